using System.Collections;

namespace CaseShop.Engine;

/// <summary>
/// A routine that runs across frames; the handle that stops it. It ends by itself when its object goes away or turns
/// inactive. Besides waits, a routine may <c>yield return</c> a tween, a tween sequence, another routine's handle or
/// another routine's body, and goes on the moment that has ended.
/// </summary>
public sealed class TimedRoutine
{
    internal TimedRoutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal double ResumeAt { get; set; }
    internal bool WaitsForNextFrame { get; set; }
    /// <summary>The tween, sequence or routine this one waits for.</summary>
    internal object? Awaiting { get; set; }
    /// <summary>A routine body this one started by yielding it; it stops with this one.</summary>
    internal TimedRoutine? Nested { get; set; }
    /// <summary>Set when an awaited routine ended inside the routine pass, so this one is not stepped twice in one frame.</summary>
    internal long HeldInFrame { get; set; } = -1;
    /// <summary>Told the moment this routine ends by itself, with the time it ended.</summary>
    internal event Action<double>? Ended;

    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        IsRunning = false;
        Nested?.Stop();
    }

    internal void End(double at)
    {
        IsRunning = false;
        Ended?.Invoke(at);
    }
}
