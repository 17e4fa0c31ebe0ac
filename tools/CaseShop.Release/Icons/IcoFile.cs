namespace CaseShop.Release.Icons;

/// A Windows icon file holding one PNG picture per size, as Windows since Vista reads them; the size byte 0 means 256.
public static class IcoFile
{
    private const int HeaderSize = 6, EntrySize = 16;

    public static byte[] Of(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)pictures.Count);
        int offset = HeaderSize + EntrySize * pictures.Count;
        foreach (var (side, png) in pictures)
        {
            if (side is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), $"an icon picture is 1 to 256 pixels wide, not {side}");
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }
}
