using System.Collections;

namespace CaseShop.Engine;

/// A routine that runs across frames; the handle that stops it. It ends by itself when its object goes away or turns inactive.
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

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
