/*
 * Checks how DirtyRegion keeps its list of changed rectangles short. Rectangles that overlap are
 * merged as they are added, and once there are more than MaxRects, the pair whose union wastes
 * least area is merged. The tests compare the resulting rectangles and their total area.
 */
using CaseShop.Desktop.Rendering;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Rendering;

public class DirtyRegionTests
{
    /// <summary>
    /// Sorted by Y and then X, so the tests do not depend on the order of storage; expected lists
    /// have to be written in that order too.
    /// </summary>
    private static RectInt[] Rects(DirtyRegion region) => Enumerable.Range(0, region.Count).Select(i => region[i]).OrderBy(r => (r.Y, r.X)).ToArray();

    [Fact]
    public void Overlapping_rectangles_merge_and_separate_ones_stay_apart()
    {
        foreach (var (because, added, expected) in new (string, RectInt[], RectInt[])[]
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
        for (int i = 0; i < DirtyRegion.MaxRects; i++) region.Add(new RectInt(i * 100, 0, 10, 10));
        // One rectangle too many. Joining it to the square above gives 10 by 22, which wastes 20
        // of 220, while joining two neighbours in the row gives 110 by 10 and wastes 900 of 1100.
        region.Add(new RectInt(0, 12, 10, 10));

        Assert.Equal(DirtyRegion.MaxRects, region.Count);
        Assert.Contains(new RectInt(0, 0, 10, 22), Rects(region));
        // All the squares but one keep their area of 100, and the merged pair adds 220.
        Assert.Equal((DirtyRegion.MaxRects - 1) * 100 + 220, region.Area);
    }
}
