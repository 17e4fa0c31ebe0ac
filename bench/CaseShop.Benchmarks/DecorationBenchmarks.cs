using System.Numerics;
using BenchmarkDotNet.Attributes;
using CaseShop.Content;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Benchmarks;

/// One headless frame of the "Spray" scene while the player paints: the glue bottle held and moving over the case
/// (the tool follows, the canvas stamps once and marks the changed rectangle for upload). The coverage check, once
/// every 0.5 s, is left out: it is measured by CoverageBenchmarks.
[MemoryDiagnoser]
public class DecorationBenchmarks
{
    private HeadlessHost host = null!;
    private Vector3 left, right;
    private bool atLeft;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World.Scenes, new GameContent(new GameSettings()));
        GameManager.In(host.World).selectedPhone = 3;
        host.LoadScene(SceneNames.Modes[0]);
        host.Step(1);
        if (!host.World.FindObjectOfType<CaseArtLoading>()!.IsDone) throw new InvalidOperationException("The case art did not come back in the first frames.");

        var glue = host.World.FindObjectOfType<SprayScene>()!.glueTool;
        var paint = glue.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;
        var tip = glue.Transform.GetChild(0).GetChild(0).Position - glue.Transform.Position;
        left = new Vector3(-0.6f, 0.8f, 0) - tip;
        right = new Vector3(0.6f, 0.8f, 0) - tip;
        host.Press(left);
        paint.isAllowedToCheckCompletion = false;
        paint.StopRoutine(paint.checkingCoroutine);
        // Warm every path before measuring.
        for (int i = 0; i < 120; i++) PaintingFrame();
    }

    /// The tip moves a few texels a frame, back and forth across the case.
    [Benchmark]
    public void PaintingFrame()
    {
        atLeft = !atLeft;
        host.DragTo(Vector3.Lerp(left, right, atLeft ? 0.45f : 0.55f));
    }
}
