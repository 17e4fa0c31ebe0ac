using CaseShop.Desktop.Rendering;

namespace CaseShop.Desktop.Tests.Rendering;

public class DirtyRegionTests
{
    private static PixelRect[] Rects(DirtyRegion region) => Enumerable.Range(0, region.Count).Select(i => region[i]).OrderBy(r => (r.Y, r.X)).ToArray();

    [Fact]
    public void Overlapping_rectangles_merge_and_separate_ones_stay_apart()
    {
        foreach (var (because, added, expected) in new (string, PixelRect[], PixelRect[])[]
        {
            ("two apart stay two", [new(0, 0, 10, 10), new(50, 50, 10, 10)], [new(0, 0, 10, 10), new(50, 50, 10, 10)]),
            ("two that overlap become their union", [new(0, 0, 10, 10), new(5, 5, 10, 10)], [new(0, 0, 15, 15)]),
            ("a union that reaches a third takes it in too", [new(0, 0, 10, 10), new(20, 0, 10, 10), new(8, 0, 14, 4)], [new(0, 0, 30, 10)]),
            ("an empty one adds nothing", [new(0, 0, 10, 10), new(40, 40, 0, 9)], [new(0, 0, 10, 10)]),
        })
        {
            var region = new DirtyRegion();
            foreach (var r in added) region.Add(r);
            Assert.True(expected.SequenceEqual(Rects(region)), $"{because}: {string.Join(", ", Rects(region))}");
        }
    }

    [Fact]
    public void Past_the_most_rectangles_the_two_whose_union_wastes_least_merge()
    {
        var region = new DirtyRegion();
        // A row of small squares far apart, and one pair that sits close.
        for (int i = 0; i < DirtyRegion.MaxRects; i++) region.Add(new PixelRect(i * 100, 0, 10, 10));
        region.Add(new PixelRect(0, 12, 10, 10));

        Assert.Equal(DirtyRegion.MaxRects, region.Count);
        Assert.Contains(new PixelRect(0, 0, 10, 22), Rects(region));
        Assert.Equal((DirtyRegion.MaxRects - 1) * 100 + 220, region.Area);
    }

    [Theory]
    // left, top, width, height, within a 100 × 100 picture
    [InlineData(10f, 10f, 10f, 10f, 9, 9, 12, 12)]
    [InlineData(10.2f, 10.7f, 9.9f, 10.2f, 9, 9, 13, 13)]
    [InlineData(-5f, -5f, 15f, 15f, 0, 0, 11, 11)]
    [InlineData(90f, 90f, 35f, 35f, 89, 89, 11, 11)]
    public void A_draw_reaches_every_pixel_its_bounds_touch_and_one_more_within_the_picture(float left, float top, float width, float height, int x, int y, int reachedWidth, int reachedHeight)
    {
        Assert.Equal(new PixelRect(x, y, reachedWidth, reachedHeight), PixelRect.Around(new Raylib_cs.Rectangle(left, top, width, height), new PixelRect(0, 0, 100, 100)));
    }
}
