namespace CaseShop.Engine;

/// <summary>
/// A call, once after a delay or repeating at an interval: of a behaviour's operation by name, which ends with its
/// object, or of the world itself, which lasts as long as the world. The handle that cancels it.
/// </summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour? target, string operation, Action? call, double dueAt, double interval)
    {
        Target = target;
        Operation = operation;
        Call = call;
        DueAt = dueAt;
        Interval = interval;
    }

    /// <summary>None for a call of the world.</summary>
    internal Behaviour? Target { get; }
    /// <summary>The operation's name, or for a call of the world what it does, as its failure is logged.</summary>
    public string Operation { get; }
    internal Action? Call { get; }
    internal double DueAt { get; set; }
    /// <summary>Below zero: a single call.</summary>
    internal double Interval { get; }

    public bool IsPending { get; internal set; } = true;

    public void Cancel() => IsPending = false;
}
