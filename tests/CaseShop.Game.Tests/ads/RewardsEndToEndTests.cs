using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class RewardsEndToEndTests
{
    private static HeadlessHost PickerWithAdsReady(AdSimulationSettings? networks = null)
    {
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
        Assert.Equal(1, host.Prefs.GetInt("modeunlock"));
        Assert.True(BadgeShown(host, "Popit"));
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_the_scene_below_takes_no_tap()
    {
        var host = PickerWithAdsReady();
        host.Tap("Canvas/ModeButtons/Marble");
        host.StepFrames(1);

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

public class DoublePayEndToEndTests
{
    private const string Win = "DialogCanvas/Dialogues/Win";

    /// The spray scene with its win dialog open and the win-screen interstitial closed; returns the pay.
    private static (HeadlessHost Host, int Pay) WinDialogOpen()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("privacy", 1);
        prefs.SetInt("totalCoinsValue", 500);
        var host = AdGame.StartDecoration("Spray", prefs);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        scene.OpenWinDialogue();
        host.StepFrames(1);
        Assert.Equal(FullScreenKind.Interstitial, AdGame.FullScreen(host)!.Kind);
        host.Step(3.1);
        host.Tap(AdGame.Overlay + "/Interstitial/Close");
        host.Step(0.5);
        return (host, scene._earnedCoins);
    }

    [Fact]
    public void A_watched_video_on_the_double_button_adds_exactly_twice_the_pay()
    {
        var (host, pay) = WinDialogOpen();
        Assert.InRange(pay, 25, 99);

        host.Tap(Win + "/DoubleCoins");
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        AdGame.WatchToTheEnd(host);

        Assert.Equal(500 + 2 * pay, GameManager.Instance.GetCoinsValue());
        host.Step(2);
        Assert.Equal("MainMenu", host.Scene.Name);
        Assert.Equal(500 + 2 * pay, GameManager.Instance.GetCoinsValue());
    }

    [Fact]
    public void The_shop_front_waits_behind_a_paid_video_until_it_is_collected_so_the_doubled_pay_is_seen()
    {
        var (host, pay) = WinDialogOpen();

        host.Tap(Win + "/DoubleCoins");
        var video = AdGame.FullScreen(host)!;
        host.Step(video.Remaining + 0.1);
        Assert.Equal(500 + 2 * pay, GameManager.Instance.GetCoinsValue());
        host.Step(3);
        Assert.Equal("Spray", host.Scene.Name);
        Assert.Equal(0, host.Get<Image>("FadeCanvas/FadingLayer").Alpha);

        host.Tap(AdGame.Overlay + "/Rewarded/Collect");
        host.Step(0.4);
        Assert.Equal("Spray", host.Scene.Name);
        Assert.Equal((500 + 2 * pay).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Get<Text>(Win + "/Balance/Total").Value);
        host.Step(0.7);
        Assert.Equal("MainMenu", host.Scene.Name);
    }

    [Fact]
    public void Every_control_of_the_win_panel_lies_inside_its_border()
    {
        var (host, _) = WinDialogOpen();
        host.Step(1.6);

        var panel = Corners(host.Find(Win));
        float border = 0.04f * (panel.Max.Y - panel.Min.Y);
        foreach (var name in new[] { "NoThanks", "DoubleCoins", "Balance", "Pay" })
        {
            var (min, max) = Corners(host.Find(Win + "/" + name));
            Assert.True(min.X >= panel.Min.X + border && max.X <= panel.Max.X - border && min.Y >= panel.Min.Y + border && max.Y <= panel.Max.Y - border,
                $"{name} runs over the panel's border");
        }
    }

    private static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Corners(SceneObject o)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        o.RectTransform.GetWorldCorners(c);
        return (System.Numerics.Vector3.Min(c[0], c[2]), System.Numerics.Vector3.Max(c[0], c[2]));
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_leaves_the_dialog_open()
    {
        var (host, pay) = WinDialogOpen();

        host.Tap(Win + "/DoubleCoins");
        host.Step(1);
        host.Tap(AdGame.Overlay + "/Rewarded/Skip");
        host.Step(2);

        Assert.Equal(500, GameManager.Instance.GetCoinsValue());
        Assert.True(host.Find(Win).ActiveInHierarchy);
        Assert.Equal("Spray", host.Scene.Name);
        host.Tap(Win + "/NoThanks");
        Assert.Equal(500 + pay, GameManager.Instance.GetCoinsValue());
    }

    [Fact]
    public void The_win_panel_asks_for_the_loading_ad_and_takes_it_down_with_the_scene()
    {
        var (host, _) = WinDialogOpen();
        Assert.True(AdGame.Primary.bannerView2!.IsShowing);

        host.Tap(Win + "/NoThanks");
        host.Step(2);

        Assert.Equal("MainMenu", host.Scene.Name);
        Assert.False(AdGame.Primary.bannerView2.IsShowing);
    }
}

public class VideoLockEndToEndTests
{
    private static SceneObject Lock(HeadlessHost host, string key) => host.World.Objects.First(o => o.Name == key && !o.IsDestroyed);

    /// The spray scene with its add-on bar up on the stickers.
    private static HeadlessHost AddOnsUp(SavedPrefs prefs)
    {
        var host = AdGame.StartDecoration("Spray", prefs);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        scene.allAddOns.SetActive(true);
        scene.SelectAddOn(0);
        host.StepFrames(2);
        return host;
    }

    [Fact]
    public void A_locked_sticker_opens_for_good_once_its_video_is_watched()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("privacy", 1);
        var host = AddOnsUp(prefs);
        var locked = Lock(host, "Stickers_donut");
        Assert.True(locked.ActiveInHierarchy);

        host.Tap(locked.Transform.Position);
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        AdGame.WatchToTheEnd(host);
        host.StepFrames(1);

        Assert.Equal(1, prefs.GetInt("Stickers_donut"));
        Assert.True(locked.IsDestroyed);
        Assert.Equal(0, prefs.GetInt("Stickers_ice_cream"));

        var again = AddOnsUp(prefs);
        Assert.DoesNotContain(again.World.Objects, o => o.Name == "Stickers_donut" && !o.IsDestroyed);
        Assert.True(Lock(again, "Stickers_ice_cream").ActiveInHierarchy);
    }
}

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
        host.PressBack();
        host.Step(1.2);
        Assert.True(host.Find("DialogCanvas/Dialogues/Exit").ActiveInHierarchy);
    }
}
