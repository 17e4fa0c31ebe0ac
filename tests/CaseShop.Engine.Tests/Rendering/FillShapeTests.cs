/*
 * Checks the triangles FillShape.Build produces for partly filled images, in a unit square with v
 * pointing up. Build here wraps the call and returns just the vertices written; Min, Max and Area
 * then reduce them to a covered box and a surface that can be compared with the expected fill.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class FillShapeTests
{
    [Theory]
    // method, origin, amount, expected covered box (u0, v0, u1, v1)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 0.25f, 1)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 0.75f, 0, 1, 1)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 0, 0, 1, 0.4f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 0, 0.6f, 1, 1)]
    public void Straight_fills_cover_the_part_from_their_origin(FillMethod method, int origin, float amount, float u0, float v0, float u1, float v1)
    {
        var shape = Build(ImageType.Filled, method, origin, amount);

        Assert.Equal(new Vector2(u0, v0), Min(shape));
        Assert.Equal(new Vector2(u1, v1), Max(shape));
        Assert.Equal(amount, Area(shape), 0.0001f);
    }

    /// <summary>
    /// An amount of 0.125 is 45 degrees, which from the top middle reaches the corner (1, 1). That
    /// is one triangle with legs of 0.5, so its area is 0.125, equal to the amount.
    /// </summary>
    [Theory]
    // amount, where the sweep ends on the square's edge, area covered
    [InlineData(0.125f, 1, 1, 0.125f)]     // to the top-right corner
    [InlineData(0.25f, 1, 0.5f, 0.25f)]    // to the middle of the right side
    [InlineData(0.5f, 0.5f, 0, 0.5f)]      // to the middle of the bottom
    [InlineData(0.625f, 0, 0, 0.625f)]     // past the bottom-left corner
    [InlineData(1f, 0.5f, 1, 1f)]          // all the way round
    public void Radial_fills_sweep_clockwise_from_the_top_and_stay_on_the_square(float amount, float endU, float endV, float area)
    {
        var shape = Build(ImageType.Filled, FillMethod.Radial360, 0, amount);

        Assert.Equal(new Vector2(0.5f, 1), shape[1]);
        var end = shape[^1];
        Assert.Equal(endU, end.X, 0.0001f);
        Assert.Equal(endV, end.Y, 0.0001f);
        Assert.Equal(area, Area(shape), 0.0001f);
    }

    [Fact]
    public void Nothing_filled_draws_nothing_and_a_simple_image_draws_whole()
    {
        Assert.Empty(Build(ImageType.Filled, FillMethod.Radial360, 0, 0));
        // A simple image ignores the amount, so even 0 covers the whole square.
        Assert.Equal(1, Area(Build(ImageType.Simple, FillMethod.Horizontal, 0, 0)), 0.0001f);
    }

    private static Vector2[] Build(ImageType type, FillMethod method, int origin, float amount)
    {
        var into = new Vector2[FillShape.MaxVertices];
        // The call returns how many vertices it wrote, and the rest of the buffer is cut off.
        return into[..FillShape.Build(type, method, origin, amount, into)];
    }

    /// <summary>
    /// Adds up half the absolute cross product of each three points, so winding does not matter but
    /// overlapping triangles would count twice.
    /// </summary>
    private static float Area(Vector2[] triangles)
    {
        float area = 0;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }

    private static Vector2 Min(Vector2[] points) => points.Aggregate(Vector2.Min);
    private static Vector2 Max(Vector2[] points) => points.Aggregate(Vector2.Max);
}
