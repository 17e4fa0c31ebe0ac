using BenchmarkDotNet.Attributes;
using CaseShop.Content;

namespace CaseShop.Benchmarks;

/// Reading one cached picture back: the shop's wallpaper at full screen (1080 × 1920), from the compressed cache file
/// against the floor of a raw file of its pixels (read whole, header skipped), as the cache kept it before.
[MemoryDiagnoser]
public class ArtCacheBenchmarks
{
    private const int Width = 1080, Height = 1920;
    private string folder = null!;
    private string rawFile = null!;
    private byte[] pixels = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("caseshop-bench-").FullName;
        pixels = new ArtLibrary(ArtCache.InMemory()).Procedural(ShopSurfaces.Wallpaper(0), Width, Height).Texture.Pixels;
        ArtCache.InFolder(folder).GetOrMake("wallpaper", Width, Height, () => pixels);
        rawFile = Path.Combine(folder, "wallpaper.rgba");
        File.WriteAllBytes(rawFile, [.. new byte[12], .. pixels]);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int ReadRaw() => File.ReadAllBytes(rawFile)[12..].Length;

    [Benchmark]
    public int ReadCompressed() => ArtCache.InFolder(folder).GetOrMake("wallpaper", Width, Height, () => throw new InvalidOperationException("not cached")).Length;
}
