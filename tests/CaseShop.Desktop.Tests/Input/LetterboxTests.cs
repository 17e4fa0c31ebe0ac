using System.Numerics;
using CaseShop.Desktop.Input;

namespace CaseShop.Desktop.Tests.Input;

public class LetterboxTests
{
    [Theory]
    // window size, expected view left, top, width, height
    [InlineData(540, 960, 0, 0, 540, 960)]        // the default window: exact fit
    [InlineData(1080, 1080, 236.25, 0, 607.5, 1080)] // square: bars left and right
    [InlineData(1920, 1080, 656.25, 0, 607.5, 1080)] // landscape monitor in full screen
    [InlineData(600, 1600, 0, 266.6667, 600, 1066.6667)] // tall: bars above and below
    [InlineData(2160, 3840, 0, 0, 2160, 3840)]    // a high-density window of twice the pixels
    public void Fits_the_reference_screen_centred_without_stretching(float width, float height, float left, float top, float viewWidth, float viewHeight)
    {
        var box = new Letterbox(width, height);

        Assert.Equal(left, box.ViewLeft, 0.01f);
        Assert.Equal(top, box.ViewTop, 0.01f);
        Assert.Equal(viewWidth, box.ViewWidth, 0.01f);
        Assert.Equal(viewHeight, box.ViewHeight, 0.01f);
        // The corners of the reference screen land on the view's corners, with y turned upside down.
        AssertNear(new Vector2(left, top + viewHeight), box.ReferenceToWindow(Vector2.Zero));
        AssertNear(new Vector2(left + viewWidth, top), box.ReferenceToWindow(new Vector2(1080, 1920)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1080)]
    [InlineData(600, 1600)]
    [InlineData(333, 777)]
    public void Window_and_reference_points_map_back_and_forth(float width, float height)
    {
        var box = new Letterbox(width, height);
        foreach (var reference in new[] { new Vector2(0, 0), new Vector2(540, 960), new Vector2(1080, 1920), new Vector2(100, 1800) })
            AssertNear(reference, box.WindowToReference(box.ReferenceToWindow(reference)));

        // The middle of the window is the middle of the reference screen whatever the bars.
        AssertNear(new Vector2(540, 960), box.WindowToReference(new Vector2(width / 2, height / 2)));
    }

    [Fact]
    public void A_pointer_in_a_bar_is_outside_the_reference_screen()
    {
        var box = new Letterbox(1080, 1080);

        var inLeftBar = box.WindowToReference(new Vector2(100, 540));
        var inRightBar = box.WindowToReference(new Vector2(1000, 540));

        Assert.False(box.IsInView(new Vector2(100, 540)));
        Assert.True(inLeftBar.X < 0);
        Assert.True(inRightBar.X > 1080);
        Assert.True(box.IsInView(new Vector2(540, 540)));
    }

    [Fact]
    public void The_top_left_of_the_window_view_is_the_top_left_of_the_reference_screen()
    {
        var box = new Letterbox(600, 1600);

        AssertNear(new Vector2(0, 1920), box.WindowToReference(new Vector2(0, box.ViewTop)));
        AssertNear(new Vector2(1080, 0), box.WindowToReference(new Vector2(600, box.ViewTop + box.ViewHeight)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
