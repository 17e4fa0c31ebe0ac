/*
 * Treats Back as a stack over the main menu's panels: the calendar opens first and the exit
 * dialogue second, so they must close in reverse.
 */
namespace CaseShop.Game.Tests;

public class ShopfrontBackTests
{
    [Fact]
    public void Back_closes_the_panel_opened_last_whatever_order_the_scene_made_them_in()
    {
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);
        host.Tap("Canvas/Controls/DailyRewardButton");
        var dialogs = host.Get<CaseShop.Game.UiManager>("UiManager");
        dialogs.OpenDialogue(dialogs.exit_dialogue);
        host.Step(1.1);
        var calendar = host.Find("DailyRewardCanvas");
        var exit = host.Find("DialogCanvas/Dialogues/Exit");

        host.PressBack();
        host.Step(1.1);
        Assert.False(exit.ActiveInHierarchy);
        Assert.True(calendar.ActiveSelf);

        host.PressBack();
        host.StepFrames(1);
        Assert.False(calendar.ActiveSelf);
        Assert.False(exit.ActiveInHierarchy);

        // With both panels closed there is nothing left to close, so the third press brings the
        // exit dialogue up instead.
        host.PressBack();
        Assert.True(exit.ActiveInHierarchy);
    }
}
