using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class AcrylicSceneTests
{
    private static bool Ticked(AcrylicScene scene, int step) => scene.topBarSets[1].Transform.GetChild(step).GetChild(0).SceneObject.ActiveSelf;

    /// Sweeps the held brush over the case, row after row, with its tip (not the finger) going over the case.
    private static void PaintCase(HeadlessHost host, AcrylicScene scene)
    {
        var brush = scene.brushTool.Transform;
        var tip = brush.GetChild(0).SceneObject.GetComponent<PaintTool>()!.ToolTip.Transform;
        var caseCentre = host.Find("Canvas/Case").Transform.Position;
        host.Press(brush.Position);
        for (int sweep = 0; sweep < 6 && !Brush(scene).hasCalledCompletion; sweep++)
            for (float y = -2.5f; y <= 2.5f && !Brush(scene).hasCalledCompletion; y += 0.3f)
            {
                var toTip = tip.Position - brush.Position;
                float x = (int)MathF.Round(y / 0.3f) % 2 == 0 ? -1.6f : 1.6f;
                host.DragTo(caseCentre + new Vector3(x, y, 0) - toTip, 8);
                host.Step(0.1);
            }
        host.Release();
    }

    private static PaintTool Brush(AcrylicScene scene) => scene.brushTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Colour_5_is_painted_with_the_brush_and_the_glitter_is_done_to_the_add_on_bar(int phone)
    {
        var host = ModeScenes.Start("Acrylic", 1, phone);
        host.Step(1);
        var scene = host.Get<AcrylicScene>("AcrylicScene");
        Assert.Same(scene.phoneCaseColors[0], Brush(scene).targetDrawTexture);
        Assert.Equal(scene.glitterColors_1[3], scene.glitterColor);

        host.Tap("Canvas/ModeItems/AcrylicColors/Choice5");
        Assert.False(scene.acrylicColorsGrid.ActiveSelf);
        Assert.Same(scene.colorDipSprites[5], scene.selectedColorDip.GetComponent<Image>()!.Sprite);
        Assert.Same(scene.phoneCaseColors[5], Brush(scene).targetDrawTexture);
        host.Step(2.6);
        Assert.Equal(scene.brushToolPhonePos.Position.X, scene.brushTool.Transform.Position.X, 3);
        Assert.True(scene.brushTool.GetComponent<ToolController>()!.isDragable);

        PaintCase(host, scene);
        host.Step(0.6);

        Assert.True(Brush(scene).hasCalledCompletion);
        Assert.True(Ticked(scene, 0));
        Assert.False(Ticked(scene, 1));
        Assert.False(scene.acrylicColorsGrid.ActiveSelf);
        Assert.True(scene.glitterGrid.ActiveInHierarchy);
        Assert.False(scene.selectedColorDip.ActiveSelf);
        Assert.False(scene.progressBar.Transform.Parent!.SceneObject.ActiveSelf);

        host.Tap("Canvas/ModeItems/GlitterGrid/Choice1");
        Assert.True(scene.glitterTool.ActiveSelf);
        Assert.Equal(scene.glitterColors_3[1], scene.darkColor);
        host.Tap("Canvas/ModeItems/GlitterGrid/Done");

        Assert.True(Ticked(scene, 1));
        Assert.True(scene.allAddOns.ActiveInHierarchy);
        Assert.False(scene.glitterGrid.ActiveSelf);
        Assert.False(scene.glitterTool.ActiveSelf);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_phone_number_outside_the_ten_models_uses_the_first_phones_lists(int phone)
    {
        var host = ModeScenes.Start("Acrylic", 1, phone);
        host.Step(1);
        var scene = host.Get<AcrylicScene>("AcrylicScene");

        Assert.Same(scene.phone_1_CaseColors, scene.phoneCaseColors);
        Assert.Same(scene.phone_1_CaseColors[0], Brush(scene).targetDrawTexture);
        Assert.Same(scene.phoneSprites[0], scene.mobileLayer.GetComponent<Image>()!.Sprite);
    }

    /// Whichever game ran the last frame on the thread, a tool's game is the one that hears it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_brush_completed_in_another_running_game_ticks_only_that_game(bool completedInTheGameThatRanLast)
    {
        var first = ModeScenes.Start("Acrylic", 1, 2);
        var second = ModeScenes.Start("Acrylic", 1, 2);
        var mine = first.Get<AcrylicScene>("AcrylicScene");
        var theirs = second.Get<AcrylicScene>("AcrylicScene");

        second.StepFrames(1);
        if (!completedInTheGameThatRanLast) first.StepFrames(1);
        Brush(theirs).ToolWorkingCompleted();
        first.StepFrames(1);

        Assert.True(Ticked(theirs, 0));
        Assert.False(Ticked(mine, 0));
        Assert.Equal(0, mine.toolsCounter);
    }
}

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
        scene.brushTool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!.ToolWorkingCompleted();
        host.StepFrames(2);
        host.Tap("Canvas/ModeItems/GlitterGrid/Choice2");
        host.StepFrames(2);
        var bottle = scene.glitterTool.GetComponent<GlitterDrag>()!;
        var layer = bottle.glitterLayer;

        host.Press(bottle.Transform.Position);
        host.DragTo(InBottleArea(bottle, 0.15f, 0.6f), 30);
        host.DragTo(InBottleArea(bottle, 0.85f, 0.4f), 30);
        host.Release();

        Assert.True(layer.Transform.ChildCount >= 20, $"{layer.Transform.ChildCount} grains landed on phone {phone}");
        AssertAllOnTheCase(host, layer);
        Assert.Equal(scene.glitterColors_1[2], layer.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Color);
        Assert.True(layer.GetComponentsInChildren<Image>().Select(g => g.Transform.Position.X).Distinct().Count() > 10, "the grains lie in a pile, not a trail");
    }

    /// Every grain, whole, inside the rectangle the four markers bound on the case.
    private static void AssertAllOnTheCase(HeadlessHost host, SceneObject layer)
    {
        const string markers = "Canvas/Case/AreaMarkers/";
        float left = host.Find(markers + "min_x").Transform.Position.X, right = host.Find(markers + "max_x").Transform.Position.X;
        float bottom = host.Find(markers + "min_y").Transform.Position.Y, top = host.Find(markers + "max_y").Transform.Position.Y;
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        foreach (var grain in layer.GetComponentsInChildren<Image>())
        {
            grain.RectTransform.GetWorldCorners(c);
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
        var reach = host.Find("Canvas/Case/AreaMarkers/max_x").Transform.Position - host.Find("Canvas/Case/AreaMarkers/min_y").Transform.Position;

        bottle.is_allowed_to_retun = false;
        host.Press(bottle.Transform.Position);
        host.DragTo(centre, 6);
        // Round the case well past its edges, so only the markers' test keeps the grains on it.
        for (int step = 0; step <= 24; step++)
        {
            float a = step * MathF.PI / 12;
            host.DragTo(centre + new System.Numerics.Vector3(MathF.Cos(a) * reach.X * 1.2f, MathF.Sin(a) * reach.Y * 1.2f, 0), 4);
            host.Release();
            host.Press(bottle.Transform.Position);
            host.Step(0.2);
        }
        host.Release();

        Assert.True(layer.Transform.ChildCount > 20, "too few grains were sprinkled to judge");
        AssertAllOnTheCase(host, layer);
        Assert.True(layer.GetComponentsInChildren<Image>().Select(g => g.Sprite).Distinct().Count() > 2);
    }
}

public class CaseAreaTests
{
    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    public void The_markers_lie_on_the_case_near_its_edges_for_every_phone(int phone)
    {
        var host = ModeScenes.Start("Acrylic", 1, phone);
        var caseRect = host.Find("Canvas/Case").RectTransform;
        var shape = UiSnapshot.Render(caseRect, 400, caseRect.Transform.GetChild(0).SceneObject);
        var (min, max) = caseRect.LocalRect;
        float Alpha(SceneObject marker)
        {
            var local = System.Numerics.Vector3.Transform(marker.Transform.Position, caseRect.WorldToLocal);
            int x = (int)((local.X - min.X) / (max.X - min.X) * shape.Width), y = (int)((local.Y - min.Y) / (max.Y - min.Y) * shape.Height);
            return shape.Pixels[(Math.Clamp(y, 0, shape.Height - 1) * shape.Width + Math.Clamp(x, 0, shape.Width - 1)) * 4 + 3];
        }
        foreach (var name in new[] { "min_x", "max_x", "min_y", "max_y" })
        {
            var marker = host.Find("Canvas/Case/AreaMarkers/" + name);
            Assert.True(Alpha(marker) > 200, $"{name} of phone {phone} is off the case");
            // A quarter further out from the middle is off the case: the markers sit close to its edges.
            var outward = marker.Transform.Position - host.Find("Canvas/Case/AreaMarkers").Transform.Position;
            var probe = host.World.CreateObject("Probe");
            probe.Transform.Position = marker.Transform.Position + outward * 0.25f;
            Assert.True(Alpha(probe) < 128, $"{name} of phone {phone} sits far inside the case");
        }
    }
}
