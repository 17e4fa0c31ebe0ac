using System.Diagnostics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes the pictures a scene shows in background jobs, one a picture on one line (one worker), so that no frame waits
/// for them and the frame keeps the other cores. Shown are the images active from the start and those under
/// <see cref="shownSoon"/> (what the scene wakes as soon as its main piece is ready). They stay invisible, with what is
/// on them (labels), and take no taps, so a button no one can see does nothing; they fade in and take taps in the frame
/// their picture comes back. What points at them (the hands that show a move) waits in <see cref="shownWhenMade"/> until
/// every picture is in. A filled bar shows how far the work has come and fades away at the end. The scene's other
/// pictures (dialogs, panels, ads) are only readied on the same line after them, written to the cache and not held:
/// each is made when it is first shown.
/// A picture that cannot be made is logged with its file's name and its image stays hidden.
public sealed class ArtWarmup : Behaviour
{
    private const float FadeSeconds = 0.25f;
    private const float BarSpeed = 8f;

    public ArtLibrary art = null!;
    public Image progressFill = null!;
    public CanvasGroup progressGroup = null!;
    /// Hidden until every picture has been made (or has failed), then faded in.
    public List<CanvasGroup> shownWhenMade = new();
    /// Objects inactive at the start that the scene wakes within moments: their pictures count as shown.
    public List<SceneObject> shownSoon = new();

    private readonly List<(Image Image, Sprite Sprite, IFadeable Fade, float Alpha)> waiting = new();
    private readonly Stopwatch clock = new();
    private readonly JobLine line = new();
    private int work;
    private int made;
    private bool finished;

    /// Whether every picture shown has been made (or has failed) and the bar has gone.
    public bool IsDone => finished;

    protected override void Start()
    {
        var pending = art.Pending();
        var owned = new HashSet<Sprite>(pending, ReferenceEqualityComparer.Instance);
        var shown = new HashSet<Sprite>(ReferenceEqualityComparer.Instance);
        foreach (var o in World.Objects)
            if (o.GetComponent<Image>() is { Sprite: { } sprite } image && owned.Contains(sprite) && IsShown(o))
            {
                // A group of its own hides the labels on the image too, and lets taps through; an existing group belongs to
                // the scene (a draggable item's), so then only the image fades.
                IFadeable fade = image;
                if (o.GetComponent<CanvasGroup>() is null)
                {
                    var group = o.AddComponent<CanvasGroup>();
                    group.BlocksRaycasts = false;
                    fade = group;
                }
                waiting.Add((image, sprite, fade, fade.Alpha));
                image.Sprite = null;
                fade.Alpha = 0;
                shown.Add(sprite);
            }
        progressFill.FillAmount = 0;
        work = shown.Count;
        if (work > 0)
            foreach (var group in shownWhenMade) group.Alpha = 0;
        clock.Start();
        foreach (var sprite in shown)
            Jobs.Start(this, _ => sprite.Texture.MakeWhole(), () => Made(sprite), failure =>
            {
                Log.Error($"Art: {failure.Message}");
                Counted();
            }, line);
        foreach (var sprite in pending)
            if (!shown.Contains(sprite))
                // A picture that cannot be made fails again, and is reported, where the scene shows it.
                Jobs.Start(this, _ =>
                {
                    try { art.Prepare(sprite); }
                    catch (ArtException) { }
                }, line: line);
    }

    protected override void Update()
    {
        float target = work == 0 ? 1 : (float)made / work;
        progressFill.FillAmount += (target - progressFill.FillAmount) * Math.Min(1, BarSpeed * Time.DeltaTime);
        if (target - progressFill.FillAmount < 0.01f) progressFill.FillAmount = target;

        if (finished || made < work || progressFill.FillAmount < target) return;
        finished = true;
        if (work > 0)
            Log.Info($"Art: {work} pictures made in {clock.Elapsed.TotalMilliseconds:0} ms; {art.Cache.Renders} rendered and {art.Cache.DiskLoads} read from the cache so far.");
        progressGroup.FadeTo(0, FadeSeconds).OnComplete(() => progressGroup.SceneObject.SetActive(false));
    }

    /// Active, or inactive only where one of <see cref="shownSoon"/> (or an object above it) is.
    private bool IsShown(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (!t.SceneObject.ActiveSelf && !shownSoon.Contains(t.SceneObject)) return false;
        return true;
    }

    private void Made(Sprite sprite)
    {
        Counted();
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var (image, waitedFor, fade, alpha) = waiting[i];
            if (waitedFor != sprite) continue;
            if (image.Sprite is null) image.Sprite = sprite;
            if (fade is CanvasGroup group) group.BlocksRaycasts = true;
            ((Component)fade).FadeTo(alpha, FadeSeconds);
            waiting.RemoveAt(i);
        }
    }

    private void Counted()
    {
        if (++made < work) return;
        clock.Stop();
        foreach (var group in shownWhenMade) group.FadeTo(1, FadeSeconds);
    }
}
