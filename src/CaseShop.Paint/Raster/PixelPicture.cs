using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CaseShop.Engine;

namespace AdvancedMobilePaint;

/// A picture of RGBA bytes in rows from the bottom, seen as whole texels for the stamps that write it.
internal readonly struct PixelPicture
{
    public PixelPicture(byte[] bytes, int width, int height)
    {
        if (bytes.Length < width * height * 4) throw new ArgumentException($"{bytes.Length} bytes cannot hold a {width}×{height} picture.");
        Bytes = bytes;
        Width = width;
        Height = height;
    }

    public byte[] Bytes { get; }
    public int Width { get; }
    public int Height { get; }

    public Span<uint> Texels => MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan(0, Width * Height * 4));

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// Black that shows: R, G and B are 0 and A is not.
    public bool IsOpaqueBlack(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Bytes[i] == 0 && Bytes[i + 1] == 0 && Bytes[i + 2] == 0 && Bytes[i + 3] != 0;
    }

    /// The texel's four bytes as one word, in memory order, so a word equals another exactly when all bytes do.
    public static uint Pack(Color32 colour) => Unsafe.BitCast<Color32, uint>(colour);

    /// Copies the rows of <paramref name="region"/> from this picture into <paramref name="into"/>, a picture of the same size.
    public void CopyRegion(byte[] into, RectInt region)
    {
        int rowBytes = region.Width * 4;
        for (int y = region.Y; y < region.YMax; y++)
        {
            int start = (y * Width + region.X) * 4;
            Bytes.AsSpan(start, rowBytes).CopyTo(into.AsSpan(start, rowBytes));
        }
    }
}
