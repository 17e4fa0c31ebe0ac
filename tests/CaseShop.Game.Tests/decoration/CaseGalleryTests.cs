/*
 * Checks how CaseGallery stores pictures of finished cases in a gallery folder beside the save:
 * their names, the limit of sixty, the clearing of half-written files, and the in-memory case
 * without a folder. GameWithCase builds a host over a temporary folder and renders a small case
 * for tests to keep. The tests then compare the folder's real contents with what the gallery
 * reports, including files it must not touch.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CaseGalleryTests
{
    /// <summary>
    /// A fixed time makes the expected file names predictable.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 5, 1, 12, 0, 0);

    /// A game whose save lives in <paramref name="folder"/>, with the picture of a small pink case on its canvas.
    private static (HeadlessHost Host, Texture2D Case) GameWithCase(string folder)
    {
        var host = new HeadlessHost(prefs: SavedPrefs.Open(folder, new GameLog()), pictures: GameFixture.Pictures);
        // Filled in by the scene builder, which runs during LoadScene, so it may be read only
        // after that call.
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
        // The case is 50 by 100, so a width of 240 keeps its one-to-two shape.
        Assert.Equal((240, PaintScene.FinishedPictureHeight), (picture.Width, picture.Height));
        // The centre pixel holds the case colour in bytes: 0.4 × 255 = 102 and 0.6 × 255 = 153.
        Assert.Equal(new Color32(255, 102, 153, 255), Pixel(picture.Pixels, 240, 120, 240));
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "gallery")));
    }

    [Fact]
    public void Past_sixty_pictures_the_oldest_go_and_files_the_gallery_did_not_name_are_left_alone()
    {
        using var folder = new TemporaryFolder();
        var (host, finished) = GameWithCase(folder.Path);
        var gallery = CaseGallery.Of(host.World);
        // Nothing has been kept yet, so the test makes the folder itself before planting files in
        // it.
        Directory.CreateDirectory(gallery.Folder!);
        var foreign = Path.Combine(gallery.Folder!, "case_holiday.png");
        File.WriteAllText(foreign, "mine");
        // Names all but the gallery's own, older than its pictures: they would be pruned first.
        var nearMisses = new[]
        {
            "case_1999-01-01_00-00-01_x01.png", "case_1999-01-01_00-00-01_0001.png", "case_1999-01-01_00-00-01_01.png",
            "case_1999-01-01_00-00-01-001.png", "case_1999-01-01 00-00-01_001.png", "case_1999-13-01_00-00-01_001.png",
            "case_1999-02-30_00-00-01_001.png", "case_1999-01-01_24-00-01_001.png", "case_1999-01-01_00-00-01_00\u0661.png",
            "case_\u0661999-01-01_00-00-01_001.png", "Case_1999-01-01_00-00-01_001.png", "case_1999-01-01_00-00-01_001.PNG",
            "case_1999-01-01_00-00-01_001.png.bak", "xcase_1999-01-01_00-00-01_001.png", "case_1999-01-01_00-00-01_001.png ",
        };
        foreach (var name in nearMisses) File.WriteAllText(Path.Combine(gallery.Folder!, name), "the player's own");

        var kept = new List<string>();
        // Integer division gives two pictures per second, so every pair shares a time and only the
        // number at the end tells them apart.
        for (int i = 0; i < 62; i++) kept.Add(gallery.Keep(finished, Noon.AddSeconds(i / 2))!);

        // The first two of 62 are pruned, and Newest lists the latest picture first.
        Assert.Equal(kept.Skip(2).Reverse().Take(6), gallery.Newest(6));
        // Sixty pictures and case_holiday.png make 61, plus the near misses.
        Assert.Equal(61 + nearMisses.Length, Directory.GetFiles(gallery.Folder!).Length);
        Assert.False(File.Exists(kept[0]));
        Assert.False(File.Exists(kept[1]));
        Assert.True(File.Exists(foreign));
        Assert.All(nearMisses, name => Assert.Equal("the player's own", File.ReadAllText(Path.Combine(gallery.Folder!, name))));
        // The last index is 61, and 61 / 2 = 30 seconds; it is the second picture of that second,
        // hence 001.
        Assert.EndsWith("case_2026-05-01_12-00-30_001.png", kept[61]);
    }

    [Fact]
    public void Pictures_left_half_written_by_games_no_longer_running_are_removed_at_start()
    {
        using var folder = new TemporaryFolder();
        var (host, _) = GameWithCase(folder.Path);
        var gallery = CaseGallery.Of(host.World);
        Directory.CreateDirectory(gallery.Folder!);
        string In(string name) => Path.Combine(gallery.Folder!, name);
        const string picture = "case_2026-05-01_12-00-00_000.png";
        // A live process other than this one is needed: the parent when the environment names it,
        // otherwise process 1.
        var running = Environment.GetEnvironmentVariable("PPID") is { } parent ? int.Parse(parent) : 1;
        // A part file is a leftover if it carries this process's own id, an id no process is
        // expected to have, or no id at all.
        var left = new[] { $"{picture}.{Environment.ProcessId}.part", $"{picture}.{int.MaxValue}.part", $"{picture}.part" };
        // These must survive: a finished picture, a part file whose process is alive, and part
        // files whose names do not follow the gallery's pattern.
        var kept = new[] { picture, $"{picture}.{running}.part", "notes.part", "case_holiday.png.7.part" };
        foreach (var name in left.Concat(kept)) File.WriteAllText(In(name), "");

        gallery.RemoveLeftovers();

        // Directory listings come in no guaranteed order, so both sides are sorted the same way.
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(gallery.Folder!).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_game_that_saves_in_memory_keeps_no_pictures()
    {
        var host = GameFixture.StartWith(world => world.CreateObject("Empty"));

        // Without a save folder the gallery has no folder either, and asking for pictures gives an
        // empty list instead of failing.
        Assert.Null(CaseGallery.Of(host.World).Folder);
        Assert.Empty(CaseGallery.Of(host.World).Newest(6));
    }

    private static Color32 Pixel(byte[] texels, int width, int x, int y)
    {
        // Four bytes per pixel, row after row: (120, 240) in a picture 240 wide starts at (240 ×
        // 240 + 120) × 4 = 230880.
        int i = (y * width + x) * 4;
        return new Color32(texels[i], texels[i + 1], texels[i + 2], texels[i + 3]);
    }
}
