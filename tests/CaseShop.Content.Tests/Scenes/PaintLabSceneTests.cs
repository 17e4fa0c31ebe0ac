/*
 * Drives the paint lab scene headless and reads single texels of the board's texture. State
 * carries from step to step: a tap leaves paint, the pattern button switches the brush, a drag
 * draws with it, and the clear button must turn the first spot white again, so the order matters.
 */
using System.Numerics;
using AdvancedMobilePaint;
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class PaintLabSceneTests
{
    [Fact]
    public void The_lab_paints_where_pressed_switches_to_the_pattern_and_clears()
    {
        var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World.Scenes, new GameContent(new GameSettings()));
        host.LoadScene(PaintLabScene.Name);
        host.StepFrames(1);
        var paint = host.Get<AdvancedMobilePaint.AdvancedMobilePaint>("Canvas/Board");
        var board = paint.RectTransform;
        // Maps a texel's centre to the board's local space, 960 units across and centred on 0: x =
        // 100 gives 100.5 / 512 * 960 - 480 = -291.5625.
        Vector3 AtPixel(int x, int y) => board.TransformPoint(new Vector3((x + 0.5f) / 512 * 960 - 480, (y + 0.5f) / 512 * 960 - 480, 0));
        Color32 Pixel(int x, int y) => paint.tex!.GetPixel32(x, y);

        host.Tap(AtPixel(100, 400));
        Assert.Equal(Palette.PinkDeep.ToColor32(), Pixel(100, 400));
        Assert.Equal(new Color32(255, 255, 255, 255), Pixel(300, 400));

        host.Tap("Canvas/Pattern");
        // Back on the canvas after a button, a replacing brush paints once the pointer moves.
        host.Press(AtPixel(299, 100));
        host.DragTo(AtPixel(300, 100));
        host.Release();
        Assert.Equal(DrawMode.Pattern, paint.drawMode);
        // Here x picks the row of the pattern bytes: (300 * 512 + 100) * 4 = 614800, the first of
        // the texel's four bytes.
        int texel = (300 * 512 + 100) * 4;
        var shown = Pixel(300, 100);
        Assert.Equal(paint.patternBrushBytes![texel..(texel + 4)], new[] { shown.R, shown.G, shown.B, shown.A });

        host.Tap("Canvas/Clear");
        Assert.Equal(new Color32(255, 255, 255, 255), Pixel(100, 400));
        Assert.NotEmpty(host.Audio.Played);
    }
}
