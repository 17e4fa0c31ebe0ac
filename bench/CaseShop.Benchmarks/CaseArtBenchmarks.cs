using BenchmarkDotNet.Attributes;
using CaseShop.Content;

namespace CaseShop.Benchmarks;

/// One phone's whole set of case pictures (the phone behind, plain, glued, every sprayed colour, the shine): made
/// from its SVG with no cache, and read back from a warm cache folder, as the spray scene's worker does.
[MemoryDiagnoser]
public class CaseArtBenchmarks
{
    private const int Phone = 7;
    private string warmFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        warmFolder = Directory.CreateTempSubdirectory("caseshop-bench-").FullName;
        new CaseArt(ArtCache.InFolder(warmFolder), new EmbeddedSvgSource()).Make(Phone, CaseFinish.Sprayed);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(warmFolder, recursive: true);

    [Benchmark]
    public int MadeCold() => new CaseArt(ArtCache.InMemory(), new EmbeddedSvgSource()).Make(Phone, CaseFinish.Sprayed).Looks.Length;

    [Benchmark]
    public int ReadFromCache() => new CaseArt(ArtCache.InFolder(warmFolder), new EmbeddedSvgSource()).Make(Phone, CaseFinish.Sprayed).Looks.Length;
}
