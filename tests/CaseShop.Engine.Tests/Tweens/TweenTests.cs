/*
 * Checks tweens by the values they leave on a transform or image after an exact amount of
 * simulated time. Most tests take a one-box world from Scene, start tweens on the box, move time
 * on with Step (seconds) or StepFrames (frames, 60 to the second), and then read the box. Time
 * passes only inside those calls, so a tween has to be started before the step that is meant to
 * move it. Expected numbers follow from the ease: out-quad is at 0.75 of the way at half time,
 * linear at 0.5.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// The box is assigned inside the build callback, which has to run before Start returns, or the
    /// tuple would carry null.
    /// </summary>
    private static (HeadlessHost Host, Transform Box) Scene()
    {
        Transform box = null!;
        var host = TestScenes.Start(world => box = world.CreateObject("Box").Transform);
        return (host, box);
    }

    [Fact]
    public void The_default_ease_is_quadratic_ease_out()
    {
        var (host, box) = Scene();
        box.MoveXTo(10, 1f);

        host.Step(0.5);

        // Out-quad at half time: 0.5 × (2 − 0.5) = 0.75.
        Assert.Equal(7.5f, box.Position.X, 3);
    }

    [Fact]
    public void Linear_ease_and_delay_start_the_motion_late_and_evenly()
    {
        var (host, box) = Scene();
        // The motion fills the second from 0.5 s to 1.5 s. At 0.5 s nothing has moved, at 0.75 s a
        // quarter is done (2.5), and at 1.75 s the end value holds with no overshoot.
        box.MoveXTo(10, 1f).Delay(0.5f).WithEase(Ease.Linear);

        host.Step(0.5);
        Assert.Equal(0f, box.Position.X, 3);
        host.Step(0.25);
        Assert.Equal(2.5f, box.Position.X, 3);
        host.Step(1);
        Assert.Equal(10f, box.Position.X, 3);
    }

    [Fact]
    public void Then_starts_each_step_where_the_last_ended_and_completes_in_the_frame_the_last_step_ends()
    {
        var (host, box) = Scene();
        long completedIn = -1;
        var sequence = box.ScaleTo(2, 0.5f)
            .Then(() => box.ScaleTo(1, 0.5f))
            .OnComplete(() => completedIn = host.World.Time.FrameCount);

        // 30 frames are exactly the first step's 0.5 s. The comparison has no tolerance, so the
        // last frame must write the end value itself and not an eased value close to it.
        host.StepFrames(30);
        Assert.Equal(2f, box.LocalScale.X);
        host.StepFrames(15);
        // Half-way through the second step, out-quad: 2 − 0.75.
        Assert.Equal(1.25f, box.LocalScale.X, 4);
        // This stops at frame 59, one short of the end, where completedIn must still hold its
        // starting -1.
        host.StepFrames(14);
        Assert.Equal(-1, completedIn);
        Assert.True(sequence.IsActive);
        host.StepFrames(1);

        // Two steps of 30 frames end in frame 60 only if the second step starts with no frame
        // lost; a frame of pause between them would give 61.
        Assert.Equal(60, completedIn);
        Assert.Equal(1f, box.LocalScale.X);
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData("kill the target's tweens")]
    [InlineData("kill the sequence")]
    [InlineData("a step makes no tween")]
    public void A_stopped_sequence_runs_no_further_step_and_no_completion(string stop)
    {
        var (host, box) = Scene();
        var heard = new List<string>();
        var sequence = box.ScaleTo(2, 0.5f)
            .Then(() =>
            {
                heard.Add("second");
                return stop == "a step makes no tween" ? null : box.ScaleTo(1, 0.5f);
            })
            .Then(() =>
            {
                heard.Add("third");
                return box.MoveXTo(5, 0.5f);
            })
            .OnComplete(() => heard.Add("complete"));
        // 45 frames are 0.75 s: the second callback has run at 0.5 s in all three cases. Where it
        // returned a tween, that tween is now half done and is there to be killed; where it
        // returned null, the sequence has nothing left to run.
        host.StepFrames(45);

        if (stop == "kill the target's tweens") box.KillTweens();
        if (stop == "kill the sequence") sequence.Kill();
        // Two seconds are more than the rest of the second step and the whole third step need, so
        // silence here means stopped and not merely unfinished.
        host.Step(2);

        Assert.Equal(new[] { "second" }, heard);
        Assert.False(sequence.IsActive);
        Assert.Equal(0f, box.Position.X);
    }

    [Fact]
    public void A_chain_started_from_completions_runs_each_step_from_the_moment_the_last_ended()
    {
        var (host, box) = Scene();
        var done = new List<double>();
        box.ScaleTo(2, 0.5f).OnComplete(() =>
        {
            done.Add(host.Time);
            // The second tween is created inside the first one's completion, so it must take the
            // scale of 2 just reached as its start and count its time from 0.5 s.
            box.ScaleTo(1, 0.5f).OnComplete(() => done.Add(host.Time));
        });

        host.Step(0.5);
        Assert.Equal(2f, box.LocalScale.X, 3);
        host.Step(0.25);
        Assert.Equal(1.25f, box.LocalScale.X, 2);
        host.Step(0.25);

        Assert.Equal(2, done.Count);
        Assert.Equal(1f, box.LocalScale.X, 3);
        // Rounded to two decimals, even one lost frame (1.017 s) would show as 1.02 and fail.
        Assert.Equal(1.0, done[1], 2);
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_where_they_are_without_completing()
    {
        var (host, box) = Scene();
        bool completed = false;
        box.MoveXTo(10, 1f).WithEase(Ease.Linear).OnComplete(() => completed = true);
        // A second target with the same move shows that KillTweens reaches only the tweens of the
        // transform it is called on: this one still arrives at 10.
        var other = host.World.CreateObject("Other").Transform;
        other.MoveXTo(10, 1f);

        host.Step(0.5);
        box.KillTweens();
        host.Step(1);

        Assert.Equal(5f, box.Position.X, 2);
        Assert.False(completed);
        Assert.Equal(10f, other.Position.X, 3);
    }

    [Fact]
    public void An_endless_restart_loop_starts_over_from_its_first_value_and_never_completes()
    {
        var (host, box) = Scene();
        bool completed = false;
        box.MoveXTo(4, 1f).WithEase(Ease.Linear).Loop(-1).OnComplete(() => completed = true);

        // Two full rounds and a quarter of the third: 4 × 0.25 = 1. A loop that carried on from
        // its last end value would stand at 9.
        host.Step(2.25);
        Assert.Equal(1f, box.Position.X, 2);
        host.Step(10);
        Assert.False(completed);
    }

    [Fact]
    public void A_fade_drives_the_alpha_of_an_image()
    {
        Image image = null!;
        var host = TestScenes.Start(world => image = Canvas.Create(world, "Canvas").CreateUiChild("Layer").AddComponent<Image>());
        image.Alpha = 0;

        image.FadeTo(1, 1f).WithEase(Ease.Linear);
        host.Step(0.5);

        Assert.Equal(0.5f, image.Color.A, 2);
    }

    [Fact]
    public void A_jump_arrives_on_target_and_a_shake_ends_on_its_start_value()
    {
        var (host, box) = Scene();
        // The start scale is deliberately not 1, so a shake that ended on a scale of one instead
        // of the value it found would fail.
        box.LocalScale = new Vector3(0.5f, 0.5f, 1);
        box.JumpTo(new Vector3(3, 0, 0), 2, 2, 1f);
        box.ShakeScale(0.5f, 0.3f, 10, 90, true);
        float highest = 0;
        for (int i = 0; i < 60; i++)
        {
            host.StepFrames(1);
            // The height is sampled once a frame and the top may fall between two samples, hence
            // the wide lower bound below; the upper one leaves only room for rounding.
            highest = MathF.Max(highest, box.Position.Y);
        }

        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), box.Position) < 1e-5f);
        Assert.InRange(highest, 1.5f, 2.01f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), box.LocalScale);
    }

    [Fact]
    public void Tweens_of_an_object_that_is_destroyed_end_silently()
    {
        var (host, box) = Scene();
        bool completed = false;
        box.MoveXTo(10, 1f).OnComplete(() => completed = true);

        box.SceneObject.Destroy();
        host.Step(2);

        Assert.False(completed);
        // The count shows that the tween has left the world's list, not just that it has gone
        // quiet.
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void A_tween_restarted_from_its_completion_runs_again_from_its_new_start_without_a_second_copy()
    {
        var (host, box) = Scene();
        int rounds = 0;
        ScaleTween grow = null!;
        grow = host.World.Tweens.Add(new ScaleTween(box, new Vector3(2, 2, 1), 0.5f));
        grow.WithEase(Ease.Linear).OnComplete(() =>
        {
            rounds++;
            // Only the first completion restarts the tween; without the guard it would restart
            // itself at every end and the count could never reach 0.
            if (rounds == 1) grow.Retarget(new Vector3(4, 4, 1)).Restart();
        });

        host.StepFrames(30);
        // The restart happens while the tween is completing. A count of 0 would mean it was
        // removed after its restart, 2 that it was listed twice.
        Assert.Equal((1, 2f, 1), (rounds, box.LocalScale.X, host.World.Tweens.Count));
        host.StepFrames(15);
        // Halfway from 2, where the first round ended, to 4; restarting from the old start of 1
        // would give 2.5.
        Assert.Equal(3f, box.LocalScale.X, 3);
        host.StepFrames(15);

        Assert.Equal((2, 4f, 0), (rounds, box.LocalScale.X, host.World.Tweens.Count));
    }

    [Fact]
    public void Only_tweens_of_play_that_have_begun_count_as_motion()
    {
        // Each row gives one moment at which motion must be reported and one at which it must not;
        // NaN means there is no such moment. The delayed move, for instance, waits until 1 s, so
        // it is still at 0.5 and moving at 1.5.
        foreach (var (because, start, movingAt, stillAt) in new (string, Func<Transform, Tween>, double, double)[]
        {
            ("a move of play moves until it ends", b => b.MoveXTo(10, 1f), 0.5, 1.5),
            ("a delayed move moves nothing while it waits", b => b.MoveXTo(10, 1f).Delay(1f), 1.5, 0.5),
            ("an endless idle pulse is never motion of play", b => b.ScaleTo(2, 1f).Loop(-1).AsIdleAnimation(), double.NaN, 0.5),
            ("a killed move stops moving", b => { var t = b.MoveXTo(10, 1f); t.Kill(); return t; }, double.NaN, 0.5),
        })
        {
            foreach (var (at, moving) in new[] { (movingAt, true), (stillAt, false) })
            {
                if (double.IsNaN(at)) continue;
                // Each moment gets a fresh scene, because time only runs forward and the moving
                // moment may be later than the still one.
                var (host, box) = Scene();
                start(box);
                host.Step(at);
                Assert.True(moving == host.World.Tweens.AnyPlayMotion(), $"{because}, at {at} s");
            }
        }
    }
}
