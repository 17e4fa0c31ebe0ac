/*
 * Checks when routines, waits, tweens and calls by name go on, by letting small behaviours note
 * the time or frame at each point they reach. Scene and AwaiterScene each put one such behaviour
 * in a host and step one frame, and the test starts a routine on it and steps further.
 * StartRoutine runs the body to its first wait at once, so the first mark is there before any
 * step. The frame numbers expected here count 60 frames to the second.
 */
using System.Collections;

namespace CaseShop.Engine.Tests;

public class RoutineTests
{
    public class Cycle : Behaviour
    {
        public List<double> Marks = new();
        public TimedRoutine? Handle;
        public int Ticks;

        /// <summary>
        /// Marks fall at 0, 1 and 4 seconds from the start, and the last one a frame later, since
        /// yielding null waits for the next frame only.
        /// </summary>
        public IEnumerator Run()
        {
            Marks.Add(Time.Now);
            yield return Wait.Seconds(1);
            Marks.Add(Time.Now);
            yield return Wait.Seconds(3);
            Marks.Add(Time.Now);
            yield return null;
            Marks.Add(Time.Now);
        }

        public void Tick() => Ticks++;
        /// <summary>
        /// The time is stored negated, so a mark made by this call cannot be mistaken for one made
        /// by Run.
        /// </summary>
        public void LoadLevel() => Marks.Add(-Time.Now);
    }

    private static (HeadlessHost, Cycle) Scene()
    {
        Cycle c = null!;
        var host = TestScenes.Start(world => c = world.CreateObject("Cycle").AddComponent<Cycle>());
        host.StepFrames(1);
        return (host, c);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_when_each_wait_is_over()
    {
        var (host, c) = Scene();
        double start = host.Time;
        c.StartRoutine(c.Run());

        Assert.Single(c.Marks);
        // 0.99 s falls just short of the first wait, and 0.02 s more takes it past the full
        // second.
        host.Step(0.99);
        Assert.Single(c.Marks);
        host.Step(0.02);
        Assert.Equal(2, c.Marks.Count);
        host.StepUntil(start + 4);
        Assert.Equal(3, c.Marks.Count);
        Assert.Equal(start + 4, c.Marks[2], 3);
        host.StepFrames(1);
        Assert.Equal(4, c.Marks.Count);
    }

    [Fact]
    public void Waits_count_from_when_they_were_due_so_long_cycles_do_not_drift()
    {
        var (host, c) = Scene();
        double start = host.Time;
        c.StartRoutine(Repeating(c, 0.3f));

        // 100 waits of 0.3 s end at 30 s, which with the mark at the start makes 101. The extra
        // 0.05 s lets the last one come in without reaching the next at 30.3 s. If each wait began
        // at the frame that noticed the last one's end, up to a frame would be lost every time and
        // the count would fall short.
        host.Step(30.05);

        Assert.Equal(start + 30, c.Marks[^1], 3);
        Assert.Equal(101, c.Marks.Count);

        static IEnumerator Repeating(Cycle c, float every)
        {
            while (true)
            {
                c.Marks.Add(c.World.Time.Now);
                yield return Wait.Seconds(every);
            }
        }
    }

    [Fact]
    public void A_stopped_routine_and_one_whose_object_went_inactive_go_no_further()
    {
        var (host, c) = Scene();
        var stopped = c.StartRoutine(c.Run());
        stopped.Stop();
        host.Step(5);
        // The one mark was made inside StartRoutine, before the stop. The same holds below for the
        // object made inactive.
        Assert.Single(c.Marks);

        c.Marks.Clear();
        c.StartRoutine(c.Run());
        c.SceneObject.SetActive(false);
        host.Step(5);
        Assert.Single(c.Marks);
    }

    [Fact]
    public void Delayed_and_repeating_calls_by_name_run_on_time_and_cancel()
    {
        var (host, c) = Scene();
        double start = host.Time;
        // The method is found by its name, so renaming Tick or LoadLevel without changing these
        // strings breaks the calls only at run time.
        c.Invoke("LoadLevel", 1.5f);
        var ticking = c.InvokeRepeating("Tick", 0, 1);

        host.StepFrames(1);
        Assert.Equal(1, c.Ticks);
        host.StepUntil(start + 1.5);
        Assert.Equal(-(start + 1.5), Assert.Single(c.Marks), 3);
        host.StepUntil(start + 3);
        // With no delay the ticks fall at 0, 1, 2 and 3 seconds, four in all.
        Assert.Equal(4, c.Ticks);

        ticking.Cancel();
        host.Step(3);
        Assert.Equal(4, c.Ticks);
    }

    [Fact]
    public void A_call_of_an_unknown_operation_warns_and_does_nothing()
    {
        var (host, c) = Scene();
        c.Invoke("NoSuchThing", 0.1f);
        host.Step(0.5);
        Assert.True(host.Log.Contains("no operation 'NoSuchThing'", LogLevel.Warning));
    }

    /// Notes the frame of each point a routine reaches, and the box's scale when it went on after a tween.
    public class Awaiter : Behaviour
    {
        public List<long> Frames = new();
        public float ScaleWhenResumed;

        private void Mark() => Frames.Add(Time.FrameCount);

        public IEnumerator AfterTween()
        {
            Mark();
            yield return Transform.ScaleTo(2, 0.5f);
            ScaleWhenResumed = Transform.LocalScale.X;
            Mark();
            yield return Wait.Seconds(0.25f);
            Mark();
        }

        public IEnumerator AfterSequence()
        {
            // The second tween is made only when the first has ended, so the two take 0.25 s each
            // in turn and the scale ends at 3.
            yield return Transform.ScaleTo(2, 0.25f).Then(() => Transform.ScaleTo(3, 0.25f));
            ScaleWhenResumed = Transform.LocalScale.X;
            Mark();
        }

        public IEnumerator AfterRoutine()
        {
            // The inner routine is yielded bare here, while AfterStartedRoutine starts it first
            // and yields its handle. Both must wait for its full 0.75 s, and Inner's mark comes
            // before the outer one in the same frame.
            yield return Inner();
            Mark();
            yield return Wait.Seconds(0.25f);
            Mark();
        }

        public IEnumerator AfterStartedRoutine()
        {
            yield return StartRoutine(Inner());
            Mark();
        }

        public IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(0.25f);
            Mark();
        }
    }

    private static (HeadlessHost, Awaiter) AwaiterScene()
    {
        Awaiter a = null!;
        var host = TestScenes.Start(world => a = world.CreateObject("Awaiter").AddComponent<Awaiter>());
        host.StepFrames(1);
        return (host, a);
    }

    // Started in frame 1: a 0.5 s wait ends in frame 31, 0.75 s in frame 46, a second in frame 61.
    [Theory]
    [InlineData(nameof(Awaiter.AfterTween), new long[] { 1, 31, 46 })]
    [InlineData(nameof(Awaiter.AfterSequence), new long[] { 31 })]
    [InlineData(nameof(Awaiter.AfterRoutine), new long[] { 46, 46, 61 })]
    [InlineData(nameof(Awaiter.AfterStartedRoutine), new long[] { 46, 46 })]
    public void A_yielded_tween_sequence_or_routine_resumes_the_routine_in_the_frame_it_ends(string body, long[] frames)
    {
        var (host, a) = AwaiterScene();
        // Invoking the method only creates the iterator: none of its body runs before
        // StartRoutine.
        a.StartRoutine((IEnumerator)typeof(Awaiter).GetMethod(body)!.Invoke(a, null)!);

        // 60 steps from frame 1 end at frame 61, just far enough for the latest mark expected.
        host.StepFrames(60);

        Assert.Equal(frames, a.Frames);
        // The exact end value shows that the tween made its last step before the routine went on.
        if (body == nameof(Awaiter.AfterTween)) Assert.Equal(2f, a.ScaleWhenResumed);
        if (body == nameof(Awaiter.AfterSequence)) Assert.Equal(3f, a.ScaleWhenResumed);
    }

    [Fact]
    public void A_killed_tween_lets_the_routine_go_on_at_the_next_pass_and_stopping_a_routine_stops_the_one_it_waits_in()
    {
        var (host, a) = AwaiterScene();
        a.StartRoutine(a.AfterTween());
        var outer = a.StartRoutine(a.AfterRoutine());
        // This brings the count to frame 10, well before the tween would end in frame 31 or the
        // inner routine would mark in frame 46.
        host.StepFrames(9);

        a.Transform.KillTweens();
        outer.Stop();
        host.StepFrames(1);
        // A further second runs past frame 46, so the absence of that mark proves the inner
        // routine stopped with the outer one. The marks left are AfterTween's: 1 at the start, 11
        // after the kill, and 26 after 0.25 s, which is 15 frames.
        host.Step(1);

        Assert.Equal(new long[] { 1, 11, 26 }, a.Frames);
        // A killed tween stays where it was and does not jump to its end value.
        Assert.NotEqual(2f, a.ScaleWhenResumed);
    }
}
