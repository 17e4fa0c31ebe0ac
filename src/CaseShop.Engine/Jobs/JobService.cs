namespace CaseShop.Engine;

/// <summary>
/// The background work of one world. A job is started for an owner (<see cref="JobOwner"/>); its work runs off the
/// frame on the thread pool, at most <see cref="Workers"/> at a time, or, with no workers (tests, the headless host),
/// inline at the jobs point of the frame, so a run plays the same every time. Either way its result comes back on the
/// main loop at the jobs point, after Update, and that frame is the first to see it.
/// Jobs start in the order started, except that an urgent one (what a scene waits for to show its main piece) starts
/// before all that wait, and the jobs of one <see cref="JobLine"/> run one at a time.
/// A job whose owner goes is cancelled: unstarted, it never runs; running, its token says so and whatever it returns
/// is dropped. At shutdown every job is cancelled and the running ones are waited for.
/// <see cref="Start{T}"/> may be called from a job's own work; everything else belongs to the main thread.
/// </summary>
public sealed class JobService
{
    private readonly object gate = new();
    private readonly Action<Action> startWorker;
    private readonly List<Job> waiting = new();
    private readonly List<Job> urgentWaiting = new();
    // Every job not over yet, in the order started: the owners are looked at here once a frame.
    private readonly List<Job> live = new();
    private readonly List<Job> finished = new();
    private readonly List<Job> handingBack = new();
    private readonly List<Job> orphaned = new();
    private int running;
    // live.Count, readable without the lock: a frame with no jobs takes none.
    private volatile int liveCount;
    private bool holdBack;
    private bool shutDown;

    /// <param name="workers">How many jobs may run at once on the thread pool; 0 runs them inline at the jobs point.</param>
    public JobService(int workers) : this(workers, static run => ThreadPool.UnsafeQueueUserWorkItem(static r => r(), run, preferLocal: false)) { }

    /// <param name="startWorker">Runs one job's work off the main thread: the thread pool, or threads of a host's own.</param>
    public JobService(int workers, Action<Action> startWorker)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(workers);
        Workers = workers;
        this.startWorker = startWorker;
    }

    /// <summary>The cores less one, so the main loop keeps a core of its own.</summary>
    public static int CoresLessOne => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>How many jobs may run at once; 0 when jobs run inline at the jobs point.</summary>
    public int Workers { get; }

    /// <summary>Jobs started and not yet running.</summary>
    public int Waiting
    {
        get { lock (gate) return waiting.Count + urgentWaiting.Count; }
    }

    /// <summary>Jobs whose work is under way on a worker.</summary>
    public int Running
    {
        get { lock (gate) return running; }
    }

    /// <summary>
    /// While set, no job starts: they wait, and what a scene shows while its work is out can be looked at (a test's
    /// hold on purpose). Cleared, they go on at once on workers, or at the next jobs point inline.
    /// </summary>
    public bool HoldBack
    {
        get { lock (gate) return holdBack; }
        set
        {
            lock (gate)
            {
                holdBack = value;
                DispatchLocked();
            }
        }
    }

    /// <summary>
    /// Starts <paramref name="work"/> for <paramref name="owner"/>; <paramref name="done"/> gets its result on the main
    /// loop. A failure goes to <paramref name="failed"/>, or to the log as an error naming the owner. A job on a
    /// <paramref name="line"/> waits for the line's job before it; an <paramref name="urgent"/> job starts before every
    /// waiting job that is not.
    /// </summary>
    public Job Start<T>(JobOwner owner, Func<CancellationToken, T> work, Action<T> done, Action<Exception>? failed = null, JobLine? line = null, bool urgent = false) =>
        Enqueue(new WorkJob<T>(owner, work, done, failed), line, urgent);

    /// <summary>Starts work that returns nothing; <paramref name="done"/>, if any, runs on the main loop when it has.</summary>
    public Job Start(JobOwner owner, Action<CancellationToken> work, Action? done = null, Action<Exception>? failed = null, JobLine? line = null, bool urgent = false) =>
        Enqueue(new WorkJob<bool>(owner, token => { work(token); return true; }, _ => done?.Invoke(), failed), line, urgent);

    /// <summary>
    /// The jobs point of the frame: cancels the jobs whose owners went, runs the waiting ones when inline, then hands
    /// back every result that is in; a failure nobody handles is logged. Jobs started by a result's callback start at
    /// the next jobs point.
    /// </summary>
    internal void RunFrame(GameLog log)
    {
        if (liveCount == 0) return;
        lock (gate)
        {
            foreach (var job in live)
                if (!job.IsCancelled && job.Owner.IsGone) orphaned.Add(job);
        }
        // Cancelled outside the gate: a token's callbacks run here, and may start jobs.
        foreach (var job in orphaned) job.Cancel();
        orphaned.Clear();
        if (Workers == 0) RunWaitingInline();
        lock (gate)
        {
            handingBack.AddRange(finished);
            finished.Clear();
        }
        foreach (var job in handingBack) job.HandBack(log);
        handingBack.Clear();
        lock (gate)
        {
            live.RemoveAll(static job => job.IsOver);
            liveCount = live.Count;
        }
    }

    /// <summary>Cancels every job and waits for the running ones to return; nothing is handed back, and later jobs never start.</summary>
    public void Shutdown()
    {
        List<Job> cancelled;
        lock (gate)
        {
            shutDown = true;
            cancelled = new List<Job>(live);
            waiting.Clear();
            urgentWaiting.Clear();
        }
        foreach (var job in cancelled) job.Cancel();
        lock (gate)
        {
            while (running > 0) Monitor.Wait(gate);
            foreach (var job in live) job.Drop();
            live.Clear();
            liveCount = 0;
            finished.Clear();
        }
    }

    private Job Enqueue(Job job, JobLine? line, bool urgent)
    {
        lock (gate)
        {
            if (shutDown)
            {
                job.Cancel();
                job.Drop();
                return job;
            }
            job.Line = line;
            live.Add(job);
            liveCount = live.Count;
            (urgent ? urgentWaiting : waiting).Add(job);
            DispatchLocked();
        }
        return job;
    }

    private void RunWaitingInline()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (holdBack || !TryTakeNext(out job)) return;
            }
            job.Execute();
            lock (gate) Finished(job);
        }
    }

    private void DispatchLocked()
    {
        if (Workers == 0) return;
        while (!holdBack && running < Workers && TryTakeNext(out var job))
        {
            if (job.IsCancelled)
            {
                Finished(job);
                continue;
            }
            running++;
            startWorker(() => RunOnWorker(job));
        }
    }

    /// <summary>The first waiting job whose line is not busy, urgent ones first.</summary>
    private bool TryTakeNext(out Job job) => TryTake(urgentWaiting, out job) || TryTake(waiting, out job);

    private static bool TryTake(List<Job> queue, out Job job)
    {
        for (int i = 0; i < queue.Count; i++)
        {
            job = queue[i];
            if (job.Line is { IsBusy: true }) continue;
            queue.RemoveAt(i);
            if (job.Line is { } line) line.IsBusy = true;
            return true;
        }
        job = null!;
        return false;
    }

    private void RunOnWorker(Job job)
    {
        job.Execute();
        lock (gate)
        {
            running--;
            Finished(job);
            DispatchLocked();
            Monitor.PulseAll(gate);
        }
    }

    private void Finished(Job job)
    {
        if (job.Line is { } line) line.IsBusy = false;
        finished.Add(job);
    }
}
