/*
 * These tests play whole decoration scenes through the headless host and check how StepCaption
 * guides the player: the line it shows, the hand that acts the move out, and the answer to a wrong
 * drop. Pointer input goes in through presses, drags and releases, and time moves only when a test
 * steps the host, so each check depends on the steps before it. The first test walks one caption
 * through a refused drop, its notice, the return of the first line and a good drop.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class StepCaptionTests
{
    private const string Markers = "Canvas/Case/AreaMarkers/";

    /// The fill-up scene at its key-chain step, as the tick button leaves it.
    private static (HeadlessHost Host, StepCaption Caption, CanvasDrag KeyChain) AtTheKeyChains()
    {
        var host = ModeScenes.Start("FillUp", 3, 3);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        // The add-on bar is shown by hand because no painting is played here; the tick then moves
        // the add-on step on to the key chains, and a second passes before the grid is read.
        scene.allAddOns.SetActive(true);
        scene.ClickOnTickButton();
        host.Step(1);
        var keyChain = scene.addOnGrids[PaintScene.KeyChainGrid].GetComponentsInChildren<CanvasDrag>()[0];
        return (host, host.World.FindObjectOfType<StepCaption>()!, keyChain);
    }

    /// <summary>
    /// Matches by prefix, so a cue whose name goes on after it counts too.
    /// </summary>
    private static int WrongCues(HeadlessHost host) => host.Audio.Played.Count(s => s.StartsWith("wrongDrag", StringComparison.Ordinal));

    private static List<HandTextureController> Placed(HeadlessHost host) =>
        host.World.FindObjectOfType<CaseModeScene>()!.stickersLayer.GetComponentsInChildren<HandTextureController>();

    [Fact]
    public void A_key_chain_let_go_at_the_case_s_corner_snaps_back_with_the_wrong_cue_and_the_caption_says_where_it_goes()
    {
        var (host, caption, keyChain) = AtTheKeyChains();
        var asked = caption.Shown!;
        string line = asked.line.Value;
        Assert.Contains("key chain", line);
        Assert.True(asked.caption.ActiveInHierarchy && asked.hand!.ActiveInHierarchy);
        // The markers give the corner's x and y separately. Scaling by 1.05 moves the point 5%
        // further from the world origin, so the key chain is let go just past the corner.
        var corner = new Vector3(host.Find(Markers + "max_x").Transform.Position.X, host.Find(Markers + "max_y").Transform.Position.Y, 0) * 1.05f;

        StickerBench.DragAndDrop(host, keyChain, corner);
        host.StepFrames(1);

        Assert.Empty(Placed(host));
        Assert.Equal(1, WrongCues(host));
        // The same caption object stays up and only its text changes, which is why the first line
        // was saved before the drop.
        Assert.Same(asked, caption.Shown);
        Assert.Contains("inside the case", asked.line.Value);
        Assert.True(asked.hand!.ActiveInHierarchy, "the hand does not come back to show the move again");
        // Once the notice time is over, the saved line must be back.
        host.Step(caption.noticeSeconds + 0.1);
        Assert.Equal(line, asked.line.Value);

        StickerBench.DragAndDrop(host, keyChain, host.Find("Canvas/Case").Transform.Position);
        host.Step(0.2);
        Assert.Single(Placed(host));
        // Still one cue: the good drop adds none.
        Assert.Equal(1, WrongCues(host));
        Assert.Contains("tick", caption.Shown!.line.Value);
    }

    [Theory]
    [InlineData("Spray", 0)]
    [InlineData("Acrylic", 1)]
    [InlineData("Popit", 2)]
    [InlineData("FillUp", 3)]
    [InlineData("Marble", 4)]
    public void A_player_who_waits_at_the_first_step_is_shown_one_move_by_one_hand(string scene, int mode)
    {
        var host = ModeScenes.Start(scene, mode, 3);
        host.Step(3);

        // A hand counts only when it is active all the way up and its image is enabled, so a
        // hidden hint does not fail the test.
        var hands = host.World.Objects.Where(o => o.ActiveInHierarchy && o.GetComponent<HandHint>() is not null && o.GetComponent<Image>() is { Enabled: true });
        Assert.Single(hands);
    }

    [Fact]
    public void A_hand_shows_its_move_after_a_moment_until_the_player_first_presses()
    {
        var host = ModeScenes.Start("Marble", 4, 3);
        var caption = host.World.FindObjectOfType<StepCaption>()!;
        host.World.FindObjectOfType<PaintScene>()!.allAddOns.SetActive(true);
        host.StepFrames(1);
        var hand = caption.Shown!.hand!;
        Assert.Contains("sticker", caption.Shown.line.Value);

        // Stops about 0.1 seconds short of the delay; the next 0.2 seconds carry it past.
        host.Step(caption.handDelay - 0.1);
        Assert.False(hand.ActiveInHierarchy);
        host.Step(0.2);
        Assert.True(hand.ActiveInHierarchy);

        host.Press(host.Find("Canvas/Case").Transform.Position);
        host.Release();
        // A full second without input must not bring the hand back after the first press.
        host.Step(1);
        Assert.False(hand.ActiveInHierarchy);
    }
}
