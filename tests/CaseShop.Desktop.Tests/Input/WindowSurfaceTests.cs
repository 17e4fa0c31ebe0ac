using System.Numerics;
using CaseShop.Desktop.Input;

namespace CaseShop.Desktop.Tests.Input;

public class WindowSurfaceTests
{
    [Theory]
    // window in pointer units, pixels per unit, where the pointer is (window units), where it lands (reference units)
    [InlineData(540, 960, 1.0, 270, 480, 540, 960)]     // the default window, the middle
    [InlineData(540, 960, 2.0, 270, 480, 540, 960)]     // the same on a double-density screen
    [InlineData(540, 960, 2.0, 0, 0, 0, 1920)]          // top-left corner is the reference's top-left
    [InlineData(540, 960, 1.5, 540, 960, 1080, 0)]      // bottom-right at Windows' 150 %
    [InlineData(540, 960, 1.25, 135, 720, 270, 480)]    // a quarter in, a quarter up, at 125 %
    [InlineData(1000, 960, 2.0, 230, 0, 0, 1920)]       // wide: the view starts after a bar of 230 units
    [InlineData(1000, 960, 2.0, 100, 480, -260, 960)]      // a pointer in the left bar is left of the reference screen
    [InlineData(540, 1200, 1.75, 270, 120, 540, 1920)]  // tall: the view starts below a bar of 120 units
    [InlineData(403, 717, 2.0, 201.5, 358.5, 540, 960)] // odd sizes whose framebuffer rounds
    public void A_pointer_lands_on_the_same_reference_point_at_any_pixel_scale(
        float width, float height, float scale, float pointerX, float pointerY, float referenceX, float referenceY)
    {
        var surface = new WindowSurface(width, height, (int)MathF.Round(width * scale), (int)MathF.Round(height * scale));

        var landed = surface.PointerToReference(new Vector2(pointerX, pointerY));

        Assert.True(Vector2.Distance(new Vector2(referenceX, referenceY), landed) < 1.5f, $"expected ({referenceX}, {referenceY}), got {landed}");
    }

    [Theory]
    [InlineData(540, 960, 1.0)]
    [InlineData(540, 960, 2.0)]
    [InlineData(1920, 1080, 1.5)]
    [InlineData(600, 1600, 3.0)]
    public void The_game_is_laid_out_in_the_framebuffer_s_pixels_so_nothing_is_scaled_up(float width, float height, float scale)
    {
        var surface = new WindowSurface(width, height, (int)(width * scale), (int)(height * scale));

        Assert.Equal(new Letterbox(width, height).ViewHeight * scale, surface.Pixels.ViewHeight, 1f);
        Assert.Equal(scale, surface.PixelsPerUnit.X, 0.01f);
        Assert.Equal(scale, surface.PixelsPerUnit.Y, 0.01f);
        // What the pointer touches is what is drawn there: a reference point drawn at a pixel is pointed at from that pixel's window unit.
        var reference = new Vector2(810, 1440);
        Assert.True(Vector2.Distance(reference, surface.PointerToReference(surface.Pixels.ReferenceToWindow(reference) / scale)) < 0.01f);
    }

    [Fact]
    public void A_minimised_window_has_no_view_and_maps_nothing_to_infinity()
    {
        var surface = new WindowSurface(0, 0, 0, 0);

        Assert.Equal(0, surface.Pixels.Scale);
        Assert.Equal(Vector2.One, surface.PixelsPerUnit);
    }
}
