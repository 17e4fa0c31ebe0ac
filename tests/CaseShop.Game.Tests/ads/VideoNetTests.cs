/*
 * Exercises the secondary ad network through its interstitial and rewarded parts, checking the
 * exact log lines and whether a reward is paid. Showing an ad, finishing it and loading the next
 * form a chain: the interstitial reloads as it is shown, the rewarded video once it has been
 * completed. OwingAMode makes payment visible, as a paid video turns an owed unlock into a saved
 * mode key. Tests reach the network through a static instance, so a host must be started first.
 */
using CaseShop.Ads;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class VideoNetTests
{
    private static readonly AdSettings Ids = new();
    /// <summary>
    /// Looked up at each use rather than stored, because the instance exists once a host has
    /// started.
    /// </summary>
    private static VideoNetAds Secondary => VideoNetAds.instance!;

    /// A game that already owes a mode unlock, so that a paying video shows in the saved keys.
    private static HeadlessHost OwingAMode(AdSimulationSettings? networks = null)
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("FreeCash", 1);
        // modeunlock 1 says that an unlock is owed and modevalue says for which mode: with 4, a
        // paying video sets Mode4 to 1 and modeunlock back to 0.
        prefs.SetInt("modeunlock", 1);
        prefs.SetInt("modevalue", 4);
        return AdGame.StartBare(prefs: prefs, networks: networks).Ready();
    }

    [Fact]
    public void Showing_the_interstitial_writes_the_show_line_then_the_load_of_the_next_one()
    {
        var host = AdGame.StartBare().Ready();
        // Start-up writes lines of its own, so the log is compared from this count onwards.
        int from = host.Log.Entries.Count;

        Secondary.InterstitialAds.ShowInterstitial();

        Assert.Equal(new[] { "Showing Ad: " + Ids.VideoNetInterstitialID, "Loading Ad: " + Ids.VideoNetInterstitialID }, host.LinesSince(from));
        Assert.Equal(AdNetworkKind.Secondary, AdGame.FullScreen(host)!.Network);
    }

    [Fact]
    public void A_completed_rewarded_video_pays_once_then_loads_the_next_one()
    {
        var host = OwingAMode();
        Secondary.RewardedADs.ShowRewardedAd();
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);

        AdGame.WatchToTheEnd(host);
        host.Step(1.2);

        Assert.Equal(1, host.Prefs.GetInt("Mode4"));
        Assert.Equal(0, host.Prefs.GetInt("modeunlock"));
        var lines = host.Log.Entries.Select(e => e.Message).ToList();
        Assert.Single(lines, "VideoNet rewarded video completed");
        // IndexOf gives -1 for a missing line, so this fails when the next video was not loaded as
        // well as when it was loaded too early; the line before has already shown that the
        // completed entry exists.
        Assert.True(lines.IndexOf("VideoNet rewarded video completed") < lines.IndexOf("Ad Loaded: " + Ids.VideoNetRewardedID));
    }

    [Fact]
    public void A_skipped_rewarded_video_pays_nothing_loads_nothing_and_the_next_show_fails()
    {
        var host = OwingAMode();
        Secondary.RewardedADs.ShowRewardedAd();
        host.StepFrames(1);
        host.Tap(AdGame.Overlay + "/Rewarded/Skip");
        host.Step(1.2);

        Assert.Equal(0, host.Prefs.GetInt("Mode4"));
        Assert.Equal(1, host.Prefs.GetInt("modeunlock"));
        Assert.False(host.Log.Contains("Ad Loaded: "));

        // The first show used up the loaded video and the skip loaded no other, hence NotReady
        // instead of a second video.
        Secondary.RewardedADs.ShowRewardedAd();
        host.StepFrames(1);
        Assert.Null(AdGame.FullScreen(host));
        Assert.True(host.Log.Contains($"Error showing Ad Unit {Ids.VideoNetRewardedID}: NotReady - "));
    }

    [Fact]
    public void A_completed_show_of_another_placement_pays_nothing()
    {
        var host = OwingAMode();

        // Three near misses, called directly on the listener: a wrong placement with a completed
        // show, the right placement in the wrong case, and the right placement with an unknown
        // outcome. Payment needs an exact id and Completed together.
        Secondary.RewardedADs.OnShowComplete(Ids.VideoNetInterstitialID, ShowCompletion.Completed);
        Secondary.RewardedADs.OnShowComplete(Ids.VideoNetRewardedID.ToUpperInvariant(), ShowCompletion.Completed);
        Secondary.RewardedADs.OnShowComplete(Ids.VideoNetRewardedID, ShowCompletion.Unknown);

        Assert.Equal(0, host.Prefs.GetInt("Mode4"));
        Assert.False(host.Log.Contains("VideoNet rewarded video completed"));
    }

    [Fact]
    public void The_two_load_failure_lines_differ_in_where_the_colon_goes()
    {
        var host = OwingAMode(AdGame.Filling(Ids.VideoNetRewardedID));
        Secondary.RewardedADs.ShowRewardedAd();
        // Swapped while the video is up: it was loaded under the old settings and can still
        // finish, but the load that follows its completion finds no fill. Swapped before the
        // show-up load, there would be no video to complete.
        AdNetworks.Of(host.World).Settings = AdGame.Filling();
        AdGame.WatchToTheEnd(host);
        host.Step(1.2);

        Assert.True(host.Log.Contains($"Error loading Ad Unit: {Ids.VideoNetInterstitialID} - NoFill - No ad to show right now"));
        Assert.True(host.Log.Contains($"Error loading Ad Unit {Ids.VideoNetRewardedID}: NoFill - No ad to show right now"));
    }

    [Fact]
    public void An_unsupported_device_leaves_the_network_uninitialised_so_shows_fail_there()
    {
        // The with expression changes the secondary network alone and leaves the other settings of
        // AlwaysFill as they are.
        var host = AdGame.StartBare(networks: AdGame.AlwaysFill with { Secondary = new AdNetworkSettings { Supported = false } }).Ready();

        Secondary.InterstitialAds.ShowInterstitial();
        host.StepFrames(1);

        Assert.False(host.Log.Contains("VideoNet initialisation started"));
        Assert.True(host.Log.Contains($"Error showing Ad Unit {Ids.VideoNetInterstitialID}: NotInitialized - "));
        Assert.True(host.Log.Contains($"Error loading Ad Unit: {Ids.VideoNetInterstitialID} - NotInitialized - "));
    }
}
