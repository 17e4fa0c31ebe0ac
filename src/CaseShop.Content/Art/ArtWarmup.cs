using System.Collections.Concurrent;
using System.Diagnostics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Makes a scene's pictures on a worker thread so that no frame waits for them. Images whose picture is not ready
/// stay invisible, with what is on them (labels), and fade in as it arrives; a filled bar shows how far the work has
/// come and fades away at the end.
/// A picture that cannot be made is logged with its file's name and its image stays hidden.
public sealed class ArtWarmup : Behaviour
{
    private const float FadeSeconds = 0.25f;
    private const float BarSpeed = 8f;

    public ArtLibrary art = null!;
    public Image progressFill = null!;
    public CanvasGroup progressGroup = null!;

    private readonly List<(Image Image, Sprite Sprite, IFadeable Fade, float Alpha)> waiting = new();
    private readonly ConcurrentQueue<string> failures = new();
    private Sprite[] work = [];
    private int made;
    private double workMilliseconds;
    private bool finished;

    /// Whether every picture has been made (or has failed) and the bar has gone.
    public bool IsDone => finished;

    protected override void Start()
    {
        foreach (var o in World.Objects)
            if (o.GetComponent<Image>() is { Sprite: { IsMade: false } sprite } image)
            {
                // A group of its own hides the labels on the image too; an existing group belongs to the scene, so then only the image fades.
                IFadeable fade = o.GetComponent<CanvasGroup>() is null ? o.AddComponent<CanvasGroup>() : image;
                waiting.Add((image, sprite, fade, fade.Alpha));
                image.Sprite = null;
                fade.Alpha = 0;
            }
        work = art.Pending().ToArray();
        progressFill.FillAmount = 0;
        if (work.Length > 0) Task.Run(MakeAll);
    }

    protected override void Update()
    {
        while (failures.TryDequeue(out var failure)) Log.Error($"Art: {failure}");
        int count = Volatile.Read(ref made);
        float target = work.Length == 0 ? 1 : (float)count / work.Length;
        progressFill.FillAmount += (target - progressFill.FillAmount) * Math.Min(1, BarSpeed * Time.DeltaTime);
        if (target - progressFill.FillAmount < 0.01f) progressFill.FillAmount = target;

        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var (image, sprite, fade, alpha) = waiting[i];
            if (!sprite.IsMade) continue;
            if (image.Sprite is null) image.Sprite = sprite;
            ((Component)fade).FadeTo(alpha, FadeSeconds);
            waiting.RemoveAt(i);
        }

        if (finished || count < work.Length || progressFill.FillAmount < target) return;
        finished = true;
        if (work.Length > 0)
            Log.Info($"Art: {work.Length} pictures made in {Volatile.Read(ref workMilliseconds):0} ms; {art.Cache.Renders} rendered and {art.Cache.DiskLoads} read from the cache so far.");
        progressGroup.FadeTo(0, FadeSeconds).OnComplete(() => progressGroup.SceneObject.SetActive(false));
    }

    private void MakeAll()
    {
        var clock = Stopwatch.StartNew();
        foreach (var sprite in work)
        {
            try { _ = sprite.Texture; }
            catch (Exception e) { failures.Enqueue(e.Message); }
            if (sprite == work[^1]) Volatile.Write(ref workMilliseconds, clock.Elapsed.TotalMilliseconds);
            Interlocked.Increment(ref made);
        }
    }
}
