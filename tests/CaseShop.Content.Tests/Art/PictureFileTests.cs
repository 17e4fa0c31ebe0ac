/*
 * Checks that PictureFile.Read turns away pictures larger than its caller allows, judging by the
 * size in the header. Each test writes a small encoded file to a temporary folder, which Dispose
 * removes.
 */
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public sealed class PictureFileTests : IDisposable
{
    private static readonly SkiaPictureCodec Codec = new();
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(4, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(4, 2, false)]
    public void A_picture_larger_than_the_caller_keeps_is_refused_on_its_header(int mostWidth, int mostHeight, bool read)
    {
        var path = folder.File("picture.png");
        File.WriteAllBytes(path, Codec.Encode(4, 3, new byte[4 * 3 * 4], PictureRows.Upright));

        var picture = PictureFile.Read(Codec, path, mostWidth, mostHeight, PictureRows.Upright);

        // A refused picture is null, which fails the pattern and so compares as false.
        Assert.Equal(read, picture is { Width: 4, Height: 3 });
    }

    [Fact]
    public void A_header_that_claims_a_huge_picture_is_refused_before_the_rest_is_read()
    {
        var path = folder.File("picture.png");
        var file = Codec.Encode(4, 3, new byte[4 * 3 * 4], PictureRows.Upright);
        // 60000 × 60000, with the header's check left as it was: only the size is looked at first.
        file[18] = 0xEA; file[19] = 0x60; file[22] = 0xEA; file[23] = 0x60;
        File.WriteAllBytes(path, file);

        // The changed bytes are the low halves of width and height, high byte first: 0xEA60 is 234
        // * 256 + 96 = 60000.
        Assert.Equal((60000, 60000), Codec.SizeIn(file.AsSpan(0, Codec.HeaderLength)));
        Assert.Null(PictureFile.Read(Codec, path, 480, 480, PictureRows.Upright));
    }
}
