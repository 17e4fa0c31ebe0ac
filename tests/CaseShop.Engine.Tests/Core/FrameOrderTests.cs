/*
 * Pins the order of work within a frame and the rules for calls the world makes later. In the
 * first test a pointer handler, a frame system, a behaviour and a delayed call write to one
 * journal, so its entries show who ran when. The second test steps the clock past a scene load and
 * looks at which calls were heard and what was logged.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class FrameOrderTests
{
    /// Notes its pointer press and its first frame in the journal it shares with a frame system and a call.
    public class PressProbe : Recorder, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => Journal.Add("press");
    }

    private sealed class JournalSystem(List<string> journal, PointerInput input) : IFrameSystem
    {
        /// <summary>
        /// Taking the press uses it up, so the default back handler of the scene does not get it
        /// afterwards.
        /// </summary>
        public void Run() => journal.Add(input.TakeBackPress() ? "system took back" : "system");
    }

    [Fact]
    public void A_frame_system_runs_after_the_pointer_events_takes_the_back_press_first_and_the_calls_come_after_update()
    {
        var journal = new List<string>();
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var box = world.CreateObject("Box");
            box.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 1);
            var probe = box.AddComponent<PressProbe>();
            probe.Journal = journal;
            probe.Label = "box";
            world.Back.SetDefault(probe, () => journal.Add("scene took back"));
            world.AddFrameSystem(new JournalSystem(journal, world.Input));
            world.CallLater(0, () => journal.Add("call"), "A note");
        });
        // Drops the Awake and OnEnable entries that loading the scene has written.
        journal.Clear();

        host.Press(Vector3.Zero);
        host.PressBack();

        // Press and PressBack each step one frame: the first five entries belong to the press, the
        // last two to the back press. Even with a delay of 0 the call waits until after Update.
        Assert.Equal(["press", "system", "box.Start", "box.Update", "call", "system took back", "box.Update"], journal);
    }

    [Fact]
    public void A_call_of_the_world_runs_once_on_time_outlives_a_scene_load_can_be_cancelled_and_logs_its_failure()
    {
        var host = TestScenes.Start(_ => { });
        var heard = new List<double>();
        host.World.CallLater(1, () => heard.Add(host.Time), "A note");
        // If Cancel did nothing, the -1 would be a second entry in the list and Assert.Single
        // would fail.
        host.World.CallLater(1, () => heard.Add(-1), "A cancelled note").Cancel();
        host.World.CallLater(0.5, () => throw new InvalidOperationException("boom"), "A breaking note");

        host.Step(0.5);
        // The load is asked for at 0.5 seconds, while the call due at 1 is still waiting.
        host.World.Scenes.Load("Other");
        host.Step(1);

        Assert.Equal(1, Assert.Single(heard), 2);
        Assert.True(host.Log.Contains("A breaking note failed: System.InvalidOperationException: boom", LogLevel.Error));
    }
}
