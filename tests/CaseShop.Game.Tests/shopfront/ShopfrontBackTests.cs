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
}
