using System.Diagnostics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes a scene's pictures in background jobs, one a picture on one line (one worker), so that no frame waits for
/// them and the frame keeps the other cores. Images whose picture is not ready stay invisible, with what is on them
/// (labels), and take no taps, so a button no one can see does nothing; they fade in and take taps in the frame their
/// picture comes back. What points at them (the hands that show a move) waits in <see cref="shownWhenMade"/> until every
/// picture is in. A filled bar shows how far the work has come and fades away at the end.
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

    private readonly List<(Image Image, Sprite Sprite, IFadeable Fade, float Alpha)> waiting = new();
    private readonly Stopwatch clock = new();
    private readonly JobLine line = new();
    private int work;
    private int made;
    private bool finished;

    /// Whether every picture has been made (or has failed) and the bar has gone.
    public bool IsDone => finished;

    protected override void Start()
    {
        foreach (var o in World.Objects)
            if (o.GetComponent<Image>() is { Sprite: { IsMade: false } sprite } image)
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
            }
        progressFill.FillAmount = 0;
        var pending = art.Pending();
        work = pending.Count;
        if (work > 0)
            foreach (var group in shownWhenMade) group.Alpha = 0;
        clock.Start();
        foreach (var sprite in pending)
            Jobs.Start(this, _ => sprite.Texture, _ => Made(sprite), failure =>
            {
                Log.Error($"Art: {failure.Message}");
                Counted();
            }, line);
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
