namespace CaseShop.Engine;

/// <summary>
/// One animated value of one target over a duration in seconds, timed against the world's clock from the moment it was made.
/// Configure it fluently: <c>t.ScaleTo(v, 0.5f).Delay(0.2f).WithEase(Ease.Linear).Loop(-1).OnComplete(done)</c>;
/// chain motions with <see cref="Then"/>. A routine may <c>yield return</c> a tween to go on when it has ended.
/// Start values are read when the delay has passed. A tween whose target's object is gone ends silently.
/// An endless effect re-runs one tween with <see cref="Restart"/> instead of making a new one each round.
/// </summary>
public abstract class Tween
{
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private bool begun;

    protected Tween(Component target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
    }

    public Component Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IsActive { get; internal set; } = true;
    /// <summary>Whether the tween is part of an endless idle effect (see <see cref="IIdleAnimation"/>) rather than motion of play.</summary>
    public bool IsIdleAnimation { get; private set; }
    /// <summary>Whether the tween has begun moving its value (its delay is over).</summary>
    internal bool HasBegun => begun;
    internal Action? Completed { get; private set; }
    internal double StartAt { get; set; }
    /// <summary>Held in the runner's list (a finished tween stays there until the end of the frame's run).</summary>
    internal bool Listed { get; set; }

    /// <summary>The moment the last loop ends; endless tweens never end.</summary>
    internal double EndsAt => loops < 0 ? double.PositiveInfinity : StartAt + delay + Duration * loops;

    public Tween Delay(float seconds) { delay = Math.Max(0, seconds); return this; }
    public Tween WithEase(Ease ease) { Ease = ease; return this; }
    /// <summary><paramref name="count"/> below zero loops for ever.</summary>
    public Tween Loop(int count, LoopType type = LoopType.Restart) { loops = count == 0 ? 1 : count; loopType = type; return this; }
    public Tween OnComplete(Action callback) { Completed += callback; return this; }
    /// <summary>Marks the tween as part of an endless idle effect.</summary>
    public Tween AsIdleAnimation() { IsIdleAnimation = true; return this; }

    /// <summary>Starts a sequence: <paramref name="next"/> makes the following motion the moment this one ends.</summary>
    public TweenSequence Then(Func<Tween?> next) => new TweenSequence(this).Then(next);

    /// <summary>
    /// Runs the tween again from now (its delay, loops and completion kept), reading its start values afresh. Safe
    /// to call from the tween's own completion.
    /// </summary>
    public Tween Restart()
    {
        begun = false;
        IsActive = true;
        return Target.World.Tweens.Add(this);
    }

    /// <summary>Stops the tween where it is; its completion callback does not run.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Returns true when the tween finished at this update.</summary>
    internal bool Advance(double now)
    {
        if (!Target.IsAlive) { IsActive = false; return false; }
        double local = now - StartAt - delay;
        if (local < -GameTime.Tolerance) return false;
        if (!begun)
        {
            begun = true;
            Begin();
        }
        if (local >= EndsAt - StartAt - delay - GameTime.Tolerance)
        {
            Apply(loopType == LoopType.Yoyo && loops % 2 == 0 ? 0f : 1f, 1f);
            IsActive = false;
            return true;
        }
        if (Duration <= 0) return false;
        int loop = (int)(local / Duration);
        float t = (float)((local - loop * (double)Duration) / Duration);
        if (loopType == LoopType.Yoyo && loop % 2 == 1) t = 1 - t;
        Apply(EaseCurves.Evaluate(Ease, t), t);
        return false;
    }

    /// <summary>Reads the start values.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="eased"/>; <paramref name="linear"/> is the raw progress of this loop.</summary>
    protected abstract void Apply(float eased, float linear);
}
