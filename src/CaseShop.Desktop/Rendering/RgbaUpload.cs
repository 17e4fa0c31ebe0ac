using Raylib_cs;

namespace CaseShop.Desktop.Rendering;

/// Puts RGBA32 pixels on the graphics card as a texture; the first row of the bytes is the texture's first row.
internal static class RgbaUpload
{
    public static unsafe Texture2D Load(ReadOnlySpan<byte> rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
