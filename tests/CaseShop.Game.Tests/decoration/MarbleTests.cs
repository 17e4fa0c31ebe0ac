/*
 * Plays the marble mode by tapping its buttons: two pattern choices, then the done button,
 * checking that the case's marble layer follows the latest tap and that the step is ticked by the
 * done button, not by a choice.
 */
namespace CaseShop.Game.Tests;

public class MarbleTests
{
    [Fact]
    public void Choosing_twice_replaces_the_pattern_and_done_opens_the_add_ons()
    {
        var host = ModeScenes.Start("Marble", 4, 5);
        var marble = host.Get<Marble>("Marble");
        // Phone indices count from 0 and case objects from 1, so phone 5 is drawn by Case6.
        var layer = host.Get<PhoneCase>("Canvas/Case/Cases/Case6").marbleLayer!;
        Assert.False(layer.Enabled);
        Assert.False(marble.skipMarbleBtn.ActiveSelf);

        host.Tap("Canvas/ModeItems/MarbleGrid/Choice2");
        Assert.True(layer.Enabled);
        Assert.Same(marble.marbleSprites[2], layer.Sprite);
        Assert.True(marble.skipMarbleBtn.ActiveSelf);
        host.Tap("Canvas/ModeItems/MarbleGrid/Choice6");
        Assert.Same(marble.marbleSprites[6], layer.Sprite);
        // Checked before the done button as well as after it, so a choice that finished the step
        // early would fail here.
        Assert.False(marble.allAddOns.ActiveSelf);
        Assert.False(ModeScenes.StepTicked(host, 4));

        host.Tap("Canvas/ModeItems/SkipMarble");
        Assert.True(ModeScenes.StepTicked(host, 4));
        Assert.Contains("taskCompleteSound", host.Audio.Played);

        Assert.True(marble.allAddOns.ActiveInHierarchy);
        Assert.False(marble.marbleGrid.ActiveSelf);
        Assert.False(marble.skipMarbleBtn.ActiveSelf);
        Assert.Same(marble.completePhone, host.Find("Canvas/Case/Cases/Case6"));
        Assert.Same(marble.stickersLayer, host.Find("Canvas/Case/Cases/Case6/Stickers"));
    }
}
