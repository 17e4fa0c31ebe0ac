using SkiaSharp;

namespace CaseShop.Content;

/// The game's own icon, art/icons/caseshop.svg: the window's icon, and the Windows executable's, the macOS bundle's
/// and the Linux desktop entry's once the release tool has packed it for each.
public static class GameIcon
{
    public const string ArtPath = "icons/caseshop.svg";

    /// The icon drawn at side × side pixels, as a PNG file.
    public static byte[] Png(int side)
    {
        using var bitmap = SvgRasteriser.RenderBitmap(ArtPath, new EmbeddedSvgSource().Read(ArtPath), side, side);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
