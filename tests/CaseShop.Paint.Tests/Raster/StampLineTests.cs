/*
 * Pins which whole points a StampLine yields between two ends, spaced by the brush size or, at
 * size 0, one by one.
 */
using System.Numerics;

namespace AdvancedMobilePaint.Tests;

public class StampLineTests
{
    /// <summary>
    /// Half the size, rounded down, is the first stamp, and the next follow half + 1 apart: size 10
    /// gives 5, then 11, 17.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 5, 11, 17, 23, 29 })]
    [InlineData(30, new[] { 15, 31 })]
    [InlineData(40, new[] { 20 })]
    [InlineData(1, new[] { 0, 1, 2, 3 })]
    public void A_stamp_falls_on_every_point_after_half_the_brush_size(int brushSize, int[] stampedX)
    {
        var points = new List<int>();
        foreach (var (x, y) in new StampLine(new Vector2(0.9f, 2.5f), new Vector2(brushSize == 1 ? 3 : 32, 2.5f), brushSize))
        {
            Assert.Equal(2, y);
            points.Add(x);
        }
        Assert.Equal(stampedX, points);
    }

    [Fact]
    public void A_line_visits_each_point_once_from_start_to_end_in_any_direction()
    {
        var points = new List<(int, int)>();
        foreach (var p in new StampLine(new Vector2(6, 1), new Vector2(0, 4), 0)) points.Add(p);
        Assert.Equal(new[] { (6, 1), (5, 1), (4, 2), (3, 2), (2, 3), (1, 3), (0, 4) }, points);
    }
}
