namespace CaseShop.Engine;

/// <summary>The host's clock as scripts see it. Nothing in the game reads the wall clock; hosts step this one.</summary>
public sealed class GameTime
{
    /// <summary>How early a timer may fire: waits are given in float seconds, whose rounding adds up over long chains.</summary>
    public const double Tolerance = 1e-4;

    private double? scheduleOverride;

    /// <summary>Seconds since the world was made, at the start of this frame.</summary>
    public double Now { get; private set; }
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>
    /// The moment new timers count from: the frame time, or, inside a routine step or a completion callback,
    /// the exact moment that step was due, so chains of waits and tweens do not drift by a frame each.
    /// </summary>
    internal double ScheduleTime => scheduleOverride ?? Now;

    internal void Advance(double delta)
    {
        Now += delta;
        DeltaTime = (float)delta;
        FrameCount++;
    }

    internal double? SwapScheduleTime(double? at)
    {
        var previous = scheduleOverride;
        scheduleOverride = at;
        return previous;
    }
}
