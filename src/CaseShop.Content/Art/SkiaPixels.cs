using SkiaSharp;

namespace CaseShop.Content;

/// Draws with Skia into a fresh picture and hands back its pixels in the engine's layout: RGBA, straight alpha, bottom row first.
internal static class SkiaPixels
{
    public static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = DrawBitmap(width, height, draw);
        return BottomFirst(bitmap);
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

    /// A drawn picture's pixels in the engine's layout, in a new array.
    public static byte[] BottomFirst(SKBitmap bitmap)
    {
        var topDown = bitmap.GetPixelSpan();
        var pixels = new byte[topDown.Length];
        int row = bitmap.Width * 4;
        for (int y = 0, height = bitmap.Height; y < height; y++)
            topDown.Slice(y * row, row).CopyTo(pixels.AsSpan((height - 1 - y) * row, row));
        return pixels;
    }

    /// Turns a drawn picture's rows over where they lie, in Skia's own memory, and hands back its pixels, now in the
    /// engine's layout: a picture only written to a file needs no copy.
    public static unsafe Span<byte> TurnedOver(SKBitmap bitmap)
    {
        int row = bitmap.Width * 4;
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), row * bitmap.Height);
        Span<byte> scratch = row <= 16384 ? stackalloc byte[row] : new byte[row];
        for (int top = 0, bottom = bitmap.Height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Slice(top * row, row);
            var b = pixels.Slice(bottom * row, row);
            a.CopyTo(scratch);
            b.CopyTo(a);
            scratch.CopyTo(b);
        }
        return pixels;
    }
}
