using System.Buffers.Binary;
using System.Text;

namespace CaseShop.Release.Icons;

/// A macOS icon file: the 'icns' header, then one PNG picture per kind, each kind a four-letter code that names the
/// picture's size and whether it is for a double-density screen. Lengths are big-endian and count their own header.
public static class IcnsFile
{
    /// The kinds an application's icon carries and the side of each in pixels.
    public static readonly IReadOnlyList<(string Kind, int Side)> Kinds =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256),
        ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <param name="pngOfSide">The icon as a PNG file at the given side.</param>
    public static byte[] Of(Func<int, byte[]> pngOfSide)
    {
        var pictures = new Dictionary<int, byte[]>();
        var entries = Kinds.Select(k => (k.Kind, Png: pictures.TryGetValue(k.Side, out var png) ? png : pictures[k.Side] = pngOfSide(k.Side))).ToList();
        var file = new byte[8 + entries.Sum(e => 8 + e.Png.Length)];
        Write(file, 0, "icns", file.Length);
        int at = 8;
        foreach (var (kind, png) in entries)
        {
            Write(file, at, kind, 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    private static void Write(byte[] file, int at, string code, int length)
    {
        Encoding.ASCII.GetBytes(code, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}
