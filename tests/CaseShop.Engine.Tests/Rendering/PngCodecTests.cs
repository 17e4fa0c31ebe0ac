/*
 * Checks that PngCodec gives back the bytes it encoded, answers null for files it cannot read, and
 * throws when size and data disagree.
 */
namespace CaseShop.Engine.Tests;

public class PngCodecTests
{
    /// Three by two texels, every one different, with clear and half-clear ones among them.
    private static byte[] Picture() => new byte[]
    {
        255, 0, 0, 255,   0, 255, 0, 128,   0, 0, 255, 0,
        10, 20, 30, 40,   200, 100, 50, 255, 1, 2, 3, 4,
    };

    [Fact]
    public void A_picture_comes_back_texel_for_texel_with_its_rows_in_texture_order()
    {
        var file = PngCodec.Encode(3, 2, Picture());

        Assert.Equal((3, 2), PngCodec.ReadSize(file));
        Assert.Equal(Picture(), PngCodec.Decode(file));
    }

    [Fact]
    public void A_damaged_or_foreign_file_is_refused()
    {
        var file = PngCodec.Encode(3, 2, Picture());
        // The closing chunk of a PNG takes 12 bytes, so cutting 20 also damages the chunk before
        // it.
        var cut = file[..(file.Length - 20)];
        var greyscale = (byte[])file.Clone();
        // Byte 25 is the colour type in the PNG header, and 0 means greyscale.
        greyscale[25] = 0;

        Assert.Null(PngCodec.Decode(cut));
        Assert.Null(PngCodec.Decode(greyscale));
        Assert.Null(PngCodec.Decode("not a picture"u8.ToArray()));
    }

    [Fact]
    public void A_size_that_does_not_match_the_texels_is_refused_before_anything_is_written() =>
        Assert.Throws<ArgumentException>(() => PngCodec.Encode(2, 2, Picture()));
}
