/*
 * Builds a crowded decoration through the game's own scene and clones, then times single frames of
 * it. Setup picks the mode and phone before loading, lets a few frames bring in the case art, and
 * copies the bottle's grain and the sticker template into their layers. It throws if the art or
 * the expected counts are missing, so a frame with less in it is not measured.
 */
using BenchmarkDotNet.Attributes;
using CaseShop.Content;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Benchmarks;

/// One steady-state headless frame of the "Acrylic" scene late in a decoration: 2000 glitter grains on the case,
/// glinting, and 40 placed stickers, with the add-on bar up.
[MemoryDiagnoser]
public class GlitterBenchmarks
{
    private const int Grains = 2000;
    private const int Stickers = 40;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World.Scenes, new GameContent(new GameSettings()));
        var game = GameManager.In(host.World);
        game.selectedMode = 1;
        game.selectedPhone = 2;
        host.LoadScene("Acrylic");
        host.StepFrames(3);
        if (!host.World.FindObjectOfType<CaseArtLoading>()!.IsDone) throw new InvalidOperationException("The case art did not come back in the first frames.");

        var bottle = host.World.FindObjectOfType<AcrylicScene>()!.glitterTool.GetComponent<GlitterDrag>()!;
        var stickers = host.Find("Canvas/Case/StickersLayer");
        var template = host.Find("Canvas/Templates/Decoration");
        for (int i = 0; i < Grains; i++)
        {
            var grain = host.World.Instantiate(bottle.CloneTarget, bottle.glitterLayer.Transform);
            // Forty grains a row, 50 rows: the integer division picks the row, so grain 41 lands
            // at (-190, -384) and the last at (190, 384).
            grain.Transform.LocalPosition = new System.Numerics.Vector3(i % 40 * 10 - 200, i / 40 * 16 - 400, 0);
            grain.SetActive(true);
        }
        for (int i = 0; i < Stickers; i++)
        {
            var sticker = host.World.Instantiate(template, stickers.Transform);
            // Five stickers a row, eight rows, from (-160, -400) to (160, 300).
            sticker.Transform.LocalPosition = new System.Numerics.Vector3(i % 5 * 80 - 160, i / 5 * 100 - 400, 0);
            sticker.SetActive(true);
        }
        // Warm every path (the stickers' selection, list growth, first calls) before measuring.
        host.Step(2);
        // Checked after the warm-up, so grains or stickers lost while the scene ran are noticed
        // too.
        if (bottle.glitterLayer.Transform.ChildCount != Grains || stickers.GetComponentsInChildren<HandTextureController>().Count != Stickers)
            throw new InvalidOperationException("The acrylic scene does not hold the grains and stickers to measure.");
    }

    [Benchmark]
    public void FrameWith2000Grains() => host.StepFrames(1);
}
