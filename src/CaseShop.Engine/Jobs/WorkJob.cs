/*
 * Runs a typed piece of work and keeps its outcome until the main loop asks for it. Execute fills
 * either the result or the failure, possibly on a worker, and Deliver later picks the callback
 * from whichever was set.
 */
namespace CaseShop.Engine;

/// <summary>A job whose work returns a <typeparamref name="T"/> that is handed to its done callback on the main loop.</summary>
internal sealed class WorkJob<T> : Job
{
    private readonly Func<CancellationToken, T> work;
    private readonly Action<T> done;
    private readonly Action<Exception>? failed;
    private T? result;
    private Exception? failure;

    public WorkJob(JobOwner owner, Func<CancellationToken, T> work, Action<T> done, Action<Exception>? failed) : base(owner)
    {
        this.work = work;
        this.done = done;
        this.failed = failed;
    }

    internal override void Execute()
    {
        if (IsCancelled) return;
        // A cancellation exception is swallowed only when this job itself was cancelled; one from
        // any other token is kept as a failure.
        try { result = work(Token); }
        catch (OperationCanceledException) when (IsCancelled) { }
        catch (Exception e) { failure = e; }
    }

    private protected override void Deliver(GameLog log)
    {
        if (failure is null) done(result!);
        else if (failed is not null) failed(failure);
        else log.Error($"A job of {Owner} failed: {failure}");
    }
}
