/*
 * Drives the Spray scene through SprayTable, which turns presses and drags into sweeps of a tool's
 * tip over the case. The stages depend on order: glue must be painted to its tick before the
 * bottle appears, spray before the dryer, and the dryer before the add-on bar, so tests of a later
 * stage first play the earlier ones. Results are read from the top-bar ticks, the progress bar and
 * the canvas pixels. The bar is refreshed by a check some time after a tool is pressed, so the
 * clock is stepped before it is read.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class SpraySceneTests
{
    /// <summary>
    /// A world point inside the area where the dryer counts, shared by the tests that dry the case.
    /// </summary>
    private static readonly Vector3 OverCase = new(0, 0.8f, 0);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(7, 5)]
    public void The_whole_mode_plays_from_glue_through_colour_and_dryer_to_the_add_on_bar(int phone, int colour)
    {
        var t = SprayTable.Start(phone);
        var s = t.Scene;
        Assert.Equal((0, phone), (s.selMode, s.selPhone));
        Assert.Equal(new[] { false, false, false }, t.Ticks);
        Assert.False(s.sprayTool.ActiveSelf);
        var caption = t.Host.World.FindObjectOfType<StepCaption>()!;
        Assert.Contains("glue", caption.Shown!.line.Value);

        t.PaintToCompletion(s.glueTool);
        Assert.Equal(new[] { true, false, false }, t.Ticks);
        Assert.False(s.glueTool.ActiveSelf);
        // PaintToCompletion stops sweeping once the tick appears, yet the whole canvas must equal
        // the target, so texels the tip had not reached by then must be filled in too.
        Assert.Equal(s.glueTextures[phone].Pixels, t.Canvas.tex!.Pixels);
        Assert.True(s.sprayTool.ActiveSelf && s.sprayColorsGrid.ActiveSelf);

        t.ChooseColour(colour);
        // The tool must hold the very texture of the chosen colour, as its checks measure the
        // canvas against that target.
        Assert.Same(s.phoneCaseColors[colour], s.sprayTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!.targetDrawTexture);
        t.PaintToCompletion(s.sprayTool);
        Assert.Equal(new[] { true, true, false }, t.Ticks);
        Assert.Equal(s.phoneCaseColors[colour].Pixels, t.Canvas.tex!.Pixels);
        Assert.False(s.sprayColorsGrid.ActiveSelf);
        Assert.True(s.dryerTool.ActiveSelf);
        Assert.Contains("dry", caption.Shown!.line.Value);

        // Drying completes at the 101st update inside the area, so this is the smallest count that
        // finishes the mode.
        t.Dry(OverCase, 101);
        Assert.Equal(new[] { true, true, true }, t.Ticks);
        Assert.True(s.allAddOns.ActiveSelf);
        Assert.False(s.progressBar.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.False(s.dragIndicator.ActiveSelf);
        Assert.Contains("sticker", caption.Shown!.line.Value);
    }

    /// <summary>
    /// The hand is hidden by disabling its Image, so the tests look at Enabled as well as at
    /// whether the object is active.
    /// </summary>
    [Fact]
    public void The_hint_hand_is_not_drawn_while_a_tool_is_held_and_the_next_tool_brings_it_back()
    {
        var t = SprayTable.Start(0);
        var hand = t.Scene.dragIndicator.GetComponent<Image>()!;
        Assert.True(t.Scene.dragIndicator.ActiveInHierarchy && hand.Enabled);

        var (min, max) = t.CaseBounds();
        var middle = (min + max) / 2;
        t.Host.Press(t.PointerFor(t.Scene.glueTool, middle));
        t.Host.DragTo(t.PointerFor(t.Scene.glueTool, middle + new Vector3(0.5f, 0, 0)), 10);
        Assert.False(hand.Enabled);
        t.Host.Release();
        // The hand is expected back one frame after the release, not within the release itself.
        t.Host.StepFrames(1);
        Assert.True(hand.Enabled);

        t.PaintToCompletion(t.Scene.glueTool);
        // The wait gives the spray bottle's introduction time to show the hand again before the
        // next press.
        t.Host.Step(0.6);
        Assert.True(t.Scene.dragIndicator.ActiveInHierarchy && hand.Enabled);
        t.Host.Press(t.PointerFor(t.Scene.sprayTool, middle));
        t.Host.DragTo(t.PointerFor(t.Scene.sprayTool, middle - new Vector3(0.5f, 0, 0)), 10);
        Assert.False(hand.Enabled);
        t.Host.Release();
    }

    [Fact]
    public void Every_spray_bottle_stands_inside_its_column_left_of_the_case()
    {
        var t = SprayTable.Start(0);
        t.PaintToCompletion(t.Scene.glueTool);
        var tray = t.Scene.sprayColorsGrid;
        Assert.True(tray.ActiveInHierarchy);
        var (trayMin, trayMax) = WorldRect(tray);
        Assert.Equal(SprayColour.All.Length, tray.Transform.ChildCount);
        // The comparisons are strict, so a bottle that merely touches the tray's edge fails too.
        foreach (var bottle in tray.Transform.Children)
        {
            var (min, max) = WorldRect(bottle.SceneObject);
            Assert.True(min.X > trayMin.X && min.Y > trayMin.Y && max.X < trayMax.X && max.Y < trayMax.Y, $"{bottle.SceneObject.Name} pokes out of the tray");
        }
        Assert.True(trayMax.X < t.CaseBounds().Min.X);

        // Corners 0 and 2 lie opposite each other, so the smaller and larger of their coordinates
        // give the bounds of an upright rectangle.
        static (Vector3 Min, Vector3 Max) WorldRect(SceneObject o)
        {
            var corners = new Vector3[4];
            o.RectTransform.GetWorldCorners(corners);
            return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
        }
    }

    [Fact]
    public void The_case_shown_is_the_phone_of_the_order_and_its_bar_starts_above_zero_at_the_first_check()
    {
        var t = SprayTable.Start(4);
        Assert.Equal("phone 5 plain case", t.Scene.phoneTextures[4].Name);
        // The log names the phone by the same number the command line takes.
        Assert.True(t.Host.Log.Contains("Case art of phone 4 ready"));
        Assert.Equal(t.Scene.phoneTextures[4].Pixels, t.Canvas.tex!.Pixels);

        // Holds the glue without sweeping it over the case; 0.55 seconds is long enough for one
        // check. The bar then already stands between 0.4 and 0.8, so an untouched case does not
        // count as zero progress.
        t.Host.Press(new Vector3(2, 0, 0));
        t.Host.Step(0.55);
        Assert.InRange(t.Progress, 0.4f, 0.8f);
    }

    [Fact]
    public void A_colour_chosen_mid_spray_is_what_the_next_check_compares_against()
    {
        var t = SprayTable.Start(0);
        t.PaintToCompletion(t.Scene.glueTool);
        // The condition that is never true and the single pass give a fixed amount of spray: the
        // rows from the bottom of the case up to 60% of its height.
        t.Paint(t.Scene.sprayTool, () => false, passes: 1, share: 0.6f);
        float sprayedHalf = t.Progress;

        t.ChooseColour(2);
        t.Host.Press(new Vector3(2, 0, 0));
        t.Host.Step(0.55);

        // The paint already on the case is in the former colour, so measured against colour 2 it
        // matches less and the bar must fall by more than 0.1.
        Assert.True(t.Progress < sprayedHalf - 0.1f, $"{t.Progress} after {sprayedHalf}");
        Assert.Equal(SprayColour.All[2].Mist, t.Scene.sprayPar.StartColor);
        // The child effect is coloured separately from its parent, so both are checked.
        Assert.Equal(SprayColour.All[2].Mist, t.Scene.sprayPar.Transform.GetChild(0).SceneObject.GetComponent<ParticleEffect>()!.StartColor);
    }

    [Fact]
    public void The_dryer_completes_on_the_101st_update_inside_the_area_and_counts_nothing_below_the_lower_marker()
    {
        var t = SprayTable.Start(0);
        t.PaintToCompletion(t.Scene.glueTool);
        t.PaintToCompletion(t.Scene.sprayTool);
        var dryer = t.Scene.dryerTool.GetComponent<DryerDrag>()!;

        float below = dryer.min_y.Transform.Position.Y - 0.2f;
        // Forty updates just under the lower marker must leave the timer at 0, so being held is
        // not enough to count.
        t.Dry(new Vector3(0, below, 0), 40);
        t.Host.Step(0.6);
        Assert.Equal(0, dryer.timer);
        Assert.False(t.Ticked(2));

        // The count survives letting go: 60 updates here and 40 after the pause make 100, which
        // leaves the bar just short of full and the step unticked.
        t.Dry(OverCase, 60);
        t.Host.Step(0.6);
        t.Dry(OverCase, 40, release: false);
        Assert.True(t.Progress is > 0.99f and < 1f, $"{t.Progress}");
        Assert.False(t.Ticked(2));

        // This one drag is the 101st counted update, and it must complete the step at once, while
        // the dryer is still held.
        t.Host.DragTo(OverCase - new Vector3(0.3f, 0, 0));
        Assert.True(t.Ticked(2));
        Assert.False(dryer.is_dragable);
        Assert.False(t.Scene.dryerTool.GetComponent<BoxCollider>()!.Enabled);
        // Still held after it has gone, and let go later: it stays off to the right.
        for (int i = 0; i < 80; i++) t.Host.DragTo(OverCase + new Vector3(i % 2 * 0.3f, 0, 0));
        t.Host.Release();
        t.Host.Step(0.5);
        Assert.Equal(10, t.Scene.dryerTool.Transform.Position.X, 3);
        float progress = t.Progress;
        // With the dryer finished, a further press and ten moves over the case must not change the
        // bar.
        t.Dry(OverCase, 10);
        Assert.Equal(progress, t.Progress);
    }

    /// <summary>
    /// Guards the periodic check that a press starts and a release must stop; a leftover one would
    /// run beside that of the next press.
    /// </summary>
    [Fact]
    public void Letting_go_and_picking_up_again_never_leaves_two_checks_running()
    {
        var t = SprayTable.Start(0);
        // The bar starts at the glue's own value; emptied, it shows when a check writes that value again.
        t.Scene.progressBar.FillAmount = 0;
        var away = new Vector3(2, 0, 0);
        t.Host.Press(away);
        t.Host.Step(0.2);
        t.Host.Release();
        t.Host.Step(0.1);
        t.Host.Press(away);
        // By now 0.6 seconds have passed since the first press but 0.3 since the second. A check
        // left from the first press would have filled the bar already, so 0 shows that it was
        // stopped.
        t.Host.Step(0.3);
        Assert.Equal(0, t.Progress);
        // This brings the second press to 0.55 seconds, by which time its own check must have
        // written the bar.
        t.Host.Step(0.25);
        Assert.True(t.Progress > 0);

        // A quick release, press and release must also end with the routine stopped, however short
        // the hold.
        t.Host.Release();
        t.Host.Press(away);
        t.Host.Release();
        var glue = t.Scene.glueTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;
        Assert.False(glue.checkingCoroutine!.IsRunning);
    }

    [Fact]
    public void The_marker_paints_in_the_colour_chosen_last()
    {
        var t = SprayTable.Start(0);
        t.PlayToAddOns(OverCase);

        // Pens are numbered from 1 while sprites and colours are indexed from 0, so Pen5, tapped
        // last, means index 4 in both lists.
        t.ChoosePens(2, 5);
        var marker = t.Scene.marker;
        Assert.True(marker.ActiveSelf);
        Assert.Same(t.Scene.markerSprites[4], marker.GetComponent<Image>()!.Sprite);

        var (min, max) = t.CaseBounds();
        var spot = (min + max) / 2;
        t.Host.Press(t.PointerFor(marker, spot));
        t.Host.DragTo(t.PointerFor(marker, spot + new Vector3(0.05f, 0, 0)), 3);
        t.Host.Release();

        var canvas = t.Canvas;
        // After the release pixelUV still gives the last painted position, so the texel read there
        // must have the pen's colour.
        var hit = canvas.pixelUV;
        Assert.Equal(AddOnBarBuilder.MarkerColours[4].ToColor32(), canvas.tex!.GetPixel32((int)hit.X, (int)hit.Y));
    }

    [Fact]
    public void The_marker_inks_only_the_case_when_drawn_over_its_edge_or_held_down_on_the_tick_button()
    {
        var t = SprayTable.Start(0);
        t.PlayToAddOns(OverCase);
        t.ChoosePens(2);
        var marker = t.Scene.marker;
        var canvas = t.Canvas;
        var shape = t.Scene.phoneTextures[0];

        var (min, max) = t.CaseBounds();
        var middle = (min + max) / 2;
        // Copied, so that later ink on the canvas cannot alter the pixels it is compared with.
        var before = canvas.tex!.Pixels.ToArray();
        // The stroke runs from 0.4 left of the case to 0.4 inside its left bound, so it crosses
        // the edge and exercises both counts.
        t.Host.Press(t.PointerFor(marker, new Vector3(min.X - 0.4f, middle.Y, 0)));
        t.Host.DragTo(t.PointerFor(marker, new Vector3(min.X + 0.4f, middle.Y, 0)), 12);
        t.Host.Release();
        var (onCase, offCase) = Changed(before);
        Assert.True(onCase > 0, "the stroke left no ink on the case");
        Assert.Equal(0, offCase);

        before = canvas.tex!.Pixels.ToArray();
        var tick = t.Host.Find("Canvas/AllAddOns/TickButton").Transform.Position;
        t.Host.Press(tick);
        t.Host.DragTo(tick + new Vector3(0, 0.05f, 0), 3);
        t.Host.Release();
        // The marker is held with the pointer on the button, and the canvas must not change at
        // all, on the case or off it.
        Assert.Equal((0, 0), Changed(before));

        (int OnCase, int OffCase) Changed(byte[] was)
        {
            var now = canvas.tex!.Pixels;
            int on = 0, off = 0;
            for (int i = 0; i < now.Length; i += 4)
                if (now.AsSpan(i, 4).SequenceEqual(was.AsSpan(i, 4)) is false)
                {
                    // Four bytes make a texel, so i / 4 is its index, the remainder by the width
                    // its column and the quotient its row. At width 100, byte 1000 is texel 250,
                    // at column 50 of row 2. This needs the canvas and the plain case texture to
                    // have the same size.
                    if (shape.GetPixel32(i / 4 % shape.Width, i / 4 / shape.Width).A > 0) on++;
                    else off++;
                }
            return (on, off);
        }
    }

    [Fact]
    public void While_the_case_art_is_made_the_first_frames_show_and_the_case_wakes_in_the_frame_it_comes_in()
    {
        var host = GameFixture.Built("Spray", 0, 2);
        // Set before any frame is stepped, so the art is still pending when the first frames run.
        // SprayTable.Start would step past that moment, hence the host is built directly.
        host.World.Jobs.HoldBack = true;
        host.StepFrames(3);
        var loading = host.Get<CaseArtLoading>("CaseArt");
        Assert.False(loading.IsDone);
        Assert.False(host.Find("SprayScene").ActiveSelf);
        Assert.True(host.Find("Canvas/TopBar").ActiveInHierarchy);

        host.World.Jobs.HoldBack = false;
        // One frame must both take in the finished art and wake the scene and the case, with no
        // frame between the two.
        host.StepFrames(1);
        Assert.True(loading.IsDone);
        Assert.True(host.Find("SprayScene").ActiveSelf && host.Find("Canvas/Case").ActiveSelf);
        host.StepFrames(2);
        Assert.Equal(host.Get<SprayScene>("SprayScene").phoneTextures[2].Pixels, host.Get<AdvancedMobilePaint.AdvancedMobilePaint>("Canvas/Case/PhoneCase").tex!.Pixels);
    }

    /// <summary>
    /// The first Back opens the leave dialog and the second closes it without leaving; the steps in
    /// between give it time to open and close.
    /// </summary>
    [Fact]
    public void Back_asks_whether_to_leave_the_case_and_the_home_button_goes_back_to_the_shop_front()
    {
        var t = SprayTable.Start(0);
        t.Host.PressBack();
        t.Host.Step(0.6);
        Assert.True(t.Host.Find("DialogCanvas/Dialogues/Leave").ActiveInHierarchy);
        t.Host.PressBack();
        t.Host.Step(1);
        Assert.False(t.Host.Find("DialogCanvas/Dialogues").ActiveSelf);

        t.Host.Tap("Canvas/Home");
        t.Host.StepFrames(2);
        Assert.Equal(SceneNames.HomeMainMenu, t.Host.Scene.Name);
    }

    /// <summary>
    /// The requested number stays in selPhone unchanged, while the textures fall back to index 0.
    /// Both ends are tried, 12 above the range and -1 below it, and the glue step must still be
    /// playable.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_phone_number_outside_the_ten_models_is_decorated_as_the_first_phone(int phone)
    {
        var t = SprayTable.Start(phone);
        Assert.Equal(phone, t.Scene.selPhone);
        Assert.Same(t.Scene.phone_1_CaseColors, t.Scene.phoneCaseColors);
        Assert.Equal(t.Scene.phoneTextures[0].Pixels, t.Canvas.tex!.Pixels);
        t.PaintToCompletion(t.Scene.glueTool);
        Assert.True(t.Ticked(0));
    }

    [Fact]
    public void An_eraser_held_over_the_case_leaves_transparent_red_where_it_passed()
    {
        var t = SprayTable.Start(0);
        // Builds an eraser for this test under the scene's tools. PointerFor finds the tip as the
        // first grandchild of the object it is given, so the controller is what gets passed to it.
        var (controller, work, tip) = HandTools.Build(t.Host.Find("Canvas/Tools"), "Eraser", new Vector2(-405, 190), new Vector2(180, 270),
            GameFixture.Content.Art.Svg("tools/marker.svg", 180, 270), new Vector2(0, 120), GameFixture.Content.Art);
        var eraser = work.AddComponent<RemovePaintTool>();
        eraser.targetObject = t.Scene.phoneCase;
        eraser.ToolTip = tip;
        // Gives the new components a frame to start before the pointer touches them.
        t.Host.StepFrames(1);

        var (min, max) = t.CaseBounds();
        var spot = (min + max) / 2;
        t.Host.Press(t.PointerFor(controller.SceneObject, spot));
        t.Host.DragTo(t.PointerFor(controller.SceneObject, spot + new Vector3(0.1f, 0, 0)), 3);
        var canvas = t.Canvas;
        Assert.True(eraser.isSelected && canvas.drawEnabled && tip.ActiveSelf);
        Assert.Equal(40, canvas.brushSize);
        t.Host.Release();

        // Alpha 0 is what makes the texel erased; the red stays in its colour channels, so all
        // four are compared.
        Assert.Equal(new Color32(255, 0, 0, 0), canvas.tex!.GetPixel32((int)canvas.pixelUV.X, (int)canvas.pixelUV.Y));
        // One false result covers all four flags, so none of the eraser's drawing state may
        // outlast the release.
        Assert.False(eraser.isSelected || canvas.drawEnabled || canvas.useAlternativeRay || tip.ActiveSelf);
    }
}
