/*
 * Runs pointer, touch and back-press input through a headless host and checks which receiver hears
 * it. Most tests build a world with Scene, drive it with the host's press, drag and release calls,
 * then compare the event lists the Probe components have filled. Those host calls advance the
 * frame themselves, so events can be read straight after them without a StepFrames. Later tests
 * build their own small worlds for buttons, alpha hit testing and back presses, and the last one
 * follows a captured pointer until it is given back to scripts.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class PointerRoutingTests
{
    /// <summary>
    /// Logs each pointer callback in order of arrival, so a test can compare whole sequences. Only
    /// the x part of a drag is kept, rounded to a whole number.
    /// </summary>
    public class Probe : Behaviour, IPointerDownHandler, IDragHandler, IEndDragHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.Delta.X:0}");
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    /// A world box at the origin, a UI panel over its right half, and a see-through group above the panel.
    private static (HeadlessHost Host, Probe World, Probe Panel, CanvasGroup Group) Scene()
    {
        Probe worldProbe = null!, panelProbe = null!;
        CanvasGroup group = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var box = world.CreateObject("Box");
            // The collider spans -2 to 2 in x and y, so it lies under both test points, and an
            // empty world list in a panel test means that the UI stopped the press.
            box.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
            worldProbe = box.AddComponent<Probe>();

            var canvas = Canvas.Create(world, "Canvas");
            var groupObject = canvas.CreateUiChild("Group");
            // The group stretches over the canvas but has no Image, so a press beside the panel
            // passes it and reaches the box.
            groupObject.RectTransform.Stretch();
            group = groupObject.AddComponent<CanvasGroup>();
            var panel = groupObject.CreateUiChild("Panel");
            panel.RectTransform.AnchoredPosition = new Vector2(200, 0);
            panel.RectTransform.SizeDelta = new Vector2(200, 200);
            panel.AddComponent<Image>();
            // Icon can be hit but has no handler, so a press on it has to climb to Panel, where
            // the Probe sits.
            var label = panel.CreateUiChild("Icon");
            label.AddComponent<Image>();
            panelProbe = panel.AddComponent<Probe>();
        });
        host.StepFrames(1);
        return (host, worldProbe, panelProbe, group);
    }

    /// <summary>
    /// The panel is 200 canvas units wide and centred at x = 200, so it covers 100 to 300 and this
    /// point is its middle.
    /// </summary>
    private static readonly Vector3 OnPanel = new(200 * Canvas.WorldUnitsPerCanvasUnit, 0, 0);
    private static readonly Vector3 OnWorldOnly = new(-1, 0, 0);

    [Fact]
    public void The_topmost_ui_element_takes_the_press_and_its_child_image_passes_events_up()
    {
        var (host, worldProbe, panel, _) = Scene();

        host.Press(OnPanel);
        host.DragTo(OnPanel + new Vector3(0.3f, 0, 0));
        host.Release();

        // Deltas are in screen pixels, at 192 to a world unit in this setup: 0.3 × 192 = 57.6,
        // logged as 58.
        Assert.Equal(new[] { "down", "drag 58", "end", "up" }, panel.Events);
        Assert.Empty(worldProbe.Events);
    }

    [Fact]
    public void A_tap_off_the_ui_goes_to_the_world_collider_and_a_drag_is_not_a_click()
    {
        var (host, worldProbe, panel, _) = Scene();

        host.Tap(OnWorldOnly);
        host.Press(OnWorldOnly);
        // The drag ends outside the box, yet the box still gets the drag, end and up, because a
        // press stays with the object that took it. The delta is -1.5 × 192 = -288.
        host.DragTo(new Vector3(-2.5f, 3, 0));
        host.Release();

        Assert.Equal(new[] { "down", "up", "click", "down", "drag -288", "end", "up" }, worldProbe.Events);
        Assert.Empty(panel.Events);
    }

    /// <summary>
    /// At 192 pixels to a world unit, 0.09 is about 17 pixels and still clicks, while 0.12 is about
    /// 23 and does not, so the slop must lie between the two. The end event is expected in every
    /// case: even a movement too small to spoil the click counts as a drag.
    /// </summary>
    [Theory]
    [InlineData(0.06f, 0f, true)]
    [InlineData(0f, -0.09f, true)]
    [InlineData(0.12f, 0f, false)]
    [InlineData(0.3f, 0.3f, false)]
    public void A_press_that_wanders_less_than_the_tap_slop_is_still_a_click(float dx, float dy, bool clicks)
    {
        var (host, worldProbe, _, _) = Scene();

        host.Press(OnWorldOnly);
        host.DragTo(OnWorldOnly + new Vector3(dx, dy, 0) / 2);
        host.DragTo(OnWorldOnly + new Vector3(dx, dy, 0));
        host.Release();

        Assert.Contains("end", worldProbe.Events);
        Assert.Equal(clicks, worldProbe.Events.Contains("click"));
    }

    [Fact]
    public void A_press_that_left_the_tap_slop_and_came_back_is_no_click()
    {
        var (host, worldProbe, _, _) = Scene();

        host.Press(OnWorldOnly);
        host.DragTo(OnWorldOnly + new Vector3(0.5f, 0, 0));
        // The pointer is lifted exactly where it went down, so comparing only the first and last
        // positions would report a click. The slop has to be checked during the drag and the
        // result remembered.
        host.DragTo(OnWorldOnly);
        host.Release();

        Assert.DoesNotContain("click", worldProbe.Events);
    }

    [Fact]
    public void A_canvas_group_that_lets_rays_through_hands_the_press_to_what_lies_below()
    {
        var (host, worldProbe, panel, group) = Scene();
        group.BlocksRaycasts = false;

        host.Tap(OnPanel);

        Assert.Empty(panel.Events);
        Assert.Equal(new[] { "down", "up", "click" }, worldProbe.Events);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_touch_counts()
    {
        var (host, _, _, _) = Scene();
        host.SetTouches(new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Moved), new Touch(1, Vector2.One, Vector2.Zero, TouchPhase.Began));
        host.StepFrames(1);
        Assert.Equal(2, host.World.Input.TouchCount);

        // No frame runs between the switch and the reads, so the limit applies when touches are
        // read. Touch 0 stays, and index 1 is then out of range as if the second finger were not
        // there.
        host.World.Input.MultiTouchEnabled = false;
        Assert.Equal(1, host.World.Input.TouchCount);
        Assert.Equal(0, host.World.Input.GetTouch(0).Id);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.World.Input.GetTouch(1));
    }

    [Fact]
    public void A_button_clicks_once_per_tap_and_squeezes_while_held()
    {
        Button button = null!;
        int clicks = 0;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var o = Canvas.Create(world, "Canvas").CreateUiChild("Button");
            o.AddComponent<Image>();
            button = o.AddComponent<Button>();
            button.AddListener(() => clicks++);
        });
        host.StepFrames(1);

        host.Press(Vector3.Zero);
        // The squeeze is eased over frames, so the test allows ten to get below 0.95 and, after
        // the release, twenty to come back to exactly 1.
        host.StepFrames(10);
        Assert.True(button.PressScale < 0.95f);
        host.Release();
        host.StepFrames(20);

        Assert.Equal(1, clicks);
        Assert.Equal(1f, button.PressScale);
    }

    [Theory]
    [InlineData(0)] // down one frame, up the next: a click whose press and release came between two frames
    [InlineData(1)]
    [InlineData(30)]
    public void A_press_let_go_after_any_number_of_frames_clicks_once(int framesHeld)
    {
        int clicks = 0;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var o = Canvas.Create(world, "Canvas").CreateUiChild("Button");
            o.AddComponent<Image>();
            o.AddComponent<Button>().AddListener(() => clicks++);
        });
        host.StepFrames(1);

        host.Press(Vector3.Zero);
        host.StepFrames(framesHeld);
        // Holding the button must not click it; the click comes only with the release.
        Assert.Equal(0, clicks);
        host.Release();
        host.StepFrames(2);

        Assert.Equal(1, clicks);
    }

    /// A 200 × 200 image kept at its sprite's 2 : 1 aspect (so drawn 200 × 100), opaque on its left half, over a panel.
    /// Points in canvas units from its centre.
    [Theory]
    [InlineData(0.5f, -50, 0, true)]
    [InlineData(0.5f, 50, 0, false)]   // the clear half
    [InlineData(0.5f, -50, 75, false)] // above the drawn picture, inside the rectangle
    [InlineData(0f, 50, 75, true)]     // without a threshold the whole rectangle takes the pointer
    public void An_image_with_an_alpha_threshold_takes_the_pointer_only_where_its_sprite_is_drawn(float threshold, float x, float y, bool onImage)
    {
        Probe below = null!, above = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var canvas = Canvas.Create(world, "Canvas");
            var panel = canvas.CreateUiChild("Panel");
            panel.RectTransform.SizeDelta = new Vector2(400, 400);
            panel.AddComponent<Image>();
            below = panel.AddComponent<Probe>();
            // The left texel covers x from -100 to 0 and the right one 0 to 100, so x = -50 reads
            // opaque red and x = 50 a clear texel. Kept at 2 : 1, the drawing reaches only from
            // -50 to 50 in y, which puts y = 75 outside it. Where the picture refuses the pointer,
            // the 400 × 400 panel underneath has to get the tap.
            var half = new Texture2D(2, 1);
            half.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
            var picture = canvas.CreateUiChild("Picture");
            picture.RectTransform.SizeDelta = new Vector2(200, 200);
            var image = picture.AddComponent<Image>();
            (image.Sprite, image.PreserveAspect, image.AlphaHitThreshold) = (new Sprite(half), true, threshold);
            above = picture.AddComponent<Probe>();
        });
        host.StepFrames(1);

        host.Tap(new Vector3(x, y, 0) * Canvas.WorldUnitsPerCanvasUnit);

        Assert.Equal(onImage, above.Events.Count > 0);
        Assert.Equal(!onImage, below.Events.Count > 0);
    }

    public class BackTaker : Behaviour
    {
        public int Taken;
        protected override void Update()
        {
            // Asking consumes the press, so a behaviour that updates later in the same frame gets
            // false.
            if (Input.TakeBackPress()) Taken++;
        }
    }

    [Fact]
    public void One_back_press_is_taken_once_by_the_first_behaviour_to_ask()
    {
        BackTaker first = null!, second = null!;
        var host = TestScenes.Start(world =>
        {
            first = world.CreateObject("First").AddComponent<BackTaker>();
            second = world.CreateObject("Second").AddComponent<BackTaker>();
        });
        host.StepFrames(1);

        host.PressBack();
        host.StepFrames(1);
        // With the first taker disabled, the next press falls to the second, which leaves both at
        // one.
        first.Enabled = false;
        host.PressBack();

        Assert.Equal((1, 1), (first.Taken, second.Taken));
    }

    [Fact]
    public void A_captured_pointer_still_reaches_pointer_events_but_no_script_and_comes_back_once_both_owners_let_go_and_the_press_is_lifted()
    {
        var (host, worldProbe, _, _) = Scene();
        var input = host.World.Input;
        object overlay = new(), other = new();
        input.Capture(overlay);
        // Capture is counted per owner, so the pointer stays captured until both of these have
        // released it.
        input.Capture(other);
        host.SetTouches(new Touch(0, Vector2.Zero, Vector2.Zero, TouchPhase.Began));

        host.Press(OnWorldOnly);
        Assert.Equal(["down"], worldProbe.Events);
        // Handlers such as Probe still hear the press, while scripts that poll the input see no
        // button and no touches.
        Assert.Equal((false, false, 0), (input.IsDown, input.IsHeld, input.TouchCount));

        input.Release(overlay);
        Assert.True(input.IsCaptured);
        input.Release(other);
        // Releasing the same owner a second time changes nothing.
        input.Release(other);
        host.StepFrames(1);
        // No owner is left, but the press made under capture is still down. Handing the pointer
        // back now would show scripts a press whose start they never saw, so capture lasts until
        // after the release, and that release is hidden too.
        Assert.True(input.IsCaptured);
        host.Release();
        Assert.False(input.IsUp);
        host.StepFrames(1);
        Assert.False(input.IsCaptured);
        Assert.Equal(1, input.TouchCount);

        // With no press under way there is nothing to wait for, so the capture ends at once.
        input.Capture(overlay);
        input.Release(overlay);
        Assert.False(input.IsCaptured);
        host.Press(OnWorldOnly);
        Assert.True(input.IsDown);
    }
}
