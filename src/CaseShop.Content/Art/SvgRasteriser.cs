using SkiaSharp;
using Svg.Skia;

namespace CaseShop.Content;

/// Renders SVG text at an exact pixel size, stretching its view box over the whole picture.
internal static class SvgRasteriser
{
    public static byte[] Render(string path, string source, int width, int height) => Rasterise(path, source, width, height, SkiaPixels.Draw);

    /// The picture as Skia keeps it (top row first), for files written by Skia itself.
    public static SKBitmap RenderBitmap(string path, string source, int width, int height) => Rasterise(path, source, width, height, SkiaPixels.DrawBitmap);

    private static T Rasterise<T>(string path, string source, int width, int height, Func<int, int, Action<SKCanvas>, T> draw)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(source);
        }
        catch (Exception e)
        {
            throw new ArtException($"The SVG art '{path}' cannot be read: {e.Message}", e);
        }
        var bounds = picture?.CullRect ?? SKRect.Empty;
        if (picture is null || bounds.Width <= 0 || bounds.Height <= 0)
            throw new ArtException($"The SVG art '{path}' cannot be read: it has no drawable size.");

        return draw(width, height, canvas =>
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        });
    }
}
