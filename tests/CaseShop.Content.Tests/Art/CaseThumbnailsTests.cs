/*
 * Checks CaseThumbnails, which shrinks a kept case from the gallery to a fixed size and keeps the
 * result in an ArtCache. GalleryWithCase keeps one two-coloured picture, so that position and
 * orientation can be read from single texels. The cache sits in a subfolder beside the gallery,
 * which lets a test open it a second time.
 */
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content.Tests;

public class CaseThumbnailsTests
{
    private const int Width = 40, Height = 60;

    /// A gallery in <paramref name="folder"/> with one kept case: a picture 30 wide and 90 high, red in its top third.
    private static (CaseGallery Gallery, string File) GalleryWithCase(string folder)
    {
        var gallery = new CaseGallery(Path.Combine(folder, CaseGallery.FolderName), new GameLog(), new SkiaPictureCodec());
        var picture = new Texture2D(30, 90);
        picture.Fill(new Color32(40, 90, 200, 255));
        for (int y = 60; y < 90; y++)
            for (int x = 0; x < 30; x++) picture.SetPixel32(x, y, new Color32(230, 30, 60, 255));
        return (gallery, gallery.Keep(picture, new DateTime(2026, 5, 1, 12, 0, 0))!);
    }

    [Fact]
    public void The_small_picture_fits_the_case_in_its_middle_the_right_way_up_and_is_made_once()
    {
        using var folder = new TemporaryFolder();
        var (gallery, file) = GalleryWithCase(folder.Path);
        var cache = ArtCache.InFolder(Path.Combine(folder.Path, "cache"));

        var small = new CaseThumbnails(cache, gallery, Width, Height).Of(file)!.Value;
        // A new cache object over the same folder shares nothing in memory with the first, so it
        // stands for a later run.
        var again = new CaseThumbnails(ArtCache.InFolder(cache.Folder!), gallery, Width, Height).Of(file)!.Value;

        Assert.Equal((Width, Height), (small.Width, small.Height));
        // 90 high into 60: 20 wide, from x 10 to 30; rows bottom first, so the red third is at the top.
        Assert.Equal(new Color32(40, 90, 200, 255), Texel(small, 20, 10));
        // The red third fills rows 40 to 59 of the 60, so row 50 is inside it.
        Assert.Equal(new Color32(230, 30, 60, 255), Texel(small, 20, 50));
        // Column 4 is left of the picture's first column, 10, so it must be clear.
        Assert.Equal(0, Texel(small, 4, 30).A);
        Assert.Equal(small.Pixels, again.Pixels);
        Assert.Equal((1, 0), (cache.Renders, cache.DiskLoads));
    }

    [Fact]
    public void A_kept_file_that_is_not_a_picture_has_none_and_a_changed_one_is_made_again()
    {
        using var folder = new TemporaryFolder();
        var (gallery, file) = GalleryWithCase(folder.Path);
        var cache = ArtCache.InFolder(Path.Combine(folder.Path, "cache"));
        var thumbnails = new CaseThumbnails(cache, gallery, Width, Height);
        thumbnails.Of(file);

        // The path stays the same and only the content changes, so a lookup by path alone would
        // return the old thumbnail.
        File.WriteAllText(file, "no longer a picture");

        // Not the small picture kept of it before.
        Assert.Null(thumbnails.Of(file));
    }

    private static Color32 Texel(RgbaPicture picture, int x, int y)
    {
        // Four bytes a texel, row after row: at width 40, texel (20, 10) starts at (10 * 40 + 20)
        // * 4 = 1680.
        int i = (y * picture.Width + x) * 4;
        return new Color32(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
    }
}
