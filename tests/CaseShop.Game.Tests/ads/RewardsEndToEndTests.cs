/*
 * Drives the mode picker as a player would, with taps on a headless host, and reads back the saved
 * keys, the active scene and the ad overlay. PickerWithAdsReady starts the tests from the same
 * save, with two modes open. Tapping a locked mode notes a wish in modeunlock and brings up a
 * rewarded video; tapping an open one loads its scene, with an interstitial over it. Watching to
 * the end spends the wish, while skipping keeps it.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class RewardsEndToEndTests
{
    private static HeadlessHost PickerWithAdsReady(AdSimulationSettings? networks = null)
    {
        // Keys must be in place before the start, since the picker comes up from them. Mode N is
        // open when key ModeN is 1, so Spray (0) and FillUp (3) are open here and Acrylic, Popit
        // and Marble are not.
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("privacy", 1);
        prefs.SetInt("Mode0", 1);
        prefs.SetInt("Mode3", 1);
        var host = AdGame.Start("ModeSelection", prefs, networks: networks);
        host.Step(2);
        return host;
    }

    private static bool BadgeShown(HeadlessHost host, string mode) => host.Find($"Canvas/ModeButtons/{mode}/Lock").ActiveSelf;

    [Fact]
    public void A_locked_mode_tapped_plays_a_video_that_unlocks_it_and_the_mode_then_plays()
    {
        var host = PickerWithAdsReady();
        Assert.True(BadgeShown(host, "Acrylic"));

        host.Tap("Canvas/ModeButtons/Acrylic");
        host.StepFrames(1);
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        Assert.True(AdGame.OverlayShown(host));
        AdGame.WatchToTheEnd(host);

        Assert.Equal(1, host.Prefs.GetInt("Mode1"));
        Assert.Equal(0, host.Prefs.GetInt("modeunlock"));
        Assert.False(BadgeShown(host, "Acrylic"));
        Assert.Null(AdGame.FullScreen(host));
        host.StepFrames(2);

        host.Tap("Canvas/ModeButtons/Acrylic");
        host.Step(1.1);
        Assert.Equal("Acrylic", host.Scene.Name);
        Assert.Equal(1, GameManager.Instance.selectedMode);
    }

    [Fact]
    public void A_skipped_video_unlocks_nothing_and_the_wish_stays_for_the_next_video()
    {
        var host = PickerWithAdsReady();

        host.Tap("Canvas/ModeButtons/Popit");
        host.StepFrames(1);
        host.Step(1);
        host.Tap(AdGame.Overlay + "/Rewarded/Skip");
        host.StepFrames(2);

        Assert.Null(AdGame.FullScreen(host));
        Assert.Equal(0, host.Prefs.GetInt("Mode2"));
        // Still 1, so the unlock is owed and a later completed video can grant it; after a watched
        // video this key is back at 0.
        Assert.Equal(1, host.Prefs.GetInt("modeunlock"));
        Assert.True(BadgeShown(host, "Popit"));
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_the_scene_below_takes_no_tap()
    {
        var host = PickerWithAdsReady();
        host.Tap("Canvas/ModeButtons/Marble");
        host.StepFrames(1);

        // FillUp is an open mode, so a tap that got through would load its scene within the 1.2
        // seconds stepped next; a locked one would prove less.
        host.Tap("Canvas/ModeButtons/FillUp");
        host.Step(1.2);

        Assert.Equal("ModeSelection", host.Scene.Name);
        Assert.False(host.World.Input.IsDown || host.World.Input.IsHeld);
        Assert.True(host.World.Input.IsCaptured);
    }

    [Fact]
    public void An_unlocked_mode_shows_the_main_menu_interstitial_over_the_mode_it_loads_and_its_close_button_comes_after_three_seconds()
    {
        var host = PickerWithAdsReady();

        host.Tap("Canvas/ModeButtons/Spray");
        host.Step(1.1);

        Assert.Equal("Spray", host.Scene.Name);
        var ad = AdGame.FullScreen(host)!;
        Assert.Equal(FullScreenKind.Interstitial, ad.Kind);
        Assert.False(host.Find(AdGame.Overlay + "/Interstitial/Close").ActiveInHierarchy);
        host.Step(3);
        Assert.True(host.Find(AdGame.Overlay + "/Interstitial/Close").ActiveInHierarchy);
        host.Tap(AdGame.Overlay + "/Interstitial/Close");
        host.StepFrames(1);

        Assert.Null(AdGame.FullScreen(host));
        Assert.False(AdGame.OverlayShown(host));
        Assert.True(host.Log.Contains("HandleInterstitialClosed event received"));
    }
}
