/*
 * Presses back twice in the main menu, first with a full-screen ad up and then without, to check
 * that a press spent on the ad does not also open the exit dialog.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class AdBackTests
{
    [Fact]
    public void Back_over_an_ad_closes_the_ad_and_not_the_shop_front()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("privacy", 1);
        var host = AdGame.Start("MainMenu", prefs);
        host.Step(1.5);
        AdGame.Loader.ShowAdmob_Onnly();
        host.StepFrames(1);

        host.PressBack();
        host.StepFrames(1);

        Assert.Null(AdGame.FullScreen(host));
        Assert.False(host.Find("DialogCanvas/Dialogues/Exit").ActiveInHierarchy);
        // With the ad gone, the same key now reaches the menu.
        host.PressBack();
        host.Step(1.2);
        Assert.True(host.Find("DialogCanvas/Dialogues/Exit").ActiveInHierarchy);
    }
}
