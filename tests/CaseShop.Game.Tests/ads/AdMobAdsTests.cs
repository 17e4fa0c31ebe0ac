/*
 * Checks the primary ad network's wrapper against simulated networks: which unit is loaded and
 * shown, when the next load begins, what is logged and what a reward pays. Each test starts a bare
 * scene through AdGame and must step time past start-up and loading before an ad can be shown;
 * Ready does this for networks that fill at once, while failing loads need longer. Many tests note
 * the log's length first, so that only lines written by the action under test are compared.
 */
using CaseShop.Ads;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class AdMobAdsTests
{
    private static readonly AdSettings Ids = new();

    [Theory]
    [InlineData("high", true, "high")]
    [InlineData("medium", true, "medium")]
    [InlineData("low", true, "low")]
    [InlineData("", false, null)]
    public void An_interstitial_is_loaded_by_priority_and_every_show_starts_the_next_load_on_the_high_unit(string filling, bool shown, string? shownUnit)
    {
        var host = AdGame.StartBare(networks: AdGame.Filling("caseshop-primary-interstitial-" + filling));
        // Units are tried one after another, high, medium, low, and each load takes about a
        // second, so the low unit needs time for two failures before it fills.
        host.Step(3.5);
        int from = host.Log.Entries.Count;
        string? handleWhenLogged = null;
        // The unit is read at the moment the line is written. Reading it after the call could not
        // tell whether the new request came before or after the line. When an ad is shown the line
        // is not written and the value stays null.
        host.Log.Written += e =>
        {
            if (e.Message == "Admob interstitial not available yet.") handleWhenLogged = AdGame.Primary.interstitial!.UnitId;
        };

        Assert.Equal(shown, AdGame.Primary.ShowInterstitial());

        Assert.Equal(shownUnit is null ? null : "caseshop-primary-interstitial-" + shownUnit, AdGame.FullScreen(host)?.Unit);
        Assert.Equal(Ids.AdmobInterstitialId, AdGame.Primary.interstitial!.UnitId);
        Assert.Equal(shown ? new[] { "HandleInterstitialOpened event received" } : new[] { "Admob interstitial not available yet." }, host.LinesSince(from));
        // The new request is made before the line is written.
        Assert.Equal(shown ? null : Ids.AdmobInterstitialId, handleWhenLogged);
    }

    [Fact]
    public void Two_rewarded_shows_with_one_loaded_ad_show_once_and_each_writes_the_line_of_a()
    {
        var host = AdGame.StartBare().Ready();
        int from = host.Log.Entries.Count;

        Assert.True(AdGame.Primary.ShowRewardBasedVideo());
        // The first show uses up the loaded ad and requests another, but no time passes between
        // the calls, so the second finds nothing ready. It still writes its line, which is why two
        // are counted.
        Assert.False(AdGame.Primary.ShowRewardBasedVideo());

        Assert.Equal(2, host.LinesSince(from).Count(l => l == new string('A', 34)));
    }

    [Fact]
    public void A_closed_rewarded_video_writes_its_two_closed_lines_in_order()
    {
        var host = AdGame.StartBare().Ready();
        AdGame.Primary.ShowRewardBasedVideo();
        host.StepFrames(1);
        // Counting starts after the video has opened, so its opening lines stay out of the
        // comparison.
        int from = host.Log.Entries.Count;

        host.Tap(AdGame.Overlay + "/Rewarded/Skip");

        Assert.Equal(new[] { "HandleRewardBasedVideoClosed event received", "HandleRewardBasedVideoLeftApplication event received" },
            host.LinesSince(from).Where(l => l.StartsWith("HandleRewardBasedVideo", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_reward_of_a_video_whose_handle_was_replaced_pays_once()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("FreeCash", 1);
        prefs.SetInt("modeunlock", 1);
        prefs.SetInt("modevalue", 2);
        var host = AdGame.StartBare(prefs: prefs).Ready();
        // Showing the video puts a new handle in this field at once, so the reward arrives from a
        // handle the field no longer holds. It must still be paid, and not a second time through
        // the new one.
        var shownHandle = AdGame.Primary.rewardBasedVideo;
        AdGame.Primary.ShowRewardBasedVideo();
        var shownUnit = AdGame.FullScreen(host)!.Unit;
        Assert.NotSame(shownHandle, AdGame.Primary.rewardBasedVideo);
        // Cleared after the show has begun, so the 1 read below can only come from the reward.
        // With modevalue 2 the reward sets Mode2 and then takes modeunlock back to 0.
        prefs.SetInt("Mode2", 0);

        AdGame.WatchToTheEnd(host);

        Assert.Equal(Ids.AdmobRewardedVideoId, shownUnit);
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == "HandleRewardBasedVideoRewarded event received for 1 Reward"));
        Assert.Equal(1, prefs.GetInt("Mode2"));
        Assert.Equal(0, prefs.GetInt("modeunlock"));
    }

    [Fact]
    public void Both_banners_are_hidden_after_start_up_and_the_square_one_always_shows_at_the_bottom()
    {
        var host = AdGame.StartBare().Ready();
        var primary = AdGame.Primary;
        Assert.False(primary.bannerView!.IsShowing);
        Assert.False(primary.bannerView2!.IsShowing);
        Assert.Equal(new BannerSize(320, 100), primary.bannerView2.Size);

        primary.ShowBanner_Top();
        primary.ShowSquareBanner();
        host.StepFrames(1);

        Assert.Equal(BannerAnchor.Top, primary.bannerView.Anchor);
        Assert.Equal(BannerAnchor.Bottom, primary.bannerView2.Anchor);
        // The banner views hold only the requested state; after a frame the overlay objects must
        // agree with it, one shown for each banner.
        Assert.True(host.Find("AdOverlays/Banners/Banner0").ActiveSelf);
        Assert.True(host.Find("AdOverlays/Banners/Banner1").ActiveSelf);
        Assert.True(host.Find("AdOverlays/Banners/Banner0").RectTransform.AnchoredPosition.Y > 0);
        Assert.True(host.Find("AdOverlays/Banners/Banner1").RectTransform.AnchoredPosition.Y < 0);
    }

    [Fact]
    public void A_failed_banner_load_writes_the_line_without_the_failure_text()
    {
        // With no units listed every load fails, on both networks.
        var host = AdGame.StartBare(networks: AdGame.Filling());
        host.Step(3.5);

        // One line for each of the two banners, ending right after the colon. The rewarded line
        // below does carry the failure text, so the two handlers must not be made alike.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Message == "HandleFailedToReceiveAd event received with message: "));
        Assert.Contains(host.Log.Entries, e => e.Message == "HandleRewardBasedVideoFailedToLoad event received with message: No ad to show right now");
    }

    [Fact]
    public void Ad_ids_and_failure_texts_with_control_characters_are_logged_escaped_on_one_line()
    {
        var ads = new AdSettings { AdmobBannerId = "ban\nner", VideoNetInterstitialID = "inter\u001b[2J" };
        // Both networks get the same failing settings, so the lines of either one are covered.
        var failing = new AdNetworkSettings { FillRate = 0, FailureText = "no\nfill\r" };
        var host = AdGame.StartBare(ads, networks: new AdSimulationSettings { Primary = failing, Secondary = failing });
        host.Step(3.5);

        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Any(char.IsControl));
        // The escaped forms are checked as well, because simply dropping the control characters
        // would satisfy the check above.
        Assert.True(host.Log.Contains("Banner Id : ban\\nner"));
        Assert.True(host.Log.Contains("HandleRewardBasedVideoFailedToLoad event received with message: no\\nfill\\r"));
        Assert.True(host.Log.Contains("Error loading Ad Unit: inter\\x1B[2J - NoFill - no\\nfill\\r"));
    }

    [Fact]
    public void Before_the_network_has_initialised_the_shows_end_with_a_missing_ad_object_error_and_nothing_shows()
    {
        // No time has been stepped yet. The line checked next is already written while the scene
        // is built, so it does not mean that an ad can be shown.
        var host = AdGame.StartBare();
        Assert.Contains(host.Log.Entries, e => e.Message == "Admob Ads Loaded");

        // The ad handles are created only once the network has initialised; until then a show
        // throws instead of returning false, so callers cannot treat it as a mere lack of ads.
        Assert.Throws<InvalidOperationException>(() => AdGame.Primary.ShowInterstitial());
        Assert.Throws<InvalidOperationException>(() => AdGame.Primary.ShowRewardBasedVideo());
        Assert.Null(AdGame.FullScreen(host));
        Assert.Null(AdGame.Primary.interstitial);

        host.Ready();
        var lines = host.Log.Entries.Select(e => e.Message).ToList();
        // Banner requests have to wait for initialisation, and the order of these two lines shows
        // that they did.
        Assert.True(lines.IndexOf("Initialization complete.") < lines.IndexOf("Banner Id : " + Ids.AdmobBannerId));
    }
}
