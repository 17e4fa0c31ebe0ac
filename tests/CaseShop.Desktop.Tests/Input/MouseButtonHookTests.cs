/*
 * Checks that a mouse click shorter than one frame still clicks a button. Events recorded in the
 * static MouseButtonHook are taken by ButtonEdges together with the button's present state, and
 * PointerTouches turns the resulting Down into a touch for a headless world. A separate test looks
 * up symbol names in the shipped Linux library.
 */
using System.Numerics;
using CaseShop.Desktop.Input;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Input;

public class MouseButtonHookTests
{
    private const int Left = 0, Right = 1, Release = 0, Press = 1;

    [Fact]
    public void The_shipped_window_library_lists_the_button_callback_it_keeps_inside()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        Assert.NotNull(ElfSymbols.ValueOf(library, "glfwSetMouseButtonCallback"));
        Assert.NotNull(ElfSymbols.ValueOf(library, "InitWindow"));
        Assert.Null(ElfSymbols.ValueOf(library, "noSuchFunctionAnywhere"));
        // A .NET assembly is not an ELF file, so the lookup has to answer null for it instead of
        // throwing.
        Assert.Null(ElfSymbols.ValueOf(typeof(ElfSymbols).Assembly.Location, "InitWindow"));
    }

    [Fact]
    public void A_click_pressed_and_released_in_one_event_poll_reaches_a_button_as_a_press_then_a_release()
    {
        Button button = null!;
        int clicks = 0;
        var host = new HeadlessHost();
        host.World.Scenes.Register("Test", world =>
        {
            world.CreateObject("Camera").AddComponent<Camera>();
            var o = Canvas.Create(world, "Canvas").CreateUiChild("Button");
            o.AddComponent<Image>();
            button = o.AddComponent<Button>();
            button.AddListener(() => clicks++);
        });
        host.LoadScene("Test");
        host.StepFrames(1);
        // The button keeps the position it was created with, so a touch at the middle of the
        // screen has to hit it.
        var centre = new Vector2(PointerInput.ScreenWidth / 2, PointerInput.ScreenHeight / 2);

        var edges = new ButtonEdges();
        var touches = new PointerTouches();
        var phases = new List<string>();
        void Frame()
        {
            edges.NextFrame();
            var frame = touches.Frame([], [], centre, edges.Down, back: false);
            phases.Add(frame.TouchCount == 0 ? "-" : frame.Touches[0].Phase.ToString());
            host.World.RunFrame(HeadlessHost.FrameSeconds, frame);
        }

        // Both events arrive in one poll; afterwards the library says the button is up, as if nothing happened.
        MouseButtonHook.Record(Right, Press);
        MouseButtonHook.Record(Left, Press);
        MouseButtonHook.Record(Left, Release);
        // The button is already up, so downNow is false and the press is known only from
        // TakePressed.
        edges.Record(MouseButtonHook.TakePressed(), downNow: false, centre);
        Frame();
        Frame();
        Frame();
        // Taking the press a second time has to yield nothing, or the fourth phase would be
        // another Began.
        edges.Record(MouseButtonHook.TakePressed(), downNow: false, centre);
        Frame();

        Assert.Equal(["Began", "Ended", "-", "-"], phases);
        Assert.Equal(1, clicks);
    }
}
