using SkiaSharp;

namespace CaseShop.Content;

/// Paths drawn through a path builder, the way the drawing library wants paths made now.
internal static class SkiaPaths
{
    public static SKPath Of(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }
}
