/*
 * Integer pixel rectangles with half-open edges, so a width is simply XMax - X and rectangles that
 * only share an edge have no pixel in common.
 */
namespace CaseShop.Engine;

/// <summary>An integer rectangle of pixels, X and Y inclusive, XMax and YMax exclusive.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    /// <summary>
    /// Widened before multiplying, so a large rectangle does not overflow int.
    /// </summary>
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>
    /// An empty rectangle adds nothing, so its position never stretches the union.
    /// </summary>
    public RectInt Union(RectInt other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new RectInt(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }

    /// <summary>The pixels in both; empty when they do not overlap.</summary>
    public RectInt Intersect(RectInt other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int x1 = Math.Min(XMax, other.XMax), y1 = Math.Min(YMax, other.YMax);
        return x1 > x && y1 > y ? new RectInt(x, y, x1 - x, y1 - y) : default;
    }

    /// <summary>
    /// Clamps the edges, not the size: X -5 with Width 10 becomes X 0 with Width 5. A rectangle
    /// wholly outside collapses to zero width or height on the border.
    /// </summary>
    public RectInt ClampTo(int width, int height)
    {
        int x0 = Math.Clamp(X, 0, width), y0 = Math.Clamp(Y, 0, height);
        int x1 = Math.Clamp(XMax, 0, width), y1 = Math.Clamp(YMax, 0, height);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }
}
