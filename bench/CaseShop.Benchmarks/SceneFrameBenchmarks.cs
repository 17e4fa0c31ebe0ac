using BenchmarkDotNet.Attributes;
using CaseShop.Content;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Benchmarks;

/// One warm headless frame of the real splash, picker and shop front, with their endless breath, pulse and shake
/// effects going round (target: 0 bytes allocated). The run goes through many rounds of each effect, so a round that
/// allocates shows as bytes a frame.
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(SceneNames.Splash, SceneNames.ModeSelection, SceneNames.MainMenu)]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World.Scenes, new GameContent(new GameSettings()));
        host.LoadScene(Scene);
        // Past the first round of every effect; the art made in jobs came back in the first frame.
        host.StepFrames(900);
        if (host.World.Scenes.Active.Name != Scene)
            throw new InvalidOperationException($"The {Scene} scene moved on before it was measured.");
    }

    [Benchmark]
    public void WarmFrame() => host.StepFrames(1);
}
