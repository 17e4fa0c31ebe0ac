/*
 * Checks that the glitter bottle in the Acrylic scene leaves grains on the phone case and nowhere
 * else. Both tests bring up the bottle, drag it with simulated presses, and then examine the Image
 * components under its glitterLayer. One makes an ordinary drag on ten phones; the other circles
 * beyond the edges on three. They share a check that compares each grain's corners with the four
 * area markers.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class AcrylicGlitterTests
{
    /// A point of the area the bottle sprinkles in, <paramref name="u"/> and <paramref name="v"/> of the way across it.
    private static System.Numerics.Vector3 InBottleArea(GlitterDrag bottle, float u, float v) => new(
        bottle.min_x.Transform.Position.X + (bottle.max_x.Transform.Position.X - bottle.min_x.Transform.Position.X) * u,
        bottle.min_y.Transform.Position.Y + (bottle.max_y.Transform.Position.Y - bottle.min_y.Transform.Position.Y) * v, 0);

    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    public void A_press_on_the_waiting_bottle_then_a_drag_across_the_case_sprinkles_on_every_phone(int phone)
    {
        var host = ModeScenes.Start("Acrylic", 1, phone);
        var scene = host.Get<AcrylicScene>("AcrylicScene");
        // Declares the brush work finished without painting, which is the quick way to the glitter
        // step; the frames after it let the scene react before the grid is tapped.
        scene.brushTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!.ToolWorkingCompleted();
        host.StepFrames(2);
        host.Tap("Canvas/ModeItems/GlitterGrid/Choice2");
        host.StepFrames(2);
        var bottle = scene.glitterTool.GetComponent<GlitterDrag>()!;
        var layer = bottle.glitterLayer;

        // The drag must begin with a press on the bottle where it waits, since that is what picks
        // it up.
        host.Press(bottle.Transform.Position);
        // The path runs from 15% to 85% of the width while dropping from 60% to 40% of the height,
        // well away from the edges.
        host.DragTo(InBottleArea(bottle, 0.15f, 0.6f), 30);
        host.DragTo(InBottleArea(bottle, 0.85f, 0.4f), 30);
        host.Release();

        Assert.True(layer.Transform.ChildCount >= 20, $"{layer.Transform.ChildCount} grains landed on phone {phone}");
        AssertAllOnTheCase(host, layer);
        // Choice2 must give grains the colour at index 2 of the list.
        Assert.Equal(scene.glitterColors_1[2], layer.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Color);
        Assert.True(layer.GetComponentsInChildren<Image>().Select(g => g.Transform.Position.X).Distinct().Count() > 10, "the grains lie in a pile, not a trail");
    }

    /// Every grain, whole, inside the rectangle the four markers bound on the case.
    private static void AssertAllOnTheCase(HeadlessHost host, SceneObject layer)
    {
        const string markers = "Canvas/Case/AreaMarkers/";
        float left = host.Find(markers + "min_x").Transform.Position.X, right = host.Find(markers + "max_x").Transform.Position.X;
        float bottom = host.Find(markers + "min_y").Transform.Position.Y, top = host.Find(markers + "max_y").Transform.Position.Y;
        // One buffer serves the whole loop; a stackalloc inside it would take more stack for every
        // grain.
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        foreach (var grain in layer.GetComponentsInChildren<Image>())
        {
            grain.RectTransform.GetWorldCorners(c);
            // Corner 0 is read as the lower left and corner 2 as the upper right, so testing these
            // two covers the whole grain and not just its centre.
            Assert.True(c[0].X >= left && c[2].X <= right && c[0].Y >= bottom && c[2].Y <= top, $"a grain at {grain.Transform.Position} lies off the case");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    public void Glitter_sprinkled_along_every_edge_lands_whole_on_the_case_in_several_looks(int phone)
    {
        var host = ModeScenes.Start("Acrylic", 1, phone);
        var scene = host.World.FindObjectOfType<AcrylicScene>()!;
        scene.OnClickGlitterColor(0);
        host.StepFrames(2);
        var bottle = scene.glitterTool.GetComponent<GlitterDrag>()!;
        var layer = bottle.glitterLayer;
        var centre = host.Find("Canvas/Case").Transform.Position;
        // One subtraction gives both half sizes, provided the right marker sits at mid-height and
        // the bottom one at mid-width.
        var reach = host.Find("Canvas/Case/AreaMarkers/max_x").Transform.Position - host.Find("Canvas/Case/AreaMarkers/min_y").Transform.Position;

        bottle.is_allowed_to_retun = false;
        host.Press(bottle.Transform.Position);
        host.DragTo(centre, 6);
        // Round the case well past its edges, so only the markers' test keeps the grains on it.
        for (int step = 0; step <= 24; step++)
        {
            // Steps of 15 degrees make a full turn at step 24. Step 6, for instance, is 90 degrees
            // and aims straight above the centre at 1.2 times the vertical reach.
            float a = step * MathF.PI / 12;
            host.DragTo(centre + new System.Numerics.Vector3(MathF.Cos(a) * reach.X * 1.2f, MathF.Sin(a) * reach.Y * 1.2f, 0), 4);
            host.Release();
            // Uses the bottle's present position, because the drag has moved it since the last
            // press.
            host.Press(bottle.Transform.Position);
            host.Step(0.2);
        }
        host.Release();

        // The area check passes on an empty layer, so enough grains must exist for it to mean
        // anything.
        Assert.True(layer.Transform.ChildCount > 20, "too few grains were sprinkled to judge");
        AssertAllOnTheCase(host, layer);
        Assert.True(layer.GetComponentsInChildren<Image>().Select(g => g.Sprite).Distinct().Count() > 2);
    }
}
