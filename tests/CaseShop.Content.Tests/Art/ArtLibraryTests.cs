/*
 * Tests ArtLibrary, which turns SVG sources and procedural patterns into sprites backed by an
 * ArtCache. Asking for a sprite does not make its pixels; that happens when its texture is made
 * whole, which the tests do through the Whole helper. The cache's counters then tell a render from
 * a disk load. Further tests cover how long pictures live across scenes, how pixels are released
 * and read back, and how errors name the file at fault.
 */
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class ArtLibraryTests
{
    // Red over the top fifth, blue below.
    private const string Striped =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#0000FF'/><rect width='10' height='2' fill='#FF0000'/></svg>";
    /// <summary>
    /// Has the same shape and view box as Striped, so swapping it in changes only the content under
    /// an unchanged path and size.
    /// </summary>
    private const string Green =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#00FF00'/></svg>";

    /// <summary>
    /// What differs between the first run and the later one; the test applies one change at a time.
    /// </summary>
    public enum Change { None, Source, Size, TruncatedFile }

    [Theory]
    [InlineData(Change.None, 0, 1)]
    [InlineData(Change.Source, 1, 0)]
    [InlineData(Change.Size, 1, 0)]
    [InlineData(Change.TruncatedFile, 1, 0)]
    public void A_later_run_reuses_the_cached_picture_only_while_source_size_and_file_are_intact(Change change, int renders, int diskLoads)
    {
        using var folder = new TemporaryFolder();
        var svgs = new SvgFiles { ["case.svg"] = Striped };
        var first = new ArtLibrary(ArtCache.InFolder(folder.Path), svgs);
        var firstPixels = Whole(first.Svg("case.svg", 16, 16)).Pixels;
        Assert.Equal((1, 0), (first.Cache.Renders, first.Cache.DiskLoads));

        if (change == Change.Source) svgs["case.svg"] = Green;
        // Keeps only the first 20 bytes of each file, too little to restore the picture.
        if (change == Change.TruncatedFile)
            foreach (var file in Directory.GetFiles(folder.Path)) File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);
        int size = change == Change.Size ? 24 : 16;
        var later = new ArtLibrary(ArtCache.InFolder(folder.Path), svgs);
        var texture = Whole(later.Svg("case.svg", size, size));

        Assert.Equal((renders, diskLoads), (later.Cache.Renders, later.Cache.DiskLoads));
        // A truncated file is rendered again from the same source, so its pixels match the first
        // run's. A new source changes the colours, and size 24 gives 2304 bytes instead of 1024.
        Assert.Equal(change is Change.None or Change.TruncatedFile, texture.Pixels.SequenceEqual(firstPixels));
    }

    [Fact]
    public void The_same_picture_asked_for_twice_is_one_sprite_made_once()
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["case.svg"] = Striped });

        var sprite = art.Svg("case.svg", 16, 16);
        Assert.Same(sprite, art.Svg("case.svg", 16, 16));
        // Until it is made whole the sprite is listed as pending and nothing has been rendered, so
        // asking alone costs no drawing.
        Assert.Contains(sprite, art.Pending());
        Assert.Equal(0, art.Cache.Renders);
        Whole(sprite);
        Whole(art.Svg("case.svg", 16, 16));

        Assert.Equal(1, art.Cache.Renders);
        Assert.Empty(art.Pending());
    }

    /// <summary>
    /// Which pictures survive depends on who asked for them: art.For ties a request to a scene,
    /// while asking art directly ties it to the game.
    /// </summary>
    [Fact]
    public void A_scene_s_picture_is_unloaded_once_every_scene_that_asked_for_it_has_gone_and_the_game_s_never()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["case.svg"] = Striped, ["green.svg"] = Green });
        var pictures = new Dictionary<string, Sprite>();
        var host = new HeadlessHost();
        host.World.Scenes.Register("First", world =>
        {
            var mine = art.For(world.Scenes.Active);
            pictures["first's own"] = mine.Svg("case.svg", 16, 16);
            pictures["both scenes'"] = mine.Svg("green.svg", 16, 16);
            pictures["first's and the game's"] = mine.Svg("case.svg", 8, 8);
        });
        host.World.Scenes.Register("Second", world =>
        {
            // The second scene has to ask for the shared picture before letting go, or nobody
            // would hold it once the first scene is gone.
            Assert.Same(pictures["both scenes'"], art.For(world.Scenes.Active).Svg("green.svg", 16, 16));
            art.LetGoOfUnloadedScenes();
        });
        host.LoadScene("First");
        // This request through the library itself is what makes the small picture the game's, so
        // it must come before the second scene loads.
        Assert.Same(pictures["first's and the game's"], art.Svg("case.svg", 8, 8));
        var unloaded = new List<string>();
        foreach (var (name, sprite) in pictures)
        {
            // Making each picture whole first means that a texture without pixels later on has
            // really been unloaded, not merely never made.
            Whole(sprite).Unloaded += _ => unloaded.Add(name);
        }

        host.LoadScene("Second");

        Assert.Equal(["first's own"], unloaded);
        Assert.False(pictures["first's own"].Texture.HoldsPixels);
        Assert.True(pictures["both scenes'"].Texture.HoldsPixels && pictures["first's and the game's"].Texture.HoldsPixels);
        var again = art.Svg("case.svg", 16, 16);
        Assert.NotSame(pictures["first's own"], again);
        Assert.Equal(Whole(again).Pixels, Whole(pictures["first's own"]).Pixels);
        // Three renders are the three pictures of the first scene. The two disk loads are the new
        // sprite and the unloaded one, each made whole again from the same stored file.
        Assert.Equal((3, 2), (art.Cache.Renders, art.Cache.DiskLoads));
    }

    [Fact]
    public void A_picture_let_go_after_upload_is_read_back_whole_from_the_disk_and_a_written_one_is_never_let_go()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["case.svg"] = Striped });
        var texture = Whole(art.Svg("case.svg", 16, 16));
        // Copies the pixels, so the comparison after the release does not lean on the texture's
        // own array.
        var made = texture.Pixels.ToArray();

        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HoldsPixels);
        texture.MakeWhole();
        Assert.Equal(made, texture.Pixels);
        Assert.Equal((1, 1), (art.Cache.Renders, art.Cache.DiskLoads));

        texture.SetPixel32(0, 0, new Color32(1, 2, 3, 4));
        // A written texel exists nowhere on disk, so reading back would lose it; the release is
        // refused and the pixel stays.
        Assert.False(texture.ReleasePixels());
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel32(0, 0));
    }

    [Fact]
    public void A_pattern_is_cached_like_a_file_and_a_different_key_is_a_different_picture()
    {
        using var folder = new TemporaryFolder();
        var pink = Patterns.VerticalGradient(Palette.Pink, Palette.Cream);
        var pixels = Whole(new ArtLibrary(ArtCache.InFolder(folder.Path)).Procedural(pink, 8, 32)).Pixels;

        var later = new ArtLibrary(ArtCache.InFolder(folder.Path));
        Assert.Equal(pixels, Whole(later.Procedural(pink, 8, 32)).Pixels);
        Assert.NotEqual(pixels, Whole(later.Procedural(Patterns.VerticalGradient(Palette.Mint, Palette.Cream), 8, 32)).Pixels);
        // The later library loads pink from the disk and renders only mint, whose different
        // colours give it a different key.
        Assert.Equal((1, 1), (later.Cache.Renders, later.Cache.DiskLoads));
    }

    [Fact]
    public void A_missing_file_is_named_as_soon_as_it_is_asked_for()
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles());

        // The error comes from the request itself, with no need to make the picture whole.
        var error = Assert.Throws<ArtException>(() => art.Svg("ui/no_such_button.svg", 10, 10));
        Assert.Contains("ui/no_such_button.svg", error.Message);
    }

    [Theory]
    [InlineData("this is not svg")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect")]
    [InlineData("")]
    public void A_broken_file_is_named_when_its_picture_is_made(string source)
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["ui/broken.svg"] = source });
        var sprite = art.Svg("ui/broken.svg", 10, 10);

        // Unlike a missing file, bad content passes the request and fails only when the pixels are
        // made. The empty source counts as broken too.
        var error = Assert.Throws<ArtException>(sprite.Texture.MakeWhole);
        Assert.Contains("ui/broken.svg", error.Message);
    }

    [Theory]
    [InlineData(20, 20)]
    [InlineData(12, 40)]
    public void A_picture_has_the_size_asked_for_and_its_top_in_the_highest_rows(int width, int height)
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["striped.svg"] = Striped });

        var texture = Whole(art.Svg("striped.svg", width, height));

        Assert.Equal((width, height), (texture.Width, texture.Height));
        // Row 0 is the bottom, so the red band belongs at height - 1. At 12 by 40 red in the top
        // row and blue in the bottom one also show that the square drawing is stretched to fill
        // the size.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(width / 2, height - 1));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(width / 2, 0));
    }

    /// <summary>
    /// Takes the paths from the assembly's embedded resources, so newly embedded art is tested
    /// without a change here. The "art/" prefix is cut because Svg expects the path below it.
    /// </summary>
    public static TheoryData<string> EmbeddedArt()
    {
        var names = typeof(ArtLibrary).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("art/") && n.EndsWith(".svg"));
        var data = new TheoryData<string>();
        foreach (var name in names) data.Add(name["art/".Length..]);
        return data;
    }

    [Theory]
    [MemberData(nameof(EmbeddedArt))]
    public void Every_piece_of_the_game_art_draws_something(string path)
    {
        var texture = Whole(new ArtLibrary(ArtCache.InMemory()).Svg(path, 48, 48));

        // Byte i * 4 + 3 is a texel's alpha; one nearly opaque texel is enough to show the picture
        // is not blank.
        Assert.Contains(Enumerable.Range(0, texture.TexelCount), i => texture.Pixels[i * 4 + 3] > 200);
    }

    /// <summary>
    /// Pixels must be made or loaded before they are read, so the tests go through here before they
    /// look at a texture.
    /// </summary>
    private static Texture2D Whole(Sprite sprite)
    {
        sprite.Texture.MakeWhole();
        return sprite.Texture;
    }
}
