namespace CaseShop.Game.Tests;

public class ShopfrontBackTests
{
    [Fact]
    public void Back_on_the_bare_shop_front_asks_whether_to_quit()
    {
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);

        host.PressBack();

        Assert.True(host.Find("DialogCanvas/Dialogues/Exit").ActiveInHierarchy);
    }

    [Fact]
    public void Back_with_the_upgrade_shop_open_closes_it_and_asks_nothing()
    {
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);
        host.Tap("Canvas/Controls/UpgradeButton");
        host.Step(0.5);
        Assert.True(host.Find("Canvas/UpgradePanel").ActiveSelf);

        host.PressBack();
        host.Step(0.6);

        Assert.False(host.Find("Canvas/UpgradePanel").ActiveSelf);
        Assert.True(host.Find("Canvas/Controls").ActiveSelf);
        Assert.False(host.Find("DialogCanvas/Dialogues").ActiveSelf);
    }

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

        host.PressBack();
        Assert.True(exit.ActiveInHierarchy);
    }
}
