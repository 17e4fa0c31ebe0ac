/*
 * Checks how ArtPrefetch works through the pictures an ArtLibrary was asked for, using the world's
 * background jobs. With a cache in memory the pictures are made whole; with a cache folder they
 * are only written there, unless listed in madeWhole. Tests ask for their sprites first, then call
 * Shop, which loads the scene with jobs held back. Clearing HoldBack and stepping one frame then
 * fixes the moment at which results arrive.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class ArtPrefetchTests
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='#7ED9B6'/></svg>";

    /// A scene with the prefetch over <paramref name="art"/>, loaded with the jobs held back; no frame has run.
    private static HeadlessHost Shop(ArtLibrary art, Action<World>? build = null, IReadOnlySet<Sprite>? madeWhole = null)
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("Shop", world =>
        {
            build?.Invoke(world);
            var prefetch = world.CreateObject("ArtPrefetch").AddComponent<ArtPrefetch>();
            prefetch.art = art;
            if (madeWhole is not null) prefetch.madeWhole = madeWhole;
        });
        host.World.Scenes.Register("Elsewhere", world => world.CreateObject("Nothing"));
        // Must come before LoadScene, or a job started during loading could finish before the test
        // releases it.
        host.World.Jobs.HoldBack = true;
        host.LoadScene("Shop");
        return host;
    }

    [Fact]
    public void Pictures_asked_for_but_not_shown_are_made_in_the_frame_their_jobs_come_back_and_nothing_is_hidden()
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["later.svg"] = Square, ["broken.svg"] = "<svg" });
        var later = art.Svg("later.svg", 16, 16);
        var broken = art.Svg("broken.svg", 16, 16);
        // The image is switched off, so its picture is asked for without being shown.
        var host = Shop(art, world => Ui.Image(Ui.Canvas(world), "Bubble", Vector2.Zero, new Vector2(100, 100), later).SceneObject.SetActive(false));
        host.StepFrames(1);
        Assert.False(later.IsMade);

        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);

        Assert.True(later.IsMade);
        Assert.Same(later, host.Get<Image>("Canvas/Bubble").Sprite);
        // The broken file did not stop the frame above; its error comes out when the picture
        // itself is demanded.
        Assert.Throws<ArtException>(broken.Texture.MakeWhole);
    }

    [Fact]
    public void With_a_cache_folder_pictures_are_only_written_to_it_and_read_back_when_first_shown()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["later.svg"] = Square });
        var later = art.Svg("later.svg", 16, 16);
        var host = Shop(art);
        host.World.Jobs.HoldBack = false;

        host.StepFrames(1);

        Assert.Single(Directory.GetFiles(folder.Path, "*" + ArtCache.Extension));
        Assert.False(later.IsMade);
        later.Texture.MakeWhole();
        Assert.Equal(new Color32(0x7E, 0xD9, 0xB6, 255), later.Texture.GetPixel32(8, 8));
        // One render by the job and one disk load by MakeWhole prove that the pixels came from the
        // written file, not from a second drawing.
        Assert.Equal((1, 1), (art.Cache.Renders, art.Cache.DiskLoads));
    }

    [Fact]
    public void With_a_cache_folder_the_pictures_asked_for_whole_are_made_and_the_rest_only_written()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["later.svg"] = Square });
        var small = art.Svg("later.svg", 16, 16);
        // One texel wider makes this a separate picture of the same file, hence the two cache
        // files expected below.
        var large = art.Svg("later.svg", 17, 16);
        var host = Shop(art, madeWhole: new HashSet<Sprite> { small });
        host.World.Jobs.HoldBack = false;

        host.StepFrames(1);

        Assert.True(small.IsMade);
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*" + ArtCache.Extension).Length);
        Assert.False(large.IsMade);
        Assert.Equal(new Color32(0x7E, 0xD9, 0xB6, 255), small.Texture.GetPixel32(8, 8));
    }

    [Fact]
    public void Pictures_not_made_when_the_scene_goes_are_not_made_after_it()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["later.svg"] = Square });
        var later = art.Svg("later.svg", 16, 16);
        var host = Shop(art, madeWhole: new HashSet<Sprite> { later });
        // Lets the prefetch run a frame while its jobs are held, so work is pending when the scene
        // is replaced.
        host.StepFrames(1);

        host.LoadScene("Elsewhere");
        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);

        Assert.False(later.IsMade);
        Assert.Empty(Directory.GetFiles(folder.Path));
        // No render at all: the work was skipped, not done and then thrown away.
        Assert.Equal(0, art.Cache.Renders);
    }
}
