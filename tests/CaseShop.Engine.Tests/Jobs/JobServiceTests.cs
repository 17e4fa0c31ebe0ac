/*
 * Checks when jobs run, in what order, and what becomes of their results when an owner leaves, a
 * job is cancelled or work fails. Scene builds a world whose Starter launches the jobs from its
 * Start, and stepping the host brings the frame to the jobs point, where results are handed back.
 * Without a JobService argument the work runs inline; tests about concurrency pass a service with
 * a limit and their own way of launching workers. Mostly that is a queue the test empties by hand,
 * which makes the interleaving repeatable without threads.
 */
namespace CaseShop.Engine.Tests;

public class JobServiceTests
{
    /// Writes its Update and its delayed call into a journal, and starts what a test gives it in Start.
    public sealed class Starter : Behaviour
    {
        public List<string> Journal = new();
        public Action<Starter>? OnStart;
        protected override void Start() => OnStart?.Invoke(this);
        protected override void Update() => Journal.Add("Update");
        public void Later() => Journal.Add("delayed call");
    }

    private static (HeadlessHost Host, Starter Owner) Scene(Action<Starter> onStart, JobService? jobs = null)
    {
        Starter owner = null!;
        var host = new HeadlessHost(jobs: jobs);
        host.World.Scenes.Register("Test", world =>
        {
            owner = world.CreateObject("Owner").AddComponent<Starter>();
            // Set after AddComponent has returned, which is early enough because Start runs later.
            owner.OnStart = onStart;
        });
        host.World.Scenes.Register("Other", world => world.CreateObject("OtherRoot"));
        host.LoadScene("Test");
        return (host, owner);
    }

    [Fact]
    public void Inline_work_runs_at_the_jobs_point_after_Update_and_its_result_comes_back_in_that_frame_in_the_order_started()
    {
        var journal = new List<string>();
        var (host, owner) = Scene(o =>
        {
            var jobs = o.World.Jobs;
            jobs.Start(o, _ =>
            {
                journal.Add("work A");
                // Started from inside running work, this job still runs at the same jobs point,
                // after B and before any result is handed back.
                jobs.Start(JobOwner.Game, _ => journal.Add("work A started"));
                return 1;
            }, result =>
            {
                journal.Add($"done A {result}");
                // Started from a result callback, this job comes too late for the current jobs
                // point and runs in the next frame.
                jobs.Start(o, _ => journal.Add("work C"));
            });
            jobs.Start(o, _ => { journal.Add("work B"); return 2; }, result => journal.Add($"done B {result}"));
            // Even with a delay of 0 the call comes after the jobs point, so it closes the frame's
            // journal.
            o.Invoke(nameof(Starter.Later), 0);
        });
        owner.Journal = journal;

        host.StepFrames(1);
        Assert.Equal(["Update", "work A", "work B", "work A started", "done A 1", "done B 2", "delayed call"], journal);

        journal.Clear();
        host.StepFrames(1);
        Assert.Equal(["Update", "work C"], journal);
    }

    [Theory]
    [InlineData("its component is destroyed")]
    [InlineData("its scene is unloaded")]
    [InlineData("its handle cancels it")]
    [InlineData("the game shuts down")]
    public void A_job_held_back_whose_owner_goes_first_never_runs_and_hands_nothing_back(string departure)
    {
        bool ran = false, done = false;
        Job job = null!;
        var (host, _) = Scene(o =>
        {
            // The owner decides which departure ends the job: a component, a scene, or the game
            // itself, which leaves only at shutdown.
            JobOwner owner = departure switch
            {
                "its scene is unloaded" => o.SceneObject.Scene,
                "the game shuts down" => JobOwner.Game,
                _ => o,
            };
            job = o.World.Jobs.Start(owner, _ => ran = true, () => done = true);
        });
        // Inline work would otherwise run in the next step, before the owner could leave. Holding
        // it back keeps the job waiting, and lifting the hold later gives it two frames in which
        // it could wrongly run.
        host.World.Jobs.HoldBack = true;
        host.StepFrames(1);

        switch (departure)
        {
            case "its component is destroyed": host.Find("Owner").Destroy(); break;
            case "its scene is unloaded": host.LoadScene("Other"); break;
            case "its handle cancels it": job.Cancel(); break;
            case "the game shuts down": host.World.Jobs.Shutdown(); break;
        }
        host.World.Jobs.HoldBack = false;
        host.StepFrames(2);

        Assert.False(ran, "the work ran");
        Assert.False(done, "a result was handed back");
        Assert.True(job.IsOver && job.IsCancelled);
    }

    [Fact]
    public void On_workers_at_most_the_given_number_run_at_once_the_next_starts_as_one_ends_and_results_wait_for_the_jobs_point()
    {
        var hand = new Queue<Action>();
        var done = new List<int>();
        var (host, _) = Scene(o =>
        {
            for (int i = 0; i < 5; i++)
            {
                // The work runs after the loop has ended, so it needs its own copy; capturing i
                // would make every job return 5.
                int n = i;
                o.World.Jobs.Start(o, _ => n, done.Add);
            }
        }, new JobService(2, hand.Enqueue));
        host.StepFrames(1);
        var jobs = host.World.Jobs;
        // Five jobs against a limit of two leave two running and three waiting, with one worker in
        // the queue for each running job.
        Assert.Equal((2, 3, 2), (jobs.Running, jobs.Waiting, hand.Count));

        // Running one worker by hand finishes job 0 and at once launches job 2, so two still run
        // and two wait. The result of job 0 stays back until the next frame.
        hand.Dequeue()();
        Assert.Equal((2, 2, 2), (jobs.Running, jobs.Waiting, hand.Count));
        Assert.Empty(done);
        host.StepFrames(1);
        Assert.Equal([0], done);

        while (hand.TryDequeue(out var worker)) worker();
        host.StepFrames(1);
        Assert.Equal([0, 1, 2, 3, 4], done);
        Assert.Equal((0, 0), (jobs.Running, jobs.Waiting));
    }

    [Fact]
    public void Jobs_start_in_order_an_urgent_one_before_those_waiting_and_the_jobs_of_one_line_one_at_a_time()
    {
        var hand = new Queue<Action>();
        var started = new List<string>();
        var (host, _) = Scene(o =>
        {
            var line = new JobLine();
            foreach (var name in new[] { "line 1", "line 2", "line 3" }) o.World.Jobs.Start(o, _ => started.Add(name), line: line);
            foreach (var name in new[] { "beside", "after" }) o.World.Jobs.Start(o, _ => started.Add(name));
            o.World.Jobs.Start(o, _ => started.Add("urgent"), urgent: true);
        }, new JobService(3, hand.Enqueue));
        host.StepFrames(1);
        var jobs = host.World.Jobs;
        Assert.Equal((3, 3), (jobs.Running, jobs.Waiting));

        for (int i = 0; i < 3; i++) hand.Dequeue()();
        // A worker is free, but the line's next job waits for the one of it that runs.
        Assert.Equal((2, 1), (jobs.Running, jobs.Waiting));
        while (hand.TryDequeue(out var worker)) worker();

        Assert.Equal(["line 1", "beside", "after", "urgent", "line 2", "line 3"], started);
    }

    [Fact]
    public void A_result_is_dropped_when_its_job_is_cancelled_while_it_runs_or_its_owner_goes_before_it_is_handed_back()
    {
        var hand = new Queue<Action>();
        var done = new List<string>();
        bool sawCancel = false;
        Job cancelledWhileRunning = null!;
        var (host, _) = Scene(o =>
        {
            cancelledWhileRunning = o.World.Jobs.Start(o, token =>
            {
                // The handle is already assigned here, because the worker sits in the queue until
                // the test runs it.
                cancelledWhileRunning.Cancel();
                sawCancel = token.IsCancellationRequested;
                return "cancelled while it ran";
            }, done.Add);
            o.World.Jobs.Start(o.SceneObject.Scene, _ => "of a scene unloaded", done.Add);
        }, new JobService(2, hand.Enqueue));
        host.StepFrames(1);

        while (hand.TryDequeue(out var worker)) worker();
        // Both pieces of work have finished by now, but no jobs point has passed, so the second
        // result loses its owner while waiting to be handed back.
        host.LoadScene("Other");
        host.StepFrames(1);

        Assert.True(sawCancel);
        Assert.Empty(done);
    }

    [Fact]
    public void Shutdown_waits_for_the_running_work_which_sees_its_token_and_the_waiting_work_never_runs()
    {
        // A real thread is needed here, since Shutdown has to block while the work is still
        // running. As a background thread it cannot keep the test process alive if it hangs.
        var jobs = new JobService(1, run => new Thread(() => run()) { IsBackground = true }.Start());
        var (host, _) = Scene(_ => { }, jobs);
        using var started = new ManualResetEventSlim();
        bool returned = false, waitingRan = false, handedBack = false;
        jobs.Start(JobOwner.Game, token =>
        {
            started.Set();
            // The work ends only when its token is cancelled, so Shutdown has to cancel first and
            // wait afterwards; the other order would never return.
            token.WaitHandle.WaitOne();
            returned = true;
        }, () => handedBack = true);
        jobs.Start(JobOwner.Game, _ => waitingRan = true, () => handedBack = true);
        // Shutting down before the work has begun would test a waiting job rather than a running
        // one.
        Assert.True(started.Wait(TimeSpan.FromMinutes(1)), "the worker never started");

        jobs.Shutdown();
        host.StepFrames(1);

        Assert.True(returned, "shutdown did not wait for the running work");
        Assert.False(waitingRan);
        Assert.False(handedBack);
        Assert.Equal((0, 0), (jobs.Running, jobs.Waiting));
    }

    [Fact]
    public void A_failure_goes_to_its_handler_or_to_the_log_naming_the_owner_and_a_failing_callback_stops_no_other_result()
    {
        var (host, _) = Scene(o =>
        {
            var jobs = o.World.Jobs;
            jobs.Start(o, _ => throw new InvalidDataException("handled"), () => { }, failure => o.Journal.Add($"failed: {failure.Message}"));
            jobs.Start(o, _ => throw new InvalidDataException("unhandled"));
            // The work succeeds and its callback throws, which is logged with a different message
            // from failed work. The job after it must still deliver its 3.
            jobs.Start(o, _ => { }, () => throw new InvalidOperationException("the callback broke"));
            jobs.Start(o, _ => 3, result => o.Journal.Add($"done {result}"));
        });
        var owner = host.World.FindObjectOfType<Starter>()!;

        host.StepFrames(1);

        Assert.Equal(["Update", "failed: handled", "done 3"], owner.Journal);
        Assert.True(host.Log.Contains("A job of Starter on 'Owner' failed: System.IO.InvalidDataException: unhandled", LogLevel.Error));
        Assert.True(host.Log.Contains("The result of a job of Starter on 'Owner' could not be taken: System.InvalidOperationException: the callback broke", LogLevel.Error));
    }
}
