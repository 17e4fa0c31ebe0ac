using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using CaseShop.Engine;

namespace CaseShop.Benchmarks;

/// What a save of a large store costs the frame: the frame that changed a key and hands the store's newest state to
/// the write off the main thread, against writing the whole file on the main thread (Flush), as every save did
/// before. About 1 MB and 42 MB of saved keys.
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class SaveBenchmarks
{
    private HeadlessHost host = null!;
    private string folder = null!;
    private int value;

    [Params(37_000, 1_500_000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("caseshop-save-bench-").FullName;
        host = new HeadlessHost(prefs: SavedPrefs.Open(folder, new GameLog()));
        host.World.Scenes.Register("Empty", _ => { });
        host.LoadScene("Empty");
        for (int k = 0; k < Keys; k++) host.Prefs.SetInt("key" + k, 123_456_789);
        host.Prefs.Flush();
    }

    /// The write off the frame from the measured one is waited for here, outside the measure.
    [IterationCleanup]
    public void WaitForTheWrite() => host.Prefs.Flush();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Baseline = true)]
    public void WholeWriteOnTheFrame()
    {
        host.Prefs.SetInt("key0", ++value);
        host.Prefs.Flush();
    }

    [Benchmark]
    public void FrameThatSaves()
    {
        host.Prefs.SetInt("key0", ++value);
        host.StepFrames(1);
    }
}
