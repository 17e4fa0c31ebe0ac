/*
 * Checks the remote switches that decide whether a placement call leads to an ad, and the timed
 * mode that replaces the interstitial placements with a countdown. Calls go through RemoteValues,
 * and their effect is read from the primary network's two banner views, the full-screen ad and the
 * log. The countdown tests record log lines with their game time, because the timer reports its
 * progress there. TimedAds does not wait for the network, so each test chooses whether to call
 * Ready() and sees the countdown from the start.
 */
using CaseShop.Ads;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class PlacementSwitchesTests
{
    private static RemoteValues Switches => RemoteValues.Instance!;
    private const string Badge = "AdOverlays/TimedAdBadge";

    private static HeadlessHost TimedAds(int interval, HeadlessPlatform? platform = null, SavedPrefs? prefs = null) =>
        AdGame.StartBare(new AdSettings { TimedAds = true, TimedAdsInterval = interval }, prefs, platform);

    /// Every log line with the game time it was written at.
    private static List<(double Time, string Line)> Record(HeadlessHost host)
    {
        var lines = new List<(double, string)>();
        // Only lines written after this point are caught, so call it before stepping the time that
        // matters.
        host.Log.Written += e => lines.Add((host.Time, e.Message));
        return lines;
    }

    /// <summary>
    /// Throws when the line was never written, so a missing line fails the test.
    /// </summary>
    private static double FirstTime(List<(double Time, string Line)> lines, string line) => lines.First(l => l.Line == line).Time;

    [Fact]
    public void In_timed_ads_mode_the_interstitial_placements_do_nothing_while_rewarded_videos_banners_and_the_loading_ad_still_work()
    {
        // Ten minutes is far longer than the test runs, so the countdown itself cannot bring up an
        // interstitial.
        var host = TimedAds(600).Ready();
        Assert.True(host.Log.Contains("In Random Ads"));

        Switches.mainMenuAds();
        Switches.pauseMenuAds();
        Switches.pauseHomeAds();
        Switches.pauseRestartAds();
        Switches.gameOverScreenAds();
        Switches.gameOverHomeAds();
        Switches.gameOverNextAds();
        Switches.gameOverRestartAds();
        Assert.Null(AdGame.FullScreen(host));
        // No counter line means the calls never reached the sequencer, so no turn was used up
        // either.
        Assert.False(host.Log.Contains(" counter: "));

        Switches.ShowBannerTop();
        Switches.ShowLoadingAd();
        Switches.ShowRewardedVideo();
        Assert.True(AdGame.Primary.bannerView!.IsShowing);
        Assert.True(AdGame.Primary.bannerView2!.IsShowing);
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
    }

    /// <summary>
    /// The display is minutes and seconds, so 65 reads 01:05. The badge comes up five seconds
    /// before the end, at 35 for an interval of 40, and null means it must never appear.
    /// </summary>
    public static TheoryData<int, string, double?, double> Intervals => new()
    {
        // interval, first display, when the countdown badge comes up (none below four seconds), first expiry
        { 40, "00:40", 35, 40 },
        { 65, "01:05", 60, 65 },
        { 3, "00:03", null, 3 },
        { 0, "00:00", null, 0 },
    };

    [Theory]
    [MemberData(nameof(Intervals))]
    public void Timed_ads_count_down_show_the_badge_in_the_last_seconds_and_ask_for_an_interstitial_when_the_time_is_up(int interval, string firstDisplay, double? badgeAt, double expiry)
    {
        var host = TimedAds(interval);
        var lines = Record(host);
        double? badgeSeen = null;
        // Goes frame by frame to catch the first moment the badge is active, and runs 1.5 seconds
        // past the expiry so that the closing lines and the hidden badge can be checked.
        while (host.Time < expiry + 1.5)
        {
            host.StepFrames(1);
            if (badgeSeen is null && host.Find(Badge).ActiveSelf) badgeSeen = host.Time;
        }

        // Picks the countdown displays out of the log: a colon, a digit at the end and at most six
        // characters. "00:40" passes, while longer messages with a number are left out.
        var displays = lines.Where(l => l.Line.Contains(':') && char.IsDigit(l.Line[^1]) && l.Line.Length <= 6).ToList();
        Assert.Equal(firstDisplay, displays[0].Line);
        // The starting value is written twice at the same game time, before the first second has
        // passed.
        Assert.Equal(displays[0].Time, displays[1].Time);
        if (badgeAt is { } at) Assert.InRange(badgeSeen!.Value, at - 0.05, at + 0.05);
        else Assert.Null(badgeSeen);
        Assert.InRange(FirstTime(lines, "Level Failed"), expiry - 0.05, expiry + 0.05);
        Assert.True(FirstTime(lines, "Time over MAte") >= FirstTime(lines, "Level Failed"));
        Assert.False(host.Find(Badge).ActiveSelf);
    }

    [Fact]
    public void With_no_interval_interstitials_are_asked_for_back_to_back_once_the_network_is_ready()
    {
        var host = TimedAds(0);
        host.Step(0.1);
        // Due at once, before the primary network is ready: the error ends the tick and the timed ads stop.
        Assert.True(host.Log.Contains("There is no interstitial ad object yet", LogLevel.Error));
        host.Ready();
        // The network is ready now, but the countdown does not come back by itself after the
        // error.
        Assert.Null(AdGame.FullScreen(host));
        var lines = Record(host);
        // Starts the countdown again by hand, this time with an interstitial available.
        host.Find(AdObjectBuilder.Name).GetComponent<RandomAds>()!.TimeManager();
        host.Step(3);

        // Three seconds at 60 frames are 180 ticks, and five may be missing. At least 175 expiries
        // means about one per frame.
        Assert.True(lines.Count(l => l.Line == "Time over MAte") >= 3 * 60 - 5);
        Assert.Equal(FullScreenKind.Interstitial, AdGame.FullScreen(host)!.Kind);
    }

    [Fact]
    public void In_the_editor_the_timed_ads_stop_at_the_first_expiry()
    {
        var host = TimedAds(2, new HeadlessPlatform(PlatformKind.WindowsEditor));
        var lines = Record(host);
        // Six seconds would hold three expiries of two seconds, so a single one shows that the
        // countdown did not restart.
        host.Step(6);

        Assert.Single(lines, l => l.Line == "Level Failed");
        Assert.Single(lines, l => l.Line == "Time over MAte");
        // Looks at every recorded line with a colon, so any such message after 3.1 seconds fails
        // the test, not only a countdown display.
        Assert.True(lines.Last(l => l.Line.Contains(':')).Time < 3.1);
        Assert.Null(AdGame.FullScreen(host));
    }

    [Fact]
    public void Timed_ads_show_even_in_an_ad_free_game()
    {
        var prefs = SavedPrefs.InMemory();
        // Saved before the start, so the purchase is known for the whole countdown and still does
        // not stop it.
        prefs.SetInt("Purchasing", 1);
        var host = TimedAds(3, prefs: prefs);
        host.Step(3.6);

        Assert.Equal(FullScreenKind.Interstitial, AdGame.FullScreen(host)!.Kind);
    }

    /// <summary>
    /// Exactly one of the two switches must be on. Both on and both off end in the same message and
    /// no banner.
    /// </summary>
    [Theory]
    [InlineData(true, false, "square banner case", true)]
    [InlineData(false, true, "native case", true)]
    [InlineData(true, true, "OH Son! you are in problem here", false)]
    [InlineData(false, false, "OH Son! you are in problem here", false)]
    public void The_loading_ad_is_the_square_banner_set_up_as_square_or_native_but_not_both(bool square, bool native, string line, bool shown)
    {
        var host = AdGame.StartBare(new AdSettings { SquareBanner = square, Native = native }).Ready();

        Switches.ShowLoadingAd();

        Assert.True(host.Log.Contains(line));
        Assert.Equal(shown, AdGame.Primary.bannerView2!.IsShowing);
    }

    [Theory]
    [InlineData(BannerType.TopLeft, false)]
    [InlineData(BannerType.BottomRight, false)]
    [InlineData(BannerType.Top, true)]
    [InlineData(BannerType.Bottom, true)]
    public void A_panel_asks_for_the_loading_ad_half_a_second_after_it_first_shows_unless_it_sits_in_a_corner_and_hiding_it_can_hide_the_banner(BannerType type, bool asks)
    {
        var host = AdGame.StartBare().Ready();
        Switches.ShowBannerBottom();
        var panel = host.World.CreateObject("Panel");
        var caller = panel.AddComponent<BannerCallingScript>();
        // Set after the component is added but before the first step, so the panel already has its
        // type when its half second runs out.
        caller.banType = type;
        caller.hide = true;
        host.Step(0.4);
        // At 0.4 seconds the request is not due yet, and at 0.6 it is. The two checks enclose the
        // half second.
        Assert.False(AdGame.Primary.bannerView2!.IsShowing);
        host.Step(0.2);
        Assert.Equal(asks, AdGame.Primary.bannerView2.IsShowing);
        Assert.True(AdGame.Primary.bannerView!.IsShowing);

        panel.SetActive(false);

        Assert.False(AdGame.Primary.bannerView.IsShowing);
        // Hiding the panel takes down the ordinary banner only. The loading ad keeps the state it
        // had.
        Assert.Equal(asks, AdGame.Primary.bannerView2.IsShowing);
    }

    [Fact]
    public void Banners_show_only_while_their_switch_is_on()
    {
        var host = AdGame.StartBare(new AdSettings { Banner = false }).Ready();

        Switches.ShowBannerBottom();
        Switches.ShowBannerCenter();
        Assert.False(AdGame.Primary.bannerView!.IsShowing);
        // The switch is read at each call, so turning it on needs no restart, but the calls
        // refused earlier are not made up for.
        Switches.Banner = true;
        Switches.ShowBannerCenter();
        Assert.True(AdGame.Primary.bannerView.IsShowing);
        Assert.Equal(BannerAnchor.Center, AdGame.Primary.bannerView.Anchor);
    }

    [Fact]
    public void The_two_links_open_through_the_platform_and_only_web_addresses_do()
    {
        var host = AdGame.StartBare().Ready();

        Switches.PrivacyPolicy();
        Switches.RateUS();
        Switches.RateusLink = "file:///etc/passwd";
        Switches.RateUS();

        // The third call adds nothing to the list: the file address is refused with a warning that
        // repeats it.
        Assert.Equal(new[] { "https://caseshop.example.com/privacy", "https://play.google.com/store/apps/details?id=com.caseshop.game" },
            host.Platform.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.True(host.Log.Contains("Refused to open 'file:///etc/passwd'", LogLevel.Warning));
    }

    [Fact]
    public void The_ad_object_survives_scene_loads_and_a_second_one_is_not_made()
    {
        var host = AdGame.StartBare().Ready();
        var loader = AdsLoader.instance;

        host.LoadScene("Other");
        host.LoadScene("AdTest");
        host.StepFrames(1);

        Assert.Same(loader, AdsLoader.instance);
        // Looks among the kept roots, which outlive a scene load, and fails on a second object of
        // that name as well as on none.
        Assert.Single(host.World.Scenes.Kept.Roots, r => r.Name == AdObjectBuilder.Name);
    }
}
