/*
 * Checks the icon containers by reading their bytes back at the offsets that the formats fix. The
 * Windows test walks the directory of the .ico in the source tree, found through RepositoryRoot,
 * and compares each picture with one drawn now. The mac test builds its .icns in memory and walks
 * the chunks.
 */
using System.Buffers.Binary;
using System.Text;
using CaseShop.Content;
using CaseShop.Release.Icons;
using SkiaSharp;

namespace CaseShop.Release.Tests.Icons;

public class IconFilesTests
{
    [Fact]
    public void The_windows_icon_built_into_the_executable_is_the_game_s_icon_at_every_size()
    {
        var ico = File.ReadAllBytes(Path.Combine(RepositoryRoot(), "src", "CaseShop.Desktop", "CaseShop.ico"));

        // The header is three 16-bit numbers: 0, the type (1 for an icon) and the count of
        // entries.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        Assert.Equal(IconSet.WindowsSides.Length, count);
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes that side as 0.
            int side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(IconSet.WindowsSides[i], side);
            // An entry holds the picture's length at byte 8 and its offset from the start of the
            // file at byte 12.
            var png = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            // Drawn again from the SVG: a committed icon left behind by a change of the art shows here.
            AssertSamePicture(GameIcon.Png(side), png.ToArray(), $"the {side}-pixel icon; make it again with the release tool's icons command");
        }
    }

    [Fact]
    public void The_mac_icon_holds_every_kind_as_a_picture_of_its_own_size()
    {
        var icns = IcnsFile.Of(GameIcon.Png);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach (var (kind, side) in IcnsFile.Kinds)
        {
            Assert.Equal(kind, Encoding.ASCII.GetString(icns, at, 4));
            // A chunk's length counts its own 8 bytes of kind and length, so the picture has
            // length − 8 bytes and the next chunk starts at at + length.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            using var picture = SKBitmap.Decode(icns.AsSpan(at + 8, length - 8));
            Assert.Equal((side, side), (picture.Width, picture.Height));
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    [Fact]
    public void An_icon_picture_larger_than_windows_allows_is_refused()
    {
        // The picture is only 16 pixels wide, so the refusal goes by the side that is stated.
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoFile.Of([(512, GameIcon.Png(16))]));
    }

    internal static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "CaseShop.slnx"))) return folder.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    private static void AssertSamePicture(byte[] expectedPng, byte[] actualPng, string what)
    {
        using var expected = SKBitmap.Decode(expectedPng);
        using var actual = SKBitmap.Decode(actualPng);
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        long difference = 0;
        for (int y = 0; y < expected.Height; y++)
        for (int x = 0; x < expected.Width; x++)
        {
            SKColor a = expected.GetPixel(x, y), b = actual.GetPixel(x, y);
            difference += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha);
        }
        // Allows an average difference of 4 a pixel, summed over the four channels: 1024 in all
        // for a side of 16.
        Assert.True(difference <= expected.Width * expected.Height * 4, $"{what} differs from the art by {difference / (double)(expected.Width * expected.Height):0.0} a pixel");
    }
}
