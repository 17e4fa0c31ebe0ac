using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CaseGalleryTests
{
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0);

    /// A game whose save lives in <paramref name="folder"/>, with the picture of a small pink case on its canvas.
    private static (HeadlessHost Host, Texture2D Case) GameWithCase(string folder)
    {
        var host = new HeadlessHost(prefs: SavedPrefs.Open(folder, new GameLog()), pictures: GameFixture.Pictures);
        SceneObject finished = null!;
        host.World.Scenes.Register("Test", world =>
        {
            finished = Canvas.Create(world, "Canvas").CreateUiChild("Case");
            finished.RectTransform.SizeDelta = new Vector2(50, 100);
            finished.AddComponent<Image>().Color = new Color(1, 0.4f, 0.6f, 1);
        });
        host.LoadScene("Test");
        return (host, UiSnapshot.Render(finished.RectTransform, PaintScene.FinishedPictureHeight));
    }

    [Fact]
    public void A_kept_case_is_a_picture_of_it_named_by_date_and_time_with_nothing_half_written_beside_it()
    {
        using var folder = new TemporaryFolder();
        var (host, finished) = GameWithCase(folder.Path);

        var file = CaseGallery.Of(host.World).Keep(finished, Noon)!;

        Assert.Equal(Path.Combine(folder.Path, "gallery", "case_2026-05-01_12-00-00_000.png"), file);
        var picture = GameFixture.Pictures.Decode(File.ReadAllBytes(file), PictureRows.Upright, long.MaxValue)!.Value;
        Assert.Equal((240, PaintScene.FinishedPictureHeight), (picture.Width, picture.Height));
        Assert.Equal(new Color32(255, 102, 153, 255), Pixel(picture.Pixels, 240, 120, 240));
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "gallery")));
    }

    [Fact]
    public void Past_sixty_pictures_the_oldest_go_and_files_the_gallery_did_not_name_are_left_alone()
    {
        using var folder = new TemporaryFolder();
        var (host, finished) = GameWithCase(folder.Path);
        var gallery = CaseGallery.Of(host.World);
        Directory.CreateDirectory(gallery.Folder!);
        var foreign = Path.Combine(gallery.Folder!, "case_holiday.png");
        File.WriteAllText(foreign, "mine");

        var kept = new List<string>();
        for (int i = 0; i < 62; i++) kept.Add(gallery.Keep(finished, Noon.AddSeconds(i / 2))!);

        Assert.Equal(kept.Skip(2).Reverse().Take(6), gallery.Newest(6));
        Assert.Equal(61, Directory.GetFiles(gallery.Folder!).Length);
        Assert.False(File.Exists(kept[0]));
        Assert.False(File.Exists(kept[1]));
        Assert.True(File.Exists(foreign));
        Assert.EndsWith("case_2026-05-01_12-00-30_001.png", kept[61]);
    }

    [Fact]
    public void A_game_that_saves_in_memory_keeps_no_pictures()
    {
        var host = GameFixture.StartWith(world => world.CreateObject("Empty"));

        Assert.Null(CaseGallery.Of(host.World).Folder);
        Assert.Empty(CaseGallery.Of(host.World).Newest(6));
    }

    private static Color32 Pixel(byte[] texels, int width, int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color32(texels[i], texels[i + 1], texels[i + 2], texels[i + 3]);
    }
}
