/*
 * Stamps discs onto a canvas from CanvasFixture and reads single pixels or pixel counts back. The
 * brush has to be set first, through UsePlainBrush or SetVectorBrush, because a stamp call takes
 * only a centre; size, colour, blending, mask and pattern are state on f.Paint. Tests that need a
 * certain background pass their own picture to Start, and the others begin on white. Blends drop
 * the fraction while a brush colour is rounded, which matters when working out an expected byte.
 */
using CaseShop.Engine;

namespace AdvancedMobilePaint.Tests;

/// What one stamp writes: the disc, its clipping, replace and blend, the black test, the eraser and the pattern.
public class BrushTests
{
    private static readonly Color32 Blue = new(0, 0, 255, 255);

    /// <summary>
    /// A pixel counts when dx² + dy² is below radius². Radius 2 thus keeps the 3 by 3 block, whose
    /// corners give 2, and loses (2, 0), which gives 4. Radius 0 leaves out even the centre.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 9)]
    [InlineData(3, 25)]
    [InlineData(4, 45)]
    public void A_disc_covers_the_pixels_closer_than_its_radius(int radius, int pixels)
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(radius, Blue);
        f.Paint.DrawCircle(30, 30);
        Assert.Equal(pixels, f.CountPixels(Blue));
    }

    /// Half a radius-4 disc with its middle row is 26 pixels; a wrap-around would also paint the far edge or the next row.
    [Theory]
    [InlineData(0, 10, 63, 11)]
    [InlineData(63, 10, 0, 11)]
    [InlineData(10, 0, 10, 63)]
    [InlineData(10, 63, 10, 0)]
    public void A_disc_at_an_edge_is_clipped_without_wrapping_round(int x, int y, int farX, int farY)
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(4, Blue);
        f.Paint.DrawCircle(x, y);
        Assert.Equal(26, f.CountPixels(Blue));
        // In a row-ordered buffer 64 wide, (-1, 12) has the same index as (63, 11), so the side
        // probes sit one row off the centre.
        Assert.Equal(CanvasFixture.White, f.Pixel(farX, farY));
    }

    /// <summary>
    /// The weight is alpha / 255 times strength, at most 1. In the first case 255 - 127.5 gives
    /// 127; in the second 0.2 × 0.5 is 0.1, and 255 - 25.5 gives 229.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 255, 255, 0.5f, 127, 127, 255, 255)]   // opaque: colour and alpha move half way
    [InlineData(0, 0, 0, 51, 0.5f, 229, 229, 229, 255)]      // translucent: weight 0.1, alpha kept
    [InlineData(0, 0, 255, 255, 3f, 0, 0, 255, 255)]         // the weight is clamped to 1
    public void Blending_moves_each_pixel_towards_the_brush(byte r, byte g, byte b, byte a, float strength,
        byte er, byte eg, byte eb, byte ea)
    {
        var f = CanvasFixture.Start();
        f.UsePlainBrush(3, new Color32(r, g, b, a), blend: true);
        f.Paint.paintColor = new Color32(r, g, b, a);
        f.Paint.brushAlphaStrength = strength;
        f.Paint.DrawCircle(30, 30);
        Assert.Equal(new Color32(er, eg, eb, ea), f.Pixel(31, 31));
    }

    /// <summary>
    /// Only alpha 255 counts as opaque: 254 leaves the canvas at 100, while 255 moves it half way,
    /// 100 + 155 × 0.5 = 177.5, stored as 177.
    /// </summary>
    [Fact]
    public void Blending_moves_alpha_only_towards_an_opaque_brush()
    {
        var f = CanvasFixture.Start(CanvasFixture.Picture(64, 64, new Color32(255, 255, 255, 100)));
        f.UsePlainBrush(3, new Color32(0, 0, 0, 254), blend: true);
        f.Paint.DrawCircle(30, 30);
        Assert.Equal(100, f.Pixel(30, 30).A);
        f.UsePlainBrush(3, new Color32(0, 0, 0, 255), blend: true);
        f.Paint.DrawCircle(30, 30);
        Assert.Equal(177, f.Pixel(30, 30).A);
    }

    /// <summary>
    /// Blending is off, so all four bytes are written as they are. A blend would give alpha 0 a
    /// weight of 0 and change nothing. A radius-4 disc has 45 pixels.
    /// </summary>
    [Fact]
    public void The_remove_paint_brush_leaves_red_with_no_alpha_under_it()
    {
        var f = CanvasFixture.Start(CanvasFixture.Picture(64, 64, new Color32(10, 200, 30, 255)));
        f.Paint.SetVectorBrush(VectorBrush.Circle, 4, new Color(1, 0, 0, 0), null, false, true, false, false);
        f.Paint.DrawCircle(30, 30);
        Assert.Equal(45, f.CountPixels(new Color32(255, 0, 0, 0)));
    }

    [Theory]
    [InlineData(255, false)]
    [InlineData(0, true)]
    public void Without_drawing_on_black_a_disc_centred_on_opaque_black_is_dropped(byte centreAlpha, bool drawn)
    {
        var source = CanvasFixture.Picture(64, 64, CanvasFixture.White);
        source.SetPixel32(20, 20, new Color32(0, 0, 0, centreAlpha));
        var f = CanvasFixture.Start(source);
        f.Paint.SetVectorBrush(VectorBrush.Circle, 4, new Color(0, 0, 1), null, false, false, false, false);
        f.Paint.DrawCircle(20, 20);
        // This neighbour is white, so if it stays unpainted the whole stamp was refused because of
        // its centre. Black with alpha 0 does not count as black.
        Assert.Equal(drawn, f.Pixel(21, 20) == Blue);
    }

    [Fact]
    public void The_lock_area_lets_stamps_write_only_where_the_mask_is_one()
    {
        var f = CanvasFixture.Start();
        f.Paint.SetVectorBrush(VectorBrush.Circle, 4, new Color(0, 0, 1), null, false, true, true, false);
        f.Paint.DrawCircle(20, 20);
        Assert.Equal(0, f.CountPixels(Blue));
        // The mask is indexed like the picture, (y * 64 + x) * 4, here for (21, 20). Setting the
        // first of the four bytes is enough to release the whole pixel.
        f.Paint.lockMaskPixels![(20 * 64 + 21) * 4] = 1;
        f.Paint.DrawCircle(20, 20);
        Assert.Equal(Blue, f.Pixel(21, 20));
        Assert.Equal(1, f.CountPixels(Blue));
    }

    [Fact]
    public void A_pattern_is_kept_column_by_column_and_a_pattern_disc_repeats_it_over_the_picture()
    {
        var pattern = new Texture2D(8, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                pattern.SetPixel32(x, y, new Color32((byte)x, (byte)y, 7, 255));
        var f = CanvasFixture.Start();
        f.Paint.SetVectorBrush(VectorBrush.Circle, 5, Color.Clear, pattern, false, true, false, false);
        f.Paint.drawMode = DrawMode.Pattern;

        // Offset (x * 8 + y) * 4 for x = 3, y = 5; row order would hold the pixel (5, 3) there
        // instead.
        int at = (3 * 8 + 5) * 4;
        Assert.Equal(new byte[] { 3, 5, 7, 255 }, f.Paint.patternBrushBytes![at..(at + 4)]);
        f.Paint.DrawPatternCircle(20, 20);
        // The pattern is anchored to the picture, not to the disc: (17, 22) shows pattern pixel
        // (1, 6) wherever the centre lies. (26, 20) is 6 away from the centre, outside radius 5.
        Assert.Equal(new Color32(17 % 8, 22 % 8, 7, 255), f.Pixel(17, 22));
        Assert.Equal(new Color32(24 % 8, 19 % 8, 7, 255), f.Pixel(24, 19));
        Assert.Equal(CanvasFixture.White, f.Pixel(26, 20));
    }

    [Fact]
    public void A_pattern_set_again_or_another_of_its_side_needs_no_new_buffer_and_a_changed_one_is_read_again()
    {
        var pattern = CanvasFixture.Picture(8, 8, new Color32(1, 2, 3, 255));
        var f = CanvasFixture.Start();
        f.Paint.SetVectorBrush(VectorBrush.Circle, 5, Color.Clear, pattern, false, true, false, false);
        var read = f.Paint.patternBrushBytes;

        f.Paint.SetVectorBrush(VectorBrush.Circle, 5, Color.Clear, pattern, false, true, false, false);
        Assert.Same(read, f.Paint.patternBrushBytes);

        // Same texture object with new content: the brush must notice the change after Apply and
        // not go by identity alone.
        pattern.SetPixel32(0, 0, new Color32(9, 9, 9, 255));
        pattern.Apply();
        f.Paint.SetVectorBrush(VectorBrush.Circle, 5, Color.Clear, pattern, false, true, false, false);
        Assert.Equal(new byte[] { 9, 9, 9, 255 }, f.Paint.patternBrushBytes![..4]);

        f.Paint.SetVectorBrush(VectorBrush.Circle, 5, Color.Clear, CanvasFixture.Picture(8, 8, new Color32(4, 5, 6, 255)), false, true, false, false);
        // The buffer is kept because the side is still 8, but its content is replaced, as the
        // stamp below shows. Code holding on to the array would see the new pattern.
        Assert.Same(read, f.Paint.patternBrushBytes);
        f.Paint.DrawPatternCircle(20, 20);
        Assert.Equal(new Color32(4, 5, 6, 255), f.Pixel(20, 20));
    }

    [Fact]
    public void A_pattern_disc_blends_alpha_like_the_colours()
    {
        var f = CanvasFixture.Start(CanvasFixture.Picture(64, 64, new Color32(255, 255, 255, 100)));
        f.Paint.SetVectorBrush(VectorBrush.Circle, 3, Color.Clear, CanvasFixture.Picture(4, 4, new Color32(0, 0, 0, 51)), true, true, false, false);
        f.Paint.DrawPatternCircle(30, 30);
        // The weight is 51 / 255 × 0.5 = 0.1. Alpha goes from 100 towards 51, 100 - 4.9 = 95.1,
        // stored as 95; a plain brush this translucent would have left it at 100.
        Assert.Equal(new Color32(229, 229, 229, 95), f.Pixel(30, 30));
    }

    [Fact]
    public void A_plain_brush_takes_its_colour_clamped_and_rounded_to_bytes()
    {
        var f = CanvasFixture.Start();
        f.Paint.SetVectorBrush(VectorBrush.Circle, 7, new Color(0.5f, 1.2f, -1f, 0.001f), null, true, true, false, false);
        // 0.5 × 255 = 127.5 rounds up to 128, 1.2 and -1 are held at 255 and 0, and 0.001 × 255
        // rounds down to 0.
        Assert.Equal(new Color32(128, 255, 0, 0), f.Paint.paintColor);
        Assert.Equal(BrushProperties.Default, f.Paint.brushMode);
        Assert.Equal(DrawMode.Default, f.Paint.drawMode);
        Assert.Equal(7, f.Paint.brushSize);
        Assert.True(f.Paint.useAdditiveColors);
    }
}
