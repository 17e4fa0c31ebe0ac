namespace CaseShop.Engine;

/// A call of an operation by name, once after a delay or repeating at an interval; the handle that cancels it.
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour target, string operation, Action? call, double dueAt, double interval)
    {
        Target = target;
        Operation = operation;
        Call = call;
        DueAt = dueAt;
        Interval = interval;
    }

    internal Behaviour Target { get; }
    public string Operation { get; }
    internal Action? Call { get; }
    internal double DueAt { get; set; }
    /// Below zero: a single call.
    internal double Interval { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
