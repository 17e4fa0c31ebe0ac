/*
 * These tests drive the glue bottle with pointer presses, drags and releases, and check where it
 * rests and whether it counts as selected. The home place is read as an anchored position before
 * any press and compared after the release. The flags isDragable and isDragStayInteractReturn are
 * set on the running tool, so each test has its own table and the order of gestures inside a test
 * matters.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The glue bottle of the real spray scene, as the tool the pointer moves.
public class ToolControllerTests
{
    private static (SprayTable Table, ToolController Glue) Glue()
    {
        var t = SprayTable.Start(0);
        return (t, t.Scene.glueTool.GetComponent<ToolController>()!);
    }

    [Fact]
    public void Above_the_band_the_tool_stays_at_its_last_place_and_a_release_there_is_not_seen()
    {
        var (t, glue) = Glue();
        var home = glue.RectTransform.AnchoredPosition3D;
        t.Host.Press(new Vector3(0, 3.0f, 0));
        t.Host.DragTo(new Vector3(0.5f, 3.7f, 0), 4);
        var lastInBand = glue.Transform.Position;
        // Going from y 3.7 to 3.9 leaves the tool where it was, though the pointer moved in x as
        // well.
        t.Host.DragTo(new Vector3(1, 3.9f, 0), 2);
        Assert.Equal(lastInBand, glue.Transform.Position);

        // The release happens above the band, so the tool stays selected and away from home.
        t.Host.Release();
        Assert.True(glue.selected);
        Assert.NotEqual(home, glue.RectTransform.AnchoredPosition3D);

        // A press lower down, at y 1, finds the tool still selected, and the release there is the
        // one that deselects it and sends it home.
        t.Host.Press(new Vector3(0, 1, 0));
        Assert.True(glue.selected);
        t.Host.Release();
        Assert.False(glue.selected);
        Assert.Equal(home, glue.RectTransform.AnchoredPosition3D);
    }

    [Fact]
    public void Any_press_picks_up_an_active_tool_and_one_not_draggable_yet_stays_home_but_still_tells_its_paint_tool()
    {
        var t = SprayTable.Start(0);
        var spray = t.Scene.sprayTool.GetComponent<ToolController>()!;
        var glue = t.Scene.glueTool.GetComponent<ToolController>()!;
        // The paint tool sits on the first child of the tool object, not on the object that
        // carries the controller.
        var paint = t.Scene.glueTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;
        glue.isDragable = false;
        var home = glue.Transform.Position;

        // The press lands away from the bottle, which shows that picking up does not need a hit on
        // the tool. The spray stays unselected because it is not the active tool.
        t.Host.Press(new Vector3(-2, -1, 0));
        t.Host.DragTo(new Vector3(-1, 0, 0), 3);
        Assert.True(glue.selected && paint.isSelected);
        Assert.Equal(home, glue.Transform.Position);
        Assert.False(spray.selected);

        t.Host.Release();
        Assert.False(paint.isSelected);
        Assert.Contains(t.Host.Audio.Played, p => p.Contains("pickup", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_drag_stay_tool_is_left_where_it_was_let_go_once_and_sent_home_by_the_next_release()
    {
        var (t, glue) = Glue();
        glue.isDragStayInteractReturn = true;
        var home = glue.RectTransform.AnchoredPosition3D;

        t.Host.Press(new Vector3(0, 1, 0));
        t.Host.DragTo(new Vector3(-0.5f, 0, 0), 3);
        t.Host.Release();
        // displaced records that the tool was left out; the next release reads as the return and
        // clears it.
        Assert.True(glue.displaced);
        var left = glue.RectTransform.AnchoredPosition3D;
        Assert.NotEqual(home, left);

        t.Host.Press(new Vector3(-0.5f, 0, 0));
        t.Host.Release();
        Assert.False(glue.displaced);
        Assert.Equal(home, glue.RectTransform.AnchoredPosition3D);

        // Not draggable after the first release: later releases leave it where it is.
        t.Host.Press(new Vector3(0.5f, 0.5f, 0));
        t.Host.DragTo(new Vector3(0.2f, 0.2f, 0), 2);
        t.Host.Release();
        // Turned off only after a release has left the tool out, so the two taps would show any
        // return home. Two are made because one release leaves and the next returns.
        glue.isDragable = false;
        var stays = glue.RectTransform.AnchoredPosition3D;
        t.Host.Tap(new Vector3(0, 0, 0));
        t.Host.Tap(new Vector3(0, 0, 0));
        Assert.Equal(stays, glue.RectTransform.AnchoredPosition3D);
    }

    [Fact]
    public void A_locked_tool_ignores_the_pointer_and_multi_touch_is_off()
    {
        var (t, glue) = Glue();
        Assert.False(t.Host.World.Input.MultiTouchEnabled);
        t.Host.Press(new Vector3(0, 1, 0));
        // Locking in the middle of a press must end the selection as well as the movement: the
        // drag and release that follow change nothing.
        glue.OnLockOnPosition();
        var locked = glue.Transform.Position;
        t.Host.DragTo(new Vector3(-1, 0, 0), 3);
        t.Host.Release();
        Assert.Equal(locked, glue.Transform.Position);
        Assert.False(glue.selected);
    }
}
