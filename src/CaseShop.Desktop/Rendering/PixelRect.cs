namespace CaseShop.Desktop.Rendering;

/// A rectangle of whole pixels of the screen's picture, from its top-left corner; empty when either side is 0.
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public long Area => (long)Width * Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int right = Math.Min(Right, other.Right), bottom = Math.Min(Bottom, other.Bottom);
        return right > x && bottom > y ? new PixelRect(x, y, right - x, bottom - y) : default;
    }

    /// The pixels a shape within <paramref name="bounds"/> can touch, a pixel wider on every side, within <paramref name="within"/>.
    public static PixelRect Around(Raylib_cs.Rectangle bounds, PixelRect within) =>
        FromEdges((int)MathF.Floor(bounds.X) - 1, (int)MathF.Floor(bounds.Y) - 1,
            (int)MathF.Ceiling(bounds.X + bounds.Width) + 1, (int)MathF.Ceiling(bounds.Y + bounds.Height) + 1).Intersect(within);

    private static PixelRect FromEdges(int left, int top, int right, int bottom) => new(left, top, right - left, bottom - top);
}
