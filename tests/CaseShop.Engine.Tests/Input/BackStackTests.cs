/*
 * Checks who gets a press of the back button: the handler pushed last, then those below it, then
 * the scene's default, and a behaviour that asks for it only if nobody took it. It also checks
 * that handlers go away with their owner and with their scene.
 */
using CaseShop.Engine;

namespace CaseShop.Engine.Tests;

public class BackStackTests
{
    [Fact]
    public void A_press_goes_to_the_top_handler_only_and_to_the_default_when_none_is_left()
    {
        var heard = new List<string>();
        SceneObject panel = null!;
        BackHandle lower = null!, upper = null!;
        var host = TestScenes.Start(world =>
        {
            panel = world.CreateObject("Panel");
            var owner = panel.AddComponent<Recorder>();
            world.Back.SetDefault(owner, () => heard.Add("default"));
            lower = world.Back.Push(owner, () => heard.Add("lower"));
            upper = world.Back.Push(owner, () => heard.Add("upper"));
        });

        host.PressBack();
        upper.Pop();
        // A second Pop on the same handle must do nothing. If it removed whatever is on top,
        // "lower" would be lost and the next press would reach the default.
        upper.Pop();
        host.PressBack();
        lower.Pop();
        host.PressBack();

        Assert.Equal(new[] { "upper", "lower", "default" }, heard);
    }

    [Fact]
    public void Handlers_leave_with_their_owner_and_a_new_scene_starts_bare()
    {
        int heard = 0;
        SceneObject gone = null!;
        var host = TestScenes.Start(world =>
        {
            var keeper = world.CreateObject("Keeper").AddComponent<Recorder>();
            world.Back.Push(keeper, () => heard++);
            gone = world.CreateObject("Gone");
            // Adding 100 instead of 1 makes it plain in the sum if the destroyed owner's handler
            // was still called.
            world.Back.Push(gone.AddComponent<Recorder>(), () => heard += 100);
        });
        gone.Destroy();
        host.StepFrames(1);

        host.PressBack();
        Assert.Equal(1, heard);

        host.World.Scenes.LoadNow("Other");
        host.PressBack();
        // The count stays at 1 because loading the other scene removed the keeper's handler as
        // well.
        Assert.Equal((1, 0), (heard, host.World.Back.Count));
    }

    /// <summary>
    /// Asks for the back press in its own Update and counts the times it gets one.
    /// </summary>
    public class Taker : Behaviour
    {
        public int Taken;
        protected override void Update()
        {
            if (Input.TakeBackPress()) Taken++;
        }
    }

    [Fact]
    public void A_press_the_stack_took_is_not_taken_again_by_a_behaviour()
    {
        Taker taker = null!;
        BackHandle handle = null!;
        var host = TestScenes.Start(world =>
        {
            taker = world.CreateObject("Taker").AddComponent<Taker>();
            handle = world.Back.Push(taker, () => { });
        });
        host.StepFrames(1);

        // The handler gets this press, so the taker finds none. After the Pop no handler or
        // default is left, and the second press reaches the taker, which makes one in all.
        host.PressBack();
        handle.Pop();
        host.PressBack();

        Assert.Equal(1, taker.Taken);
    }
}
