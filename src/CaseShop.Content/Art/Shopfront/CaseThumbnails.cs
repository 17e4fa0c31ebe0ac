using System.Globalization;
using CaseShop.Engine;
using CaseShop.Game;
using SkiaSharp;

namespace CaseShop.Content;

/// The gallery's small pictures of finished cases, made with Skia from the kept pictures (read the one way the gallery
/// reads them) and kept in the art cache under the file's name, length and time, so each is made once and read back
/// after that. Safe to use from a worker.
public sealed class CaseThumbnails : ICaseThumbnails
{
    private const string Version = "1";

    private readonly ArtCache cache;
    private readonly CaseGallery gallery;

    public CaseThumbnails(ArtCache cache, CaseGallery gallery, int width, int height)
    {
        this.cache = cache;
        this.gallery = gallery;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public RgbaPicture? Of(string file)
    {
        var info = new FileInfo(file);
        var name = Path.GetFileName(file);
        var key = ArtLibrary.KeyOf("case-thumbnail", Version, name, info.Length.ToString(CultureInfo.InvariantCulture),
            info.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture), $"{Width}x{Height}");
        try
        {
            return new RgbaPicture(Width, Height, cache.GetOrMake(key, Width, Height, () => Make(file), $"gallery-{name}"));
        }
        catch (NotAPictureException)
        {
            return null;
        }
    }

    /// The case fitted into the middle of the small picture, its aspect kept, smoothly scaled down.
    private byte[] Make(string file)
    {
        if (gallery.Read(file) is not { } whole) throw new NotAPictureException();
        float scale = Math.Min((float)Width / whole.Width, (float)Height / whole.Height);
        float w = whole.Width * scale, h = whole.Height * scale;
        var target = new SKRect((Width - w) / 2, (Height - h) / 2, (Width + w) / 2, (Height + h) / 2);
        var info = new SKImageInfo(whole.Width, whole.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* texels = whole.Pixels)
            {
                using var source = SKImage.FromPixels(new SKPixmap(info, (nint)texels, whole.Width * 4));
                // Both pictures keep their rows bottom first: scaled as they lie, the small one keeps them so too.
                using var small = SkiaPixels.DrawBitmap(Width, Height, canvas =>
                    canvas.DrawImage(source, target, new SKSamplingOptions(SKCubicResampler.Mitchell)));
                return small.GetPixelSpan().ToArray();
            }
        }
    }

    private sealed class NotAPictureException : Exception;
}
