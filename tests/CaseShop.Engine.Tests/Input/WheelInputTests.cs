/*
 * Records the wheel value a behaviour reads in each Update and checks that a turn lasts one frame
 * and is hidden during capture.
 */
namespace CaseShop.Engine.Tests;

public class WheelInputTests
{
    private sealed class WheelWatch : Behaviour
    {
        public readonly List<float> Seen = new();

        protected override void Update() => Seen.Add(Input.Wheel);
    }

    [Fact]
    public void The_wheel_turns_for_the_one_frame_it_was_turned_in_and_not_at_all_while_an_overlay_holds_the_pointer()
    {
        WheelWatch watch = null!;
        var host = TestScenes.Start(world => watch = world.CreateObject("Watch").AddComponent<WheelWatch>());
        host.StepFrames(1);
        watch.Seen.Clear();

        host.TurnWheel(2);
        host.StepFrames(1);
        host.TurnWheel(-0.5f);
        host.World.Input.Capture(this);
        host.TurnWheel(3);

        // Each TurnWheel runs one frame itself, so four readings are expected; the 3 reads as 0
        // under capture.
        Assert.Equal([2, 0, -0.5f, 0], watch.Seen);
    }
}
