/*
 * Follows the Acrylic scene from picking a colour, through painting and glitter, to the add-on
 * bar, and checks its fallback for bad phone numbers and the separation of two running games. The
 * main test depends on order: the brush must have reached the phone and become draggable before
 * PaintCase can use it, and its completion is what opens the glitter step. Progress is read from
 * ticks in the top bar and from which panels are active.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class AcrylicSceneTests
{
    /// <summary>
    /// A step counts as done when the first object nested under its entry in the top bar is active.
    /// </summary>
    private static bool Ticked(AcrylicScene scene, int step) => scene.topBarSets[1].Transform.GetChild(step).GetChild(0).SceneObject.ActiveSelf;

    /// Sweeps the held brush over the case, row after row, with its tip (not the finger) going over the case.
    private static void PaintCase(HeadlessHost host, AcrylicScene scene)
    {
        var brush = scene.brushTool.Transform;
        var tip = brush.GetChild(0).SceneObject.GetComponent<PaintTool>()!.ToolTip.Transform;
        var caseCentre = host.Find("Canvas/Case").Transform.Position;
        host.Press(brush.Position);
        // Up to six passes of 17 rows each. Completion is tested in both loops so the strokes stop
        // as soon as the brush reports it; if it never does, the loops still end and the caller's
        // check fails.
        for (int sweep = 0; sweep < 6 && !Brush(scene).hasCalledCompletion; sweep++)
            for (float y = -2.5f; y <= 2.5f && !Brush(scene).hasCalledCompletion; y += 0.3f)
            {
                // Turns a target for the tip into one for the brush. It is measured anew for each
                // row, so it holds even if the tip has shifted relative to the brush.
                var toTip = tip.Position - brush.Position;
                // Even rows aim left and odd rows right, so each drag crosses the case. For
                // example, y = -2.5 rounds to row -8 and goes to -1.6, then y = -2.2 rounds to -7
                // and goes to 1.6.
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
        // Before any choice, the brush already targets colour 0 and the glitter colour is the one
        // at index 3.
        Assert.Same(scene.phoneCaseColors[0], Brush(scene).targetDrawTexture);
        Assert.Equal(scene.glitterColors_1[3], scene.glitterColor);

        host.Tap("Canvas/ModeItems/AcrylicColors/Choice5");
        Assert.False(scene.acrylicColorsGrid.ActiveSelf);
        Assert.Same(scene.colorDipSprites[5], scene.selectedColorDip.GetComponent<Image>()!.Sprite);
        Assert.Same(scene.phoneCaseColors[5], Brush(scene).targetDrawTexture);
        // Gives the brush time to travel to its place at the phone and become draggable.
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
        // The check is on the bar's parent, because that is the object that gets hidden.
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
        // Valid indices run from 0 to 9, so 10 and -1 are the nearest values outside on either
        // side.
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
        // Decides which game ran last. When it is the first one, a completion routed by the
        // thread's latest game instead of the brush's own would tick the wrong bar.
        if (!completedInTheGameThatRanLast) first.StepFrames(1);
        Brush(theirs).ToolWorkingCompleted();
        // Gives the uninvolved game a frame in which a misdirected completion could show.
        first.StepFrames(1);

        Assert.True(Ticked(theirs, 0));
        Assert.False(Ticked(mine, 0));
        Assert.Equal(0, mine.toolsCounter);
    }
}
