using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class ArtPrefetchTests
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='#7ED9B6'/></svg>";

    [Fact]
    public void Pictures_asked_for_but_not_shown_are_made_off_the_frame_and_nothing_is_hidden()
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["later.svg"] = Square, ["broken.svg"] = "<svg" });
        var later = art.Svg("later.svg", 16, 16);
        var broken = art.Svg("broken.svg", 16, 16);
        var host = new HeadlessHost();
        host.World.Scenes.Register("Shop", world =>
        {
            var bubble = Ui.Image(Ui.Canvas(world), "Bubble", Vector2.Zero, new Vector2(100, 100), later);
            bubble.SceneObject.SetActive(false);
            world.CreateObject("ArtPrefetch").AddComponent<ArtPrefetch>().art = art;
        });
        host.LoadScene("Shop");

        host.StepFramesUntil(() => later.IsMade, "the picture");

        Assert.True(later.IsMade);
        Assert.Same(later, host.Get<Image>("Canvas/Bubble").Sprite);
        Assert.Throws<ArtException>(() => broken.Texture);
    }

    [Fact]
    public void With_a_cache_folder_pictures_are_only_written_to_it_and_read_back_when_first_shown()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["later.svg"] = Square });
        var later = art.Svg("later.svg", 16, 16);
        var host = new HeadlessHost();
        host.World.Scenes.Register("Shop", world => world.CreateObject("ArtPrefetch").AddComponent<ArtPrefetch>().art = art);
        host.LoadScene("Shop");

        host.StepFramesUntil(() => Directory.GetFiles(folder.Path, "*" + ArtCache.Extension).Length == 1, "the cached file");

        Assert.False(later.IsMade);
        Assert.Equal(new Color32(0x7E, 0xD9, 0xB6, 255), later.Texture.GetPixel32(8, 8));
        Assert.Equal((1, 1), (art.Cache.Renders, art.Cache.DiskLoads));
    }

    [Fact]
    public void With_a_cache_folder_the_pictures_asked_for_whole_are_made_and_the_rest_only_written()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["later.svg"] = Square });
        var small = art.Svg("later.svg", 16, 16);
        var large = art.Svg("later.svg", 17, 16);
        var host = new HeadlessHost();
        host.World.Scenes.Register("Shop", world =>
        {
            var prefetch = world.CreateObject("ArtPrefetch").AddComponent<ArtPrefetch>();
            prefetch.art = art;
            prefetch.madeWhole = new HashSet<Sprite> { small };
        });
        host.LoadScene("Shop");

        host.StepFramesUntil(() => small.IsMade && Directory.GetFiles(folder.Path, "*" + ArtCache.Extension).Length == 2, "the pictures");

        Assert.False(large.IsMade);
        Assert.Equal(new Color32(0x7E, 0xD9, 0xB6, 255), small.Texture.GetPixel32(8, 8));
    }
}
