/*
 * Starts the Popit, FillUp and Marble scenes through ModeScenes and checks what their shared
 * CaseModeScene shows. One test gives phone numbers 10 and -1 and expects the first case with its
 * sticker layer. The other drags the marker over the case, compares renders from before and after,
 * then opens the win dialog and looks for the same ink in the finished picture.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CaseModeSceneTests
{
    [Theory]
    [InlineData("Popit", 2, 10)]
    [InlineData("FillUp", 3, -1)]
    [InlineData("Marble", 4, 10)]
    public void A_phone_number_outside_the_ten_models_shows_the_first_models_case(string sceneName, int mode, int phone)
    {
        var host = ModeScenes.Start(sceneName, mode, phone);
        var scene = host.World.FindObjectOfType<CaseModeScene>()!;

        Assert.Same(host.Find("Canvas/Case/Cases/Case1"), scene.completePhone);
        Assert.True(scene.completePhone.ActiveInHierarchy);
        Assert.Same(host.Find("Canvas/Case/Cases/Case1/Stickers"), scene.stickersLayer);
        Assert.Single(scene.phoneCases, c => c.ActiveSelf);
    }

    [Theory]
    [InlineData("Popit", 2, 4)]
    [InlineData("FillUp", 3, 7)]
    [InlineData("Marble", 4, 0)]
    public void The_pen_s_ink_shows_on_the_mode_s_case_and_in_the_finished_picture(string sceneName, int mode, int phone)
    {
        var host = ModeScenes.Start(sceneName, mode, phone);
        var scene = host.World.FindObjectOfType<CaseModeScene>()!;
        // The add-ons are switched on directly, so the marker can be chosen without first playing
        // the mode's main step.
        scene.allAddOns.SetActive(true);
        scene.SelectMarker(1);
        host.StepFrames(2);
        var caseView = host.Find("Canvas/Case").RectTransform;
        var before = UiSnapshot.Render(caseView, 240);

        var marker = scene.marker.Transform;
        // Subtracting this offset from a target gives the pointer position at which the tip, not
        // the holder, lands on the target.
        var tipFromHolder = scene.marker.Transform.GetChild(0).SceneObject.GetComponent<Marker>()!.ToolTip.Transform.Position - marker.Position;
        var middle = caseView.Position;
        host.Press(middle - tipFromHolder);
        host.DragTo(middle + new Vector3(0.6f, 0.3f, 0) - tipFromHolder, 12);
        host.Release();
        host.StepFrames(2);
        var after = UiSnapshot.Render(caseView, 240);

        var ink = AddOnBarBuilder.MarkerColours[1].ToColor32();
        int inked = 0;
        // Pixels are four bytes each. One counts when its red, green and blue differences from the
        // ink add up to less than 40 (10 + 10 + 5 = 25 passes) and it changed since the first
        // render, so artwork already of that colour is left out.
        for (int i = 0; i < after.Pixels.Length; i += 4)
            if (Math.Abs(after.Pixels[i] - ink.R) + Math.Abs(after.Pixels[i + 1] - ink.G) + Math.Abs(after.Pixels[i + 2] - ink.B) < 40
                && !before.Pixels.AsSpan(i, 4).SequenceEqual(after.Pixels.AsSpan(i, 4))) inked++;
        Assert.True(inked > 30, $"{inked} pixels of ink show on the case");

        scene.OpenWinDialogue();
        host.Step(0.2);
        var shown = scene.completePhone.Find("Picture")!.GetComponent<RawImage>()!.Texture!;
        Assert.Contains(Enumerable.Range(0, shown.Pixels.Length / 4), i =>
            Math.Abs(shown.Pixels[i * 4] - ink.R) + Math.Abs(shown.Pixels[i * 4 + 1] - ink.G) + Math.Abs(shown.Pixels[i * 4 + 2] - ink.B) < 40);
    }
}
