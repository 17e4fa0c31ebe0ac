using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Strokes drawn through the pointer with the real tools of the spray scene, their tips held off the finger: the marker,
/// and the spray can, whose tip waits over the case's edge.
public class HandPaintToolTests
{
    private static readonly Vector3 OverCase = new(0, 0.8f, 0);

    /// The tip's texel on the case's canvas under a world point.
    private static Vector2 TexelUnder(HeadlessHost host, AdvancedMobilePaint.AdvancedMobilePaint canvas, Vector3 world)
    {
        var camera = host.World.MainCamera!;
        Assert.True(host.World.Physics.Raycast(camera.ScreenPointToRay(camera.WorldToScreen(world)), PhysicsWorld.AllLayers, out var hit)
            && hit.Collider.SceneObject == canvas.SceneObject, $"{world} is not over the case");
        return hit.TextureCoord * new Vector2(canvas.texWidth, canvas.texHeight);
    }

    /// A press where the tip lands near the bottom of the case, a frame held there, then the tip swept up across the
    /// case in <paramref name="frames"/> frames: in one frame the sweep is 300 pixels of a 1024-pixel-high window.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 40)]
    [InlineData(true, 1)]
    [InlineData(true, 40)]
    public void A_stroke_is_one_unbroken_line_along_the_tip_and_nothing_is_painted_where_the_tool_waited_or_jumped(bool marker, int frames)
    {
        var t = SprayTable.Start(0);
        if (marker)
        {
            t.PlayToAddOns(OverCase);
            t.ChoosePens(3);
        }
        else
        {
            t.PaintToCompletion(t.Scene.glueTool);
            t.ChooseColour(2);
        }
        var tool = marker ? t.Scene.marker : t.Scene.sprayTool;
        var canvas = t.Canvas;
        var shape = t.Scene.phoneTextures[0];
        var ink = marker ? AddOnBarBuilder.MarkerColours[2].ToColor32() : (Color32?)null;
        var target = t.Scene.phoneCaseColors[2];
        bool Painted(int x, int y) => canvas.tex!.GetPixel32(x, y) == (ink ?? target.GetPixel32(x, y));

        var (min, max) = t.CaseBounds();
        var middle = (min + max) / 2;
        float sweep = 300f / 1024 * 2 * 5;
        var start = middle + new Vector3(-0.3f, -sweep / 2, 0);
        var end = middle + new Vector3(0.3f, sweep / 2, 0);
        var tip = tool.Transform.GetChild(0).GetChild(0);
        var waited = TexelUnder(t.Host, canvas, tip.Position);
        var from = TexelUnder(t.Host, canvas, start);
        var to = TexelUnder(t.Host, canvas, end);

        t.Host.Press(t.PointerFor(tool, start));
        t.Host.StepFrames(1);
        t.Host.DragTo(t.PointerFor(tool, end), frames);
        t.Host.Release();

        var unpainted = new List<Vector2>();
        int steps = (int)MathF.Ceiling(Vector2.Distance(from, to)) * 2;
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            int x = (int)p.X, y = (int)p.Y;
            // The marker inks the case only: the camera's hole, if the line crosses it, stays as it was.
            if (shape.GetPixel32(x, y).A > 0 && !Painted(x, y)) unpainted.Add(new Vector2(x, y));
        }
        Assert.True(unpainted.Count == 0, $"the stroke misses {unpainted.Count} texels along its path, first at {unpainted.FirstOrDefault()}");

        // Where the spray can waited and halfway along the jump to the finger lies case the tool never crossed.
        var untouched = new List<(Vector2 Spot, string What)> { (Vector2.Lerp(waited, from, 0.5f), "the jump to the finger") };
        if (!marker) untouched.Add((waited, "where the tool waited"));
        foreach (var (spot, what) in untouched)
        {
            Assert.True(shape.GetPixel32((int)spot.X, (int)spot.Y).A > 0, $"{what} is off the case, where nothing shows");
            Assert.False(Painted((int)spot.X, (int)spot.Y), $"{what} was painted");
        }
    }
}
