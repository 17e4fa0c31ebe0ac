/*
 * Checks how scene loads replace the running scene, using the scenes "Test" and "Other" that
 * TestScenes registers. A load is only requested by the call and takes effect as frames are
 * stepped, so each test asks for one, steps the host and then looks at the scene's name. Ticker
 * gives the first test a routine that never ends by itself, so a counter that stands still means
 * the load ended it.
 */
using System.Collections;

namespace CaseShop.Engine.Tests;

public class SceneLoadTests
{
    public class Ticker : Behaviour
    {
        public int Steps;
        public IEnumerator Forever()
        {
            while (true)
            {
                Steps++;
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    [Fact]
    public void Loading_ends_the_old_scene_with_its_routines_and_tweens_but_keeps_kept_objects()
    {
        Ticker local = null!, kept = null!;
        var host = TestScenes.Start(world =>
        {
            local = world.CreateObject("Local").AddComponent<Ticker>();
            kept = world.CreateObject("Kept").AddComponent<Ticker>();
            kept.SceneObject.KeepAcrossLoads();
        });
        // One frame passes before the routines and tweens start, so they belong to a scene that is
        // already running.
        host.StepFrames(1);
        local.StartRoutine(local.Forever());
        kept.StartRoutine(kept.Forever());
        // The moves last 10 seconds and about one is stepped, so neither can finish by itself. The
        // count of 1 below is therefore the kept object's tween, and the local one's went with its
        // scene.
        local.Transform.MoveXTo(5, 10);
        kept.Transform.MoveXTo(5, 10);

        var op = host.World.Scenes.Load("Other");
        Assert.False(op.IsDone);
        Assert.Equal("Test", host.Scene.Name);
        host.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Other", host.Scene.Name);

        // Both counts are taken after the load, so only steps made in the new scene can change
        // them. One second is room for about ten ticks of 0.1 s.
        int localSteps = local.Steps, keptSteps = kept.Steps;
        host.Step(1);

        Assert.False(local.IsAlive);
        Assert.Equal(localSteps, local.Steps);
        Assert.True(kept.Steps > keptSteps);
        Assert.True(kept.Transform.Position.X > 0);
        Assert.Equal(1, host.World.Tweens.Count);
        Assert.NotNull(host.TryFind("Kept"));
        Assert.NotNull(host.TryFind("OtherRoot"));
    }

    [Fact]
    public void An_asynchronous_load_completes_on_a_later_frame_and_positions_load_by_build_order()
    {
        var host = TestScenes.Start(_ => { });

        var op = host.World.Scenes.LoadAsync("Other");
        // The asynchronous load is still pending after one frame, where Load would have finished,
        // and completes in the second.
        host.StepFrames(1);
        Assert.Equal("Test", host.Scene.Name);
        host.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Other", host.Scene.Name);

        // Position 0 is "Test" because TestScenes.Start registers it first.
        host.World.Scenes.Load(0);
        host.StepFrames(1);
        Assert.Equal("Test", host.Scene.Name);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_in_the_log_and_the_current_scene_stays()
    {
        var host = TestScenes.Start(_ => { });
        // The bad name does not throw: the failure is seen only in the log, and the scene in play
        // goes on.
        host.World.Scenes.Load("Nowhere");
        host.StepFrames(1);
        Assert.Equal("Test", host.Scene.Name);
        Assert.True(host.Log.Contains("'Nowhere'", LogLevel.Error));
    }
}
