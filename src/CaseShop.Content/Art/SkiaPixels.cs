using SkiaSharp;

namespace CaseShop.Content;

/// Draws with Skia into a fresh picture and hands back its pixels in the engine's layout: RGBA, straight alpha, bottom row first.
internal static class SkiaPixels
{
    public static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = DrawBitmap(width, height, draw);
        var topDown = bitmap.GetPixelSpan();
        var pixels = new byte[width * height * 4];
        int row = width * 4;
        for (int y = 0; y < height; y++)
            topDown.Slice(y * row, row).CopyTo(pixels.AsSpan((height - 1 - y) * row, row));
        return pixels;
    }

    /// The picture as Skia keeps it (top row first), for files written by Skia itself.
    public static SKBitmap DrawBitmap(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
            canvas.Flush();
        }
        return bitmap;
    }
}
