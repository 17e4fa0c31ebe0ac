/*
 * Follows the pay of a finished decoration from the win dialog to the coin balance and back to the
 * shop front. WinDialogOpen brings each test to the same point: 500 coins saved, the win dialog
 * open and its interstitial closed. From there a test taps a button by its scene path, lets game
 * time run, and checks balance, scene and dialog. The pay differs between runs, so the expected
 * sums are built from the value that WinDialogOpen returns.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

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
        // An interstitial covers the dialog first. It must be closed before the dialog's own
        // buttons can be tapped.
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
        // Both ends are allowed. With a pay of 40, for example, the balance must end at 500 + 80 =
        // 580.
        Assert.InRange(pay, 25, 99);

        host.Tap(Win + "/DoubleCoins");
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        AdGame.WatchToTheEnd(host);

        Assert.Equal(500 + 2 * pay, GameManager.Instance.GetCoinsValue());
        host.Step(2);
        Assert.Equal("MainMenu", host.Scene.Name);
        // Checked again after the scene change, so that a second payment made on the way out would
        // be noticed.
        Assert.Equal(500 + 2 * pay, GameManager.Instance.GetCoinsValue());
    }

    [Fact]
    public void The_shop_front_waits_behind_a_paid_video_until_it_is_collected_so_the_doubled_pay_is_seen()
    {
        var (host, pay) = WinDialogOpen();

        host.Tap(Win + "/DoubleCoins");
        var video = AdGame.FullScreen(host)!;
        // Runs just past the end of the video. The coins are added at that moment, before Collect
        // is tapped.
        host.Step(video.Remaining + 0.1);
        Assert.Equal(500 + 2 * pay, GameManager.Instance.GetCoinsValue());
        host.Step(3);
        Assert.Equal("Spray", host.Scene.Name);
        // Zero alpha shows that the fade to the next scene has not even begun while the video
        // covers the dialog.
        Assert.Equal(0, host.Get<Image>("FadeCanvas/FadingLayer").Alpha);

        host.Tap(AdGame.Overlay + "/Rewarded/Collect");
        // The dialog must still stand 0.4 seconds after collecting, with the new total readable,
        // and be gone by 1.1 seconds. Changing the delay before the scene switch can break either
        // check.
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
        // The border is 4 percent of the panel's height and is used for the width as well, so it
        // is equally thick on all sides.
        float border = 0.04f * (panel.Max.Y - panel.Min.Y);
        foreach (var name in new[] { "NoThanks", "DoubleCoins", "Balance", "Pay" })
        {
            var (min, max) = Corners(host.Find(Win + "/" + name));
            Assert.True(min.X >= panel.Min.X + border && max.X <= panel.Max.X - border && min.Y >= panel.Min.Y + border && max.Y <= panel.Max.Y - border,
                $"{name} runs over the panel's border");
        }
    }

    /// <summary>
    /// Two opposite corners are enough for an upright rectangle, and taking the minimum and maximum
    /// makes their order irrelevant.
    /// </summary>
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

        // Skipping must not use up the plain pay: the balance stays at 500, and NoThanks can still
        // add the single amount afterwards.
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
        // bannerView2 carries the loading ad, separate from the ordinary banner in bannerView.
        Assert.True(AdGame.Primary.bannerView2!.IsShowing);

        host.Tap(Win + "/NoThanks");
        host.Step(2);

        Assert.Equal("MainMenu", host.Scene.Name);
        Assert.False(AdGame.Primary.bannerView2.IsShowing);
    }
}
