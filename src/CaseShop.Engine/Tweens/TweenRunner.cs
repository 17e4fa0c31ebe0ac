namespace CaseShop.Engine;

/// <summary>
/// Advances every tween once a frame, then runs the completion callbacks of those that finished.
/// Tweens made inside a callback start at the moment the finished one ended and are advanced in the same frame.
/// </summary>
public sealed class TweenRunner
{
    private const int MaxChainPasses = 16;
    private readonly World world;
    // Room for the tweens of a busy screen from the start, so no frame of play pays for the lists growing.
    private readonly List<Tween> tweens = new(64);
    private readonly List<Tween> finished = new(16);

    internal TweenRunner(World world) => this.world = world;

    public int Count => tweens.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.StartAt = world.Time.ScheduleTime;
        if (!tween.Listed) tweens.Add(tween);
        tween.Listed = true;
        return tween;
    }

    /// <summary>Ends every tween of <paramref name="target"/> without completing it.</summary>
    public void Kill(Component target)
    {
        foreach (var t in tweens)
            if (t.Target == target) t.IsActive = false;
    }

    public bool HasTweens(Component target)
    {
        foreach (var t in tweens)
            if (t.Target == target && t.IsActive) return true;
        return false;
    }

    /// <summary>Whether a tween of play (not an endless idle effect) is moving its value.</summary>
    public bool AnyPlayMotion()
    {
        foreach (var t in tweens)
            if (t.IsActive && t.HasBegun && !t.IsIdleAnimation) return true;
        return false;
    }

    internal void Run()
    {
        double now = world.Time.Now;
        int from = 0;
        for (int pass = 0; pass < MaxChainPasses && from < tweens.Count; pass++)
        {
            int to = tweens.Count;
            for (int i = from; i < to; i++)
            {
                var t = tweens[i];
                if (t.IsActive && t.Advance(now)) finished.Add(t);
            }
            foreach (var t in finished)
            {
                if (t.Completed is null) continue;
                var previous = world.Time.SwapScheduleTime(t.EndsAt);
                try { t.Completed(); }
                catch (Exception e) { world.LogHandlerError(t.Target, "tween completion", e); }
                finally { world.Time.SwapScheduleTime(previous); }
            }
            finished.Clear();
            from = to;
        }
        tweens.RemoveAll(static t =>
        {
            if (t.IsActive) return false;
            t.Listed = false;
            return true;
        });
    }
}
