namespace CaseShop.Engine;

/// <summary>
/// The handle of one piece of background work started through <see cref="JobService"/>: it cancels the work, and
/// tells whether the work is over (its result handed back, or dropped because it was cancelled).
/// </summary>
public abstract class Job
{
    private readonly CancellationTokenSource cancellation = new();

    private protected Job(JobOwner owner) => Owner = owner;

    public JobOwner Owner { get; }

    /// <summary>True once cancelled, by this handle or because its owner went.</summary>
    public bool IsCancelled => cancellation.IsCancellationRequested;

    /// <summary>True once the result has been handed back on the main loop, the failure reported, or the job dropped.</summary>
    public bool IsOver { get; private set; }

    /// <summary>
    /// A job not started yet never runs; a running one sees its token cancelled and whatever it returns is dropped;
    /// a finished one's result is not handed back.
    /// </summary>
    public void Cancel() => cancellation.Cancel();

    private protected CancellationToken Token => cancellation.Token;

    /// <summary>Set when started: the line whose jobs run one at a time, if any.</summary>
    internal JobLine? Line { get; set; }

    /// <summary>Runs the work, on a worker or inline, keeping its result or its failure; nothing when already cancelled.</summary>
    internal abstract void Execute();

    /// <summary>On the main loop: hands the result (or the failure) over, unless the job was cancelled or its owner went.</summary>
    internal void HandBack(GameLog log)
    {
        IsOver = true;
        if (IsCancelled || Owner.IsGone) return;
        try { Deliver(log); }
        catch (Exception e) { log.Error($"The result of a job of {Owner} could not be taken: {e}"); }
    }

    private protected abstract void Deliver(GameLog log);

    /// <summary>Ends the job without handing anything back (at shutdown).</summary>
    internal void Drop() => IsOver = true;
}
