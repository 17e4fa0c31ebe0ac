/*
 * Turns RGBA texels into PNG bytes and back, wholly in memory. Encode writes the header, one block
 * of compressed rows and an end mark, each through WriteChunk, which adds length and checksum.
 * Decode lets ReadSize accept the header first, then joins the compressed chunks, inflates them
 * and has Unfilter restore each row. The file stores the top row first, so both directions turn
 * the rows over.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CaseShop.Engine;

/// Writes pictures as 8-bit RGBA PNG files and reads such files back; other kinds of PNG are refused, not guessed at.
/// Rows are given and returned bottom first, as textures keep them.
public static class PngCodec
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width}×{height} picture needs {width * height * 4} bytes, not {rgba.Length}.");
        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        // Bit depth 8 and colour type 6 (RGBA), the pair ReadSize demands.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // The compressor has to be disposed before the packed bytes are used, as that flushes its
        // last block; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = width * 4;
            Span<byte> row = new byte[stride + 1];
            for (int y = height - 1; y >= 0; y--)
            {
                // The "up" filter: each byte as the difference to the one above, which packs smooth pictures well.
                var current = rgba.Slice(y * stride, stride);
                row[0] = 2;
                // The top row has nothing above it, which the filter counts as zeros, so its bytes
                // go in unchanged.
                if (y == height - 1) current.CopyTo(row[1..]);
                else
                {
                    var above = rgba.Slice((y + 1) * stride, stride);
                    // The difference wraps modulo 256: 3 below 5 is stored as 254, and Unfilter
                    // gets 254 + 5 = 259, which wraps to 3.
                    for (int i = 0; i < stride; i++) row[i + 1] = (byte)(current[i] - above[i]);
                }
                zlib.Write(row);
            }
        }
        // The buffer can be longer than what was written, so it is cut to the stream's length.
        WriteChunk(file, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        WriteChunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    /// The size of an 8-bit RGBA PNG from its header, or null for anything else.
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> file)
    {
        // 33 bytes are the signature (8) and the whole first chunk: length 4, type 4, header 13,
        // checksum 4.
        if (file.Length < 33 || !file[..8].SequenceEqual(Signature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        var header = file.Slice(16, 13);
        int width = BinaryPrimitives.ReadInt32BigEndian(header), height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        bool rgba8 = header[8] == 8 && header[9] == 6 && header[10] == 0 && header[11] == 0 && header[12] == 0;
        // At most 16,777,216 texels, such as 4096 × 4096. The product is taken as long so it
        // cannot overflow, and the limit keeps Decode's int buffer sizes in range.
        return rgba8 && width > 0 && height > 0 && (long)width * height <= 1 << 24 ? (width, height) : null;
    }

    /// The texels of an 8-bit RGBA PNG, bottom row first, or null when the file is of another kind or damaged.
    public static byte[]? Decode(ReadOnlySpan<byte> file)
    {
        if (ReadSize(file) is not var (width, height)) return null;
        using var packed = new MemoryStream();
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            if (length < 0 || at + 12 + length > file.Length) return null;
            var type = file.Slice(at + 4, 4);
            // One compressed stream may be split over several IDAT chunks, so their data is joined
            // before inflating; other kinds are stepped over.
            if (type.SequenceEqual("IDAT"u8)) packed.Write(file.Slice(at + 8, length));
            if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        int stride = width * 4;
        // Each row carries one extra leading byte that names its filter.
        var rows = new byte[(stride + 1) * height];
        try
        {
            packed.Position = 0;
            using var zlib = new ZLibStream(packed, CompressionMode.Decompress);
            // Throws when the stream ends before all rows are filled, which the catch turns into
            // null.
            zlib.ReadExactly(rows);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException) { return null; }

        var texels = new byte[stride * height];
        for (int r = 0; r < height; r++)
        {
            var row = rows.AsSpan(r * (stride + 1) + 1, stride);
            var previous = r == 0 ? Span<byte>.Empty : rows.AsSpan((r - 1) * (stride + 1) + 1, stride);
            // Rows are restored in place from the top down, because each may build on the finished
            // row before it.
            if (!Unfilter(rows[r * (stride + 1)], row, previous)) return null;
            // With a height of 3, file row 0 lands in texel row 2.
            row.CopyTo(texels.AsSpan((height - 1 - r) * stride));
        }
        return texels;
    }

    /// <summary>
    /// Works left to right in place, so the byte four back, the same channel of the texel to the
    /// left, is already restored. Neighbours outside the picture count as 0.
    /// </summary>
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> previous)
    {
        if (filter > 4) return false;
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= 4 ? row[i - 4] : 0, up = previous.IsEmpty ? 0 : previous[i], corner = i >= 4 && !previous.IsEmpty ? previous[i - 4] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                _ => (byte)Paeth(left, up, corner),
            };
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner, ties going to left, then up. For 10, 20
    /// and 15 the estimate is 15, so the corner wins.
    /// </summary>
    private static byte Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> name = stackalloc byte[4];
        for (int i = 0; i < 4; i++) name[i] = (byte)type[i];
        file.Write(name);
        file.Write(data);
        // The checksum covers type and data but not the length. Feeding the first result into the
        // second call gives the same value as one run over both.
        uint crc = Crc(Crc(0xFFFFFFFF, name), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Precomputes the effect of eight single-bit steps for each byte value, so Crc needs one
    /// lookup per byte.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
