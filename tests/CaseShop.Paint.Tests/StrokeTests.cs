/*
 * Drives strokes through the headless host and reads the outcome from the canvas's pixels. A test
 * sets a brush, places any finger before the pointer moves, then presses, drags or steps frames,
 * during which the canvas paints. Two ways of joining samples are covered: the canvas's own gap
 * line, which depends on finger, phase and distance, and ContinueStroke, which the caller runs
 * after each frame for a tool whose tip aims the ray. A white pixel between two painted places
 * shows that nothing was joined.
 */
using CaseShop.Engine;

namespace AdvancedMobilePaint.Tests;

/// Painting from the pointer frame by frame: presses, held strokes, fingers and the lines that fill gaps.
public class StrokeTests
{
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    [Fact]
    public void Replace_held_still_writes_and_uploads_only_once_while_blend_keeps_building_up()
    {
        var replace = CanvasFixture.Start();
        replace.UsePlainBrush(4, Blue);
        replace.Host.Press(replace.At(20, 20));
        // Read after the press's own frame has painted, so any upload during the three held frames
        // would change it.
        int version = replace.Texture.Version;
        replace.Host.StepFrames(3);
        Assert.Equal(Blue, replace.Pixel(20, 20));
        Assert.Equal(version, replace.Texture.Version);
        Assert.False(replace.Paint.textureNeedsUpdate);

        var blend = CanvasFixture.Start();
        blend.UsePlainBrush(4, Blue, blend: true);
        var greens = new List<byte>();
        blend.Host.Press(blend.At(20, 20));
        for (int frame = 0; frame < 3; frame++)
        {
            greens.Add(blend.Pixel(20, 20).G);
            blend.Host.StepFrames(1);
        }
        // Each frame lays one more disc and halves the green, rounding down: 255, 127 at the
        // press, then 63 and 31.
        Assert.Equal(new byte[] { 127, 63, 31 }, greens);
        Assert.Equal(blend.Paint.pixels, blend.Texture.Pixels);
    }

    [Fact]
    public void Two_fingers_paint_nothing_and_fill_no_gap()
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        var finger = new Touch(0, f.Host.ToScreen(f.At(10, 10)), default, TouchPhase.Moved);
        // The finger moves 40 pixels against a radius of 4, so neither its phase nor the distance
        // keeps the gap empty, only the second touch.
        f.Host.SetTouches(finger, finger with { Id = 1 });
        f.Host.Press(f.At(10, 10));
        f.Host.DragTo(f.At(50, 10));
        Assert.Equal(0, f.CountPixels(Blue));
    }

    [Fact]
    public void Leaving_the_canvas_and_coming_back_joins_nothing()
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        f.Finger(10, 30, TouchPhase.Moved);
        f.Host.Press(f.At(10, 30));
        // Row 200 is far above the 64 rows: it lies at world y ≈ 10.5 while the quad ends at 2, so
        // the ray misses.
        f.Host.DragTo(f.At(10, 200));
        Assert.True(f.Paint.wentOutside);
        f.Host.DragTo(f.At(50, 30));
        Assert.False(f.Paint.wentOutside);
        // In replace mode the re-entry frame counts as not moved; the stroke goes on from there.
        f.Host.DragTo(f.At(51, 30));
        Assert.Equal(Blue, f.Pixel(10, 30));
        Assert.Equal(Blue, f.Pixel(51, 30));
        // This pixel is 20 columns from the exit and from the re-entry, out of reach of a disc of
        // radius 4, so only a joining line could colour it.
        Assert.Equal(CanvasFixture.White, f.Pixel(30, 30));
    }

    [Fact]
    public void A_new_press_far_from_the_last_stroke_starts_afresh()
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        f.Finger(10, 30, TouchPhase.Began);
        f.Host.Press(f.At(10, 30));
        f.Host.Release();
        f.Finger(50, 30, TouchPhase.Began);
        f.Host.Press(f.At(50, 30));
        // This is the first Moved frame since the new press. If the old stroke's place were still
        // remembered, a line from 10 to 51 would cross (30, 30).
        f.Finger(51, 30, TouchPhase.Moved);
        f.Host.DragTo(f.At(51, 30));
        Assert.Equal(Blue, f.Pixel(50, 30));
        Assert.Equal(CanvasFixture.White, f.Pixel(30, 30));
    }

    /// In blend mode every disc over (12, 10) halves its green once more, so the count of discs shows in the pixel.
    [Theory]
    [InlineData(4, true, 63)]   // exactly the radius: the two frames' discs only
    [InlineData(5, true, 15)]   // one more: the gap line adds stamps at 12 and 15
    [InlineData(5, false, 63)]  // a mouse fills no gaps
    public void Only_a_moving_finger_that_moved_further_than_the_radius_fills_the_gap(int move, bool finger, byte green)
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue, blend: true);
        if (finger) f.Finger(10, 10, TouchPhase.Moved);
        f.Host.Press(f.At(10, 10));
        var pressedAt = f.Paint.pixelUV;
        f.Host.DragTo(f.At(10 + move, 10));
        // The limit is tested to the single texel, so the move is checked in the canvas's own
        // pixels: a rounding on the way through the screen could turn 4 into 5.
        Assert.Equal(move, f.Paint.pixelUV.X - pressedAt.X);
        // For a move of 5, four discs reach column 12: those at 10 and 15 from the two frames and
        // the line's at 12 and 15. Green goes 255, 127, 63, 31, 15; without the line it stops at
        // 63.
        Assert.Equal(green, f.Pixel(12, 10).G);
    }

    [Fact]
    public void A_resting_finger_fills_no_gap()
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        // The jump of 30 pixels is well over the radius, so here the phase alone decides.
        f.Finger(10, 10, TouchPhase.Stationary);
        f.Host.Press(f.At(10, 10));
        f.Host.DragTo(f.At(40, 10));
        Assert.Equal(CanvasFixture.White, f.Pixel(25, 10));
    }

    [Theory]
    [InlineData(0f, 10)]
    [InlineData(180f, 10)]
    public void A_canvas_turned_round_paints_mirrored_back_to_where_the_pointer_is(float turn, int paintedColumn)
    {
        var f = CanvasFixture.Start();
        f.Canvas.Transform.EulerAngles = new System.Numerics.Vector3(0, turn, 0);
        f.UsePlainBrush(2, Blue);
        f.Host.Press(f.At(10, 30));
        // At takes no account of the turn. On the canvas turned by 180° the ray meets texture
        // column 63 − 10 = 53, which has to be mirrored back to 10.
        Assert.Equal(Blue, f.Pixel(paintedColumn, 30));
        Assert.Equal(CanvasFixture.White, f.Pixel(63 - paintedColumn, 30));
    }

    [Fact]
    public void The_tool_tip_aims_the_ray_when_the_alternative_ray_is_on()
    {
        var f = CanvasFixture.Start();
        f.AimThroughTip(40, 40);
        f.UsePlainBrush(2, Blue);
        // The press is still needed to paint, but its place is not used: the ray goes through the
        // tip.
        f.Host.Press(f.At(10, 10));
        Assert.Equal(Blue, f.Pixel(40, 40));
        Assert.Equal(CanvasFixture.White, f.Pixel(10, 10));
    }

    [Fact]
    public void An_unknown_drawing_mode_is_logged_each_frame_and_stamps_nothing()
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        f.Paint.drawMode = (DrawMode)7;
        f.Host.Press(f.At(10, 10));
        f.Host.StepFrames(1);
        // The press runs one frame and the step another, so two lines are expected.
        Assert.Equal(2, f.Host.Log.Entries.Count(e => e.Message == "AMP: Unknown drawing mode:7" && e.Level == LogLevel.Warning));
        Assert.Equal(0, f.CountPixels(Blue));
    }

    [Fact]
    public void Nothing_is_painted_while_drawing_is_off_or_another_collider_is_in_front()
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        f.Paint.drawEnabled = false;
        f.Host.Press(f.At(10, 10));
        f.Host.Release();

        var cover = f.Host.World.CreateObject("Cover");
        // At z = −1 the cover stands between the camera at −10 and the canvas at 0, so the ray
        // meets it first.
        cover.Transform.Position = f.At(40, 40) with { Z = -1 };
        cover.AddComponent<BoxCollider>();
        f.Paint.drawEnabled = true;
        f.Host.Press(f.At(40, 40));
        Assert.Equal(0, f.CountPixels(Blue));
        // A ray stopped by another collider counts as having left the canvas.
        Assert.True(f.Paint.wentOutside);
    }

    /// A held tool's stroke, continued after each frame as the tool moves its tip along a row from x = 10 to x = 310,
    /// with the marker's radius of 10: a move of 10 texels a frame is one the canvas's own gap rule never fills.
    [Theory]
    [InlineData(false, 300)] // a mouse swipe across the canvas within one frame
    [InlineData(true, 300)]
    [InlineData(false, 10)] // slow strokes
    [InlineData(true, 10)]
    public void A_tool_stroke_is_one_unbroken_line_with_smooth_edges_by_mouse_or_finger(bool finger, int movePerFrame)
    {
        const int radius = 10, from = 10, to = 310, row = 32;
        var f = CanvasFixture.Start(CanvasFixture.Picture(320, 64, CanvasFixture.White));
        var tip = f.AimThroughTip(from, row);
        f.UsePlainBrush(radius, Blue);
        // The check at the end of the body, not a loop condition, lets the last place be painted
        // too. Moves of 300 take two rounds, at 10 and 310; moves of 10 take 31.
        for (int x = from; ; x = Math.Min(x + movePerFrame, to))
        {
            tip.Transform.Position = f.At(x, row);
            if (finger) f.Finger(x, row, x == from ? TouchPhase.Began : TouchPhase.Moved);
            if (x == from) f.Host.Press(f.At(x, row));
            else f.Host.StepFrames(1);
            // The order matters: the tip is placed, the frame samples it, and only then can the
            // stroke be continued to that new place.
            f.Paint.ContinueStroke();
            if (x == to) break;
        }

        // One texel inside the disc's reach above and below the middle, a stroke of separate discs shows notches.
        foreach (int y in new[] { row, row + radius - 1, row - radius + 1 })
        {
            var gaps = Enumerable.Range(from, to - from + 1).Where(x => f.Pixel(x, y) != Blue).ToList();
            Assert.True(gaps.Count == 0, $"row {y} is unpainted at x = {string.Join(", ", gaps.Take(8))}");
        }
        // No frame follows the last ContinueStroke, so whatever it painted must already be in the
        // texture.
        Assert.Equal(f.Paint.pixels, f.Texture.Pixels);
    }

    public enum StrokeBreak { LeftTheCanvas, PointerLifted, DrawingOff, TwoFingers, Ended }

    [Theory]
    [InlineData(StrokeBreak.LeftTheCanvas)]
    [InlineData(StrokeBreak.PointerLifted)]
    [InlineData(StrokeBreak.DrawingOff)]
    [InlineData(StrokeBreak.TwoFingers)]
    [InlineData(StrokeBreak.Ended)]
    public void A_tool_stroke_joins_nothing_across_a_break(StrokeBreak cut)
    {
        var f = CanvasFixture.Start();
        var tip = f.AimThroughTip(10, 30);
        f.UsePlainBrush(4, Blue);
        f.Host.Press(f.At(10, 30));
        // Gives the stroke a place at (10, 30) from which a later call could draw a line.
        f.Paint.ContinueStroke();

        switch (cut)
        {
            case StrokeBreak.LeftTheCanvas:
                tip.Transform.Position = f.At(10, 200);
                f.Host.StepFrames(1);
                break;
            case StrokeBreak.PointerLifted:
                f.Host.Release();
                break;
            case StrokeBreak.DrawingOff:
                // No frame is stepped here, so ContinueStroke itself must notice that drawing is
                // off before the flag is set back below.
                f.Paint.drawEnabled = false;
                break;
            case StrokeBreak.TwoFingers:
                var finger = new Touch(0, f.Host.ToScreen(f.At(10, 30)), default, TouchPhase.Moved);
                f.Host.SetTouches(finger, finger with { Id = 1 });
                f.Host.StepFrames(1);
                break;
        }
        // For Ended the pointer stays down and the tip stays on the canvas, so the break comes
        // from EndStroke alone.
        if (cut == StrokeBreak.Ended) f.Paint.EndStroke();
        else f.Paint.ContinueStroke();
        // Takes the cause of the break away, so that each case can paint again; the pointer is
        // still held except after a lift, which needs a new press.
        f.Paint.drawEnabled = true;
        f.Host.SetTouches();

        tip.Transform.Position = f.At(50, 30);
        if (cut == StrokeBreak.PointerLifted) f.Host.Press(f.At(50, 30));
        else f.Host.StepFrames(1);
        f.Paint.ContinueStroke();
        Assert.Equal(Blue, f.Pixel(50, 30));
        Assert.Equal(CanvasFixture.White, f.Pixel(30, 30));
    }
}
