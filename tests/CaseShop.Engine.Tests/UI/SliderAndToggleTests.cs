/*
 * Drives a slider and a toggle with simulated presses, drags and taps, and checks value, visuals
 * and reported events together. SliderScene builds the slider tests' world and returns a list that
 * its two events write to, so a test can compare the exact order of reports. At turns slider
 * coordinates into the world point to press. The toggle test builds its own scene, as it shares
 * none of those parts.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class SliderAndToggleTests
{
    private const float Unit = Canvas.WorldUnitsPerCanvasUnit;
    // A 400-unit slider centred at x 100, its values 50 in from each end: 0 at x -50, 1 at x 250.
    private const float SliderX = 100, Width = 400, Inset = 50;

    private static (HeadlessHost Host, Slider Slider, List<string> Heard) SliderScene(float holderScale = 1)
    {
        Slider slider = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var canvas = Canvas.Create(world, "Canvas");
            // The holder stands for a dialog still growing: the slider must read the pointer in its own units.
            var holder = canvas.CreateUiChild("Holder");
            holder.Transform.LocalScale = new Vector3(holderScale, holderScale, 1);
            var o = holder.CreateUiChild("Slider");
            o.RectTransform.AnchoredPosition = new Vector2(SliderX, 0);
            o.RectTransform.SizeDelta = new Vector2(Width, 80);
            o.AddComponent<Image>();
            var handle = o.CreateUiChild("Handle");
            handle.RectTransform.SizeDelta = new Vector2(100, 120);
            handle.AddComponent<Image>();
            var fill = o.CreateUiChild("Fill").AddComponent<Image>();
            fill.RaycastTarget = false;
            slider = o.AddComponent<Slider>();
            slider.Fill = fill;
            slider.Handle = handle.RectTransform;
            slider.EndInset = Inset;
            slider.Steps = 100;
        });
        var heard = new List<string>();
        // The listeners are attached before the first frame runs, so a report raised by the
        // slider's own start-up would show in the list too.
        slider.ValueChanged += v => heard.Add($"changed {v:0.00}");
        slider.Released += v => heard.Add($"released {v:0.00}");
        host.StepFrames(1);
        return (host, slider, heard);
    }

    /// <summary>
    /// The scale must match the holderScale given to SliderScene, or the press lands beside the
    /// point that was meant.
    /// </summary>
    private static Vector3 At(float canvasX, float scale = 1, float canvasY = 0) => new(canvasX * scale * Unit, canvasY * scale * Unit, 0);

    /// <summary>
    /// The value is (x + 50) / 300, held to 0..1 and rounded to hundredths; the handle then stands
    /// at -150 + 300 × value. For x 163 that is 213 / 300 = 0.71 and a handle at 63. At x -95 the
    /// press is still on the slider, whose left edge is at -100.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, 0)]        // the middle
    [InlineData(-50, 0f, -150)]       // where 0 lies
    [InlineData(-95, 0f, -150)]       // past where 0 lies: held at 0
    [InlineData(250, 1f, 150)]        // where 1 lies
    [InlineData(163, 0.71f, 63)]      // whole percents: 0.71 of the way
    public void A_press_takes_the_value_to_the_pointer_fills_to_there_and_carries_the_handle(float x, float value, float handleX)
    {
        var (host, slider, heard) = SliderScene();

        host.Press(At(x));

        Assert.Equal(value, slider.Value, 3);
        Assert.Equal(value, slider.Fill!.FillAmount, 3);
        Assert.Equal(handleX, slider.Handle!.AnchoredPosition.X, 1);
        Assert.True(slider.IsHeld);
        // The slider starts at 0, so a press that gives 0 changes nothing and must not be
        // reported.
        Assert.Equal(value == 0 ? [] : [$"changed {value:0.00}"], heard);
    }

    [Fact]
    public void A_drag_reports_every_change_while_held_and_the_value_once_when_let_go_also_in_a_grown_dialog()
    {
        var (host, slider, heard) = SliderScene(holderScale: 1.2f);

        host.Press(At(100, 1.2f));
        // Two frames pass x 175 and then 250, which gives 0.75 and 1.00. A slider that ignored the
        // holder's scale would already misread the press, as 120 units and 0.57 instead of 0.50.
        host.DragTo(At(250, 1.2f, canvasY: 90), frames: 2);   // off the slider's band: the press still holds it
        host.DragTo(At(250, 1.2f, canvasY: 90));              // no move: nothing to report
        host.Release();

        Assert.Equal(["changed 0.50", "changed 0.75", "changed 1.00", "released 1.00"], heard);
        Assert.False(slider.IsHeld);
    }

    [Fact]
    public void A_value_shown_without_notice_moves_the_handle_but_reports_nothing()
    {
        var (_, slider, heard) = SliderScene();

        // No frame is stepped afterwards, so the handle has to move within the call itself: -150 +
        // 300 × 0.25 = -75.
        slider.SetValueWithoutNotify(0.25f);

        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(-75, slider.Handle!.AnchoredPosition.X, 1);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_tap_turns_a_toggle_and_its_knob_slides_across_while_its_track_takes_the_colour()
    {
        Toggle toggle = null!;
        Image track = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var o = Canvas.Create(world, "Canvas").CreateUiChild("Switch");
            o.RectTransform.SizeDelta = new Vector2(200, 100);
            o.AddComponent<Image>();
            var knob = o.CreateUiChild("Knob");
            track = o.CreateUiChild("On").AddComponent<Image>();
            toggle = o.AddComponent<Toggle>();
            toggle.Knob = knob.RectTransform;
            toggle.OffPosition = new Vector2(-50, 0);
            toggle.OnPosition = new Vector2(50, 0);
            toggle.Track = track;
            toggle.OffColor = Color.Clear;
            toggle.OnColor = Color.White;
            toggle.SlideSeconds = 0.2f;
        });
        var heard = new List<bool>();
        toggle.ValueChanged += heard.Add;
        host.StepFrames(1);
        // The scene never placed the knob; it must stand at OffPosition after one frame, without
        // sliding there.
        Assert.Equal(-50, toggle.Knob!.AnchoredPosition.X, 2);

        host.Tap(Vector3.Zero);
        Assert.True(toggle.IsOn);
        Assert.Equal([true], heard);
        host.Step(0.1);
        // Partway through the 0.2 s slide the knob has to be clear of both ends. The wide range
        // keeps the test free of the exact easing curve.
        Assert.InRange(toggle.Knob.AnchoredPosition.X, -40, 40);
        host.Step(0.15);
        Assert.Equal(50, toggle.Knob.AnchoredPosition.X, 2);
        Assert.Equal(1, track.Color.A, 3);

        // A silent change still slides the knob and fades the track back, but the list must keep
        // only the one entry from the tap.
        toggle.SetIsOnWithoutNotify(false);
        host.Step(0.25);
        Assert.Equal(-50, toggle.Knob.AnchoredPosition.X, 2);
        Assert.Equal(0, track.Color.A, 3);
        Assert.Equal([true], heard);
    }
}
