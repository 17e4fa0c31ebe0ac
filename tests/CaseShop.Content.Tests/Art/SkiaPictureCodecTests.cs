/*
 * Checks that SkiaPictureCodec keeps texels exact through Encode and Decode, clear ones included,
 * and turns away input it cannot take. Row order is given on both calls, so using different orders
 * shows how rows lie in the file. Decode also takes the most texels it may return, which is 6 for
 * the three by two sample.
 */
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class SkiaPictureCodecTests
{
    private static readonly SkiaPictureCodec Codec = new();

    /// Three by two texels, every one different, with clear and half-clear ones among them.
    private static byte[] Picture() => new byte[]
    {
        255, 0, 0, 255,   0, 255, 0, 128,   0, 0, 255, 0,
        10, 20, 30, 40,   200, 100, 50, 255, 1, 2, 3, 4,
    };

    [Theory]
    [InlineData(PictureRows.Upright)]
    [InlineData(PictureRows.BottomFirst)]
    public void A_picture_comes_back_texel_for_texel_with_its_rows_in_texture_order(PictureRows rows)
    {
        var file = Codec.Encode(3, 2, Picture(), rows);

        var picture = Codec.Decode(file, rows, 6)!.Value;
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        Assert.Equal(Picture(), picture.Pixels);
    }

    [Fact]
    public void An_upright_file_has_the_top_row_first()
    {
        var asKept = Codec.Decode(Codec.Encode(3, 2, Picture(), PictureRows.Upright), PictureRows.BottomFirst, 6)!.Value.Pixels;

        // Twelve bytes are one row of three texels; the two rows come back swapped because the
        // file was read in the other order.
        Assert.Equal(Picture()[12..], asKept[..12]);
        Assert.Equal(Picture()[..12], asKept[12..]);
    }

    [Fact]
    public void A_damaged_or_foreign_file_or_one_larger_than_allowed_is_refused()
    {
        var file = Codec.Encode(3, 2, Picture(), PictureRows.Upright);
        var cut = file[..(file.Length - 20)];
        var greyscale = (byte[])file.Clone();
        // Byte 25 of a PNG is the colour type in its header, and 0 means greyscale.
        greyscale[25] = 0;

        Assert.Null(Codec.Decode(cut, PictureRows.Upright, 6));
        Assert.Null(Codec.Decode(greyscale, PictureRows.Upright, 6));
        Assert.Null(Codec.Decode("not a picture"u8.ToArray(), PictureRows.Upright, 6));
        // The file is intact; it is refused only because its 6 texels exceed the 5 allowed.
        Assert.Null(Codec.Decode(file, PictureRows.Upright, 5));
    }

    [Fact]
    public void The_header_gives_the_size_and_no_picture_of_that_size_takes_more_than_its_largest_file()
    {
        const int width = 300, height = 200;
        // Noise compresses worst of all.
        var noise = new byte[width * height * 4];
        // The fixed seed gives the same noise on each run.
        new Random(7).NextBytes(noise);
        var file = Codec.Encode(width, height, noise, PictureRows.Upright);

        Assert.Equal((width, height), Codec.SizeIn(file.AsSpan(0, Codec.HeaderLength)));
        Assert.InRange(file.Length, width * height * 4, Codec.LargestFile(width, height));
        // Cut to the header's length, so it is refused for its content and not for being short.
        Assert.Null(Codec.SizeIn("not a picture at all, though long enough"u8[..Codec.HeaderLength]));
    }

    /// <summary>
    /// Two by two needs 16 bytes, but the sample has 24.
    /// </summary>
    [Fact]
    public void A_size_that_does_not_match_the_texels_is_refused_before_anything_is_written() =>
        Assert.Throws<ArgumentException>(() => Codec.Encode(2, 2, Picture(), PictureRows.Upright));
}
