using System.Buffers.Binary;
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// PNG files through Skia, for the art cache, the gallery and the case stand. Only whole files of the kind the game
/// writes are read (8-bit RGBA, not interlaced, every chunk there up to the end one); others are refused, not guessed
/// at: Skia alone would show a cut file whose rows happen to be in.
public sealed class SkiaPictureCodec : IPictureCodec
{
    // Fast to write and quick to read back; the higher levels save little on flat cartoon art.
    private const int ZLibLevel = 3;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    // The signature, then the header chunk: its length, its name, 13 bytes of it, its check.
    private const int HeaderBytes = 33;
    // Beyond the compressed rows: the header, the end, the chunk frames of the rows and anything else the encoder adds.
    private const long FileFrame = 64 * 1024;

    public byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, PictureRows rows)
    {
        if (width <= 0 || height <= 0 || rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"A {width}×{height} picture needs {(long)width * height * 4} bytes, not {rgba.Length}.");
        // Skia reads rows top first: a picture kept bottom first is a file whose rows are the texture's.
        ReadOnlySpan<byte> topFirst = rows == PictureRows.Upright ? Flipped(rgba, width * 4) : rgba;
        unsafe
        {
            fixed (byte* texels = topFirst)
            {
                using var pixmap = new SKPixmap(Layout(width, height), (nint)texels, width * 4);
                using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, ZLibLevel));
                return png?.ToArray() ?? throw new IOException($"the {width}×{height} picture could not be encoded");
            }
        }
    }

    public RgbaPicture? Decode(ReadOnlySpan<byte> png, PictureRows rows, long mostTexels)
    {
        if (!IsOurKind(png) || !IsWhole(png)) return null;
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        if (codec is null) return null;
        int width = codec.Info.Width, height = codec.Info.Height;
        if (width <= 0 || height <= 0 || (long)width * height > mostTexels) return null;
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        unsafe
        {
            fixed (byte* texels = pixels)
                if (codec.GetPixels(Layout(width, height), (nint)texels) != SKCodecResult.Success) return null;
        }
        if (rows == PictureRows.Upright) FlipInPlace(pixels, width * 4);
        return new RgbaPicture(width, height, pixels);
    }

    public int HeaderLength => HeaderBytes;

    public (int Width, int Height)? SizeIn(ReadOnlySpan<byte> header)
    {
        if (!IsOurKind(header)) return null;
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header[16..]), height = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);
        return width is > 0 and <= int.MaxValue && height is > 0 and <= int.MaxValue ? ((int)width, (int)height) : null;
    }

    /// Each row is its filter byte and its texels; deflate at its worst adds a few bytes in a thousand, the chunks
    /// that carry them twelve bytes in eight thousand: a 256th of the rows covers both.
    public long LargestFile(int width, int height)
    {
        long rows = (long)height * (1 + 4L * width);
        return rows + rows / 256 + FileFrame;
    }

    /// The signature, then a header of 8 bits a channel, colour type 6 (RGBA), the one compression and filter method, no interlace.
    private static bool IsOurKind(ReadOnlySpan<byte> png) =>
        png.Length >= HeaderBytes && png[..8].SequenceEqual(Signature) && png.Slice(12, 4).SequenceEqual("IHDR"u8)
        && png[24] == 8 && png[25] == 6 && png[26] == 0 && png[27] == 0 && png[28] == 0;

    private static bool IsWhole(ReadOnlySpan<byte> png)
    {
        for (long at = Signature.Length; at + 12 <= png.Length;)
        {
            long length = BinaryPrimitives.ReadUInt32BigEndian(png[(int)at..]);
            if (at + 12 + length > png.Length) return false;
            if (png.Slice((int)at + 4, 4).SequenceEqual("IEND"u8)) return true;
            at += 12 + length;
        }
        return false;
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static byte[] Flipped(ReadOnlySpan<byte> rgba, int stride)
    {
        var flipped = GC.AllocateUninitializedArray<byte>(rgba.Length);
        int rowCount = rgba.Length / stride;
        for (int y = 0; y < rowCount; y++)
            rgba.Slice(y * stride, stride).CopyTo(flipped.AsSpan((rowCount - 1 - y) * stride, stride));
        return flipped;
    }

    private static void FlipInPlace(byte[] pixels, int stride)
    {
        Span<byte> row = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = pixels.Length / stride - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.AsSpan(top * stride, stride);
            var b = pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }
}
