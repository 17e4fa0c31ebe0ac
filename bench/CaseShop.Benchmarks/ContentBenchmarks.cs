using BenchmarkDotNet.Attributes;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Benchmarks;

/// Start-up costs of the content: every sound synthesised, and the splash's pictures rendered afresh or read back
/// from a warm disk cache (the splash's bar shows the difference).
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private string warmFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        warmFolder = Directory.CreateTempSubdirectory("caseshop-bench-").FullName;
        MakeSplashArt(ArtCache.InFolder(warmFolder));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(warmFolder, recursive: true);

    /// As the game makes them: ahead, by jobs on the workers, while the frame asks for them in turn.
    [Benchmark]
    public int EverySoundReady()
    {
        var jobs = new JobService(JobService.CoresLessOne);
        var sounds = new SoundLibrary();
        sounds.MakeAhead(jobs);
        int samples = sounds.All.Sum(clip => clip.Samples.Length);
        jobs.Shutdown();
        return samples;
    }

    [Benchmark]
    public int SplashArtRendered() => MakeSplashArt(ArtCache.InMemory());

    [Benchmark]
    public int SplashArtFromWarmCache() => MakeSplashArt(ArtCache.InFolder(warmFolder));

    private static int MakeSplashArt(ArtCache cache)
    {
        var art = new ArtLibrary(cache);
        Sprite[] sprites =
        [
            art.Procedural(Patterns.VerticalGradient(Palette.Blush, Palette.Cream), 270, 480),
            art.Procedural(Patterns.Speckle(Color.Clear, [Palette.Pink, Palette.Mint, Palette.Lilac], 7, 0.22f), 540, 960),
            art.Svg("splash/logo_case.svg", 400, 600),
            art.Procedural(Wordmark.Of("CaseShop"), 960, 300),
            art.Procedural(UiShapes.Panel(Palette.Pink), 900, 1100),
            art.Procedural(UiShapes.Button(Palette.Pink), 560, 160),
            art.Procedural(UiShapes.Button(Palette.Lilac), 520, 120),
        ];
        return sprites.Sum(s => s.Texture.Width);
    }
}
