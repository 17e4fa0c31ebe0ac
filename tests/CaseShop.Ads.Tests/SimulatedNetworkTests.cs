/*
 * Checks the simulated ad networks by stepping a headless host for chosen lengths of time and
 * looking at what was heard and what is on screen. A test builds a host, creates an ad from the
 * networks of that host's world, subscribes before loading so that no answer is missed, steps past
 * the load delay and then shows it. Events are gathered as strings in one list, so a single
 * comparison checks both which came and in what order. Screen reaches the ad on display, through
 * which a test acts as the user would.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Ads.Tests;

public class SimulatedNetworkTests
{
    /// <summary>
    /// With no settings given, loads always fill and a rewarded video lasts 2 seconds, the length
    /// the reward tests count on. A test that passes its own settings replaces both values, so it
    /// must set the fill rate itself.
    /// </summary>
    private static HeadlessHost Host(AdNetworkSettings? primary = null, int seed = 7)
    {
        var host = new HeadlessHost(seed);
        host.World.Scenes.Register("Test", world =>
        {
            var camera = world.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
        });
        host.LoadScene("Test");
        AdNetworks.Of(host.World).Settings = new AdSimulationSettings { Primary = primary ?? new AdNetworkSettings { FillRate = 1, RewardedLength = 2 } };
        return host;
    }

    private static AdScreen Screen(HeadlessHost host) => AdNetworks.Of(host.World).Screen;

    /// <summary>
    /// Returns an ad that is ready to show, with "loaded" already in the list. The step of 1.05
    /// seconds just outlasts the default load delay, and it moves the whole host on, including an
    /// ad already on screen.
    /// </summary>
    private static PrimaryInterstitial LoadedInterstitial(HeadlessHost host, List<string> heard)
    {
        var ad = AdNetworks.Of(host.World).Primary.CreateInterstitial("unit");
        ad.Loaded += (_, _) => heard.Add("loaded");
        ad.Opening += (_, _) => heard.Add("opening");
        ad.Closed += (_, _) => heard.Add("closed");
        ad.LoadAd(new AdRequest());
        host.Step(1.05);
        return ad;
    }

    /// <summary>
    /// The steps bracket the delay: nothing at 0.9 seconds, the answer by 1.1. Showing uses up the
    /// load, so the same handle is no longer loaded while its ad is up.
    /// </summary>
    [Fact]
    public void A_load_answers_after_its_delay_and_one_load_shows_once()
    {
        var host = Host();
        var heard = new List<string>();
        var ad = AdNetworks.Of(host.World).Primary.CreateInterstitial("unit");
        ad.Loaded += (_, _) => heard.Add("loaded");
        ad.LoadAd(new AdRequest());
        host.Step(0.9);
        Assert.Empty(heard);
        host.Step(0.2);
        Assert.Equal(["loaded"], heard);

        ad.Show();
        Assert.False(ad.IsLoaded());
        Assert.NotNull(Screen(host).FullScreen);
    }

    [Fact]
    public void Fill_is_drawn_from_the_seed_so_a_seed_replays_the_same_fills()
    {
        static List<bool> Fills(int seed)
        {
            var host = Host(new AdNetworkSettings { FillRate = 0.5 }, seed);
            var fills = new List<bool>();
            // The loads are all requested before the one step that answers them, so the list holds
            // 200 results from a single run of draws.
            for (int i = 0; i < 200; i++)
            {
                var ad = AdNetworks.Of(host.World).Primary.CreateRewarded("unit" + i);
                ad.Loaded += (_, _) => fills.Add(true);
                ad.FailedToLoad += (_, _) => fills.Add(false);
                ad.LoadAd(new AdRequest());
            }
            host.Step(1.1);
            return fills;
        }

        var first = Fills(3);
        Assert.Equal(first, Fills(3));
        // At a rate of 0.5, 200 loads average 100 fills with a standard deviation of about 7, so
        // 70 to 130 is a wide margin that still catches an ignored rate.
        Assert.InRange(first.Count(f => f), 70, 130);
        Assert.NotEqual(first, Fills(4));
    }

    [Fact]
    public void A_unit_can_differ_from_its_network()
    {
        // The network would fill every load and the unit none, so a failure can only come from the
        // unit's own settings; its delay of 3 seconds is bracketed by 2.9 and 3.1.
        var host = Host(new AdNetworkSettings { FillRate = 1, Units = { ["slow"] = new AdUnitSettings { LoadDelay = 3, FillRate = 0, FailureText = "Nothing today" } } });
        string? failure = null;
        var ad = AdNetworks.Of(host.World).Primary.CreateInterstitial("slow");
        ad.FailedToLoad += (_, e) => failure = e.ToString();
        ad.LoadAd(new AdRequest());
        host.Step(2.9);
        Assert.Null(failure);
        host.Step(0.2);
        Assert.Equal("Nothing today", failure);
    }

    /// <summary>
    /// Destroy comes at two moments here: after showing, where "closed" must still arrive, and
    /// before a load has answered, where "second loaded" must not.
    /// </summary>
    [Fact]
    public void A_released_handle_hears_nothing_more_but_its_ad_on_screen_still_closes()
    {
        var host = Host();
        var heard = new List<string>();
        var shown = LoadedInterstitial(host, heard);
        shown.Show();
        shown.Destroy();
        var pending = AdNetworks.Of(host.World).Primary.CreateInterstitial("unit");
        pending.Loaded += (_, _) => heard.Add("second loaded");
        pending.LoadAd(new AdRequest());
        pending.Destroy();
        // Long enough for both the pending load's delay and the three seconds before Close takes
        // effect; with a shorter step Close would be ignored.
        host.Step(3.1);

        Screen(host).FullScreen!.Close();

        Assert.Equal(["loaded", "opening", "closed"], heard);
    }

    [Fact]
    public void The_interstitial_can_be_closed_after_three_seconds_and_back_closes_it_at_any_time()
    {
        var host = Host();
        var heard = new List<string>();
        LoadedInterstitial(host, heard).Show();
        var ad = Screen(host).FullScreen!;

        // Close is refused at first and leaves the ad open. Back then works after only 1 second,
        // inside the wait that still binds Close.
        ad.Close();
        Assert.False(ad.IsClosed);
        host.Step(1);
        host.PressBack();

        Assert.True(ad.IsClosed);
        Assert.Null(Screen(host).FullScreen);
        Assert.Equal(["loaded", "opening", "closed"], heard);
    }

    [Fact]
    public void Back_on_a_rewarded_video_pauses_it_and_asks_whether_to_give_up_the_reward()
    {
        var host = Host();
        var heard = new List<string>();
        var video = AdNetworks.Of(host.World).Primary.CreateRewarded("unit");
        video.EarnedReward += (_, e) => heard.Add($"reward {e.Amount} {e.Type}");
        video.Closed += (_, _) => heard.Add("closed");
        video.LoadAd(new AdRequest());
        host.Step(1.1);
        video.Show();
        var ad = Screen(host).FullScreen!;

        host.Step(1);
        host.PressBack();
        double paused = ad.Elapsed;
        // One second was watched before the pause. Had the video kept running, these 3 seconds
        // would have passed its length of 2 and paid the reward.
        host.Step(3);
        Assert.True(ad.AskingToGiveUp);
        Assert.Equal(paused, ad.Elapsed);
        Assert.Empty(heard);

        // Back while the question is up withdraws it; the next Back asks again, so that
        // KeepWatching is tried as the other way to resume. The 1.1 seconds after it bring the
        // watched time to 2.1, just past the end.
        host.PressBack();
        Assert.False(ad.AskingToGiveUp);
        host.PressBack();
        ad.KeepWatching();
        host.Step(1.1);
        Assert.True(ad.Paid);
        Assert.Equal(["reward 1 Reward"], heard);
        ad.Close();
        Assert.Equal(["reward 1 Reward", "closed"], heard);
    }

    [Fact]
    public void Giving_up_or_skipping_a_rewarded_video_closes_it_without_pay()
    {
        // Skip leaves at once, while Back only raises the question that GiveUp then answers. Each
        // way gets a fresh host, so neither can affect the other.
        foreach (var leave in new Action<FullScreenAd>[] { ad => ad.Skip(), ad => { ad.Back(); ad.GiveUp(); } })
        {
            var host = Host();
            bool paid = false;
            var video = AdNetworks.Of(host.World).Primary.CreateRewarded("unit");
            video.EarnedReward += (_, _) => paid = true;
            video.LoadAd(new AdRequest());
            host.Step(1.1);
            video.Show();
            var ad = Screen(host).FullScreen!;

            leave(ad);
            // Runs past the 2 second video, so a reward that was merely delayed would be caught as
            // well.
            host.Step(3);

            Assert.True(ad.IsClosed);
            Assert.False(paid);
        }
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_scripts_see_no_pointer_and_a_second_ad_cannot_open()
    {
        var host = Host();
        var heard = new List<string>();
        LoadedInterstitial(host, heard).Show();
        // This second ad loads while the first is on screen; only its showing is refused, and it
        // stays loaded because a refused Show does not use it up.
        var other = LoadedInterstitial(host, heard);

        other.Show();
        host.Press(Vector3.Zero);
        Assert.False(host.World.Input.IsDown || host.World.Input.IsHeld);
        Assert.Equal(0, host.World.Input.TouchCount);
        Assert.True(other.IsLoaded());

        Screen(host).FullScreen!.Back();
        // The press began under the ad and is still held, so the pointer stays captured after the
        // ad closes. Only a release followed by a frame frees it, which keeps the touch that
        // dismissed an ad from reaching the scripts.
        host.StepFrames(1);
        Assert.True(host.World.Input.IsCaptured);
        host.Release();
        host.StepFrames(1);
        Assert.False(host.World.Input.IsCaptured);
        host.Press(Vector3.Zero);
        Assert.True(host.World.Input.IsDown);
    }

    [Fact]
    public void The_secondary_network_fails_a_show_with_nothing_ready_and_plays_a_video_on_a_rewarded_placement()
    {
        var host = Host();
        // Replaces the settings Host made, before the secondary network is first used.
        AdNetworks.Of(host.World).Settings = new AdSimulationSettings { Secondary = new AdNetworkSettings { FillRate = 1 } };
        var sdk = AdNetworks.Of(host.World).Secondary;
        var listener = new Listener();
        sdk.DeclareRewardedPlacement("video");
        sdk.Initialize("game", testMode: true, listener);
        host.Step(0.3);
        // Nothing has been loaded yet, so this show must fail with NotReady; the frame after it
        // lets the failure arrive before the load starts.
        sdk.Show("video", listener);
        host.StepFrames(1);
        sdk.Load("video", listener);
        host.Step(1.1);
        sdk.Show("video", listener);
        Screen(host).FullScreen!.Skip();

        Assert.Equal(["init", "failure video NotReady", "loaded video", "start video", "complete video Skipped"], listener.Heard);
        Assert.True(sdk.TestMode);
    }

    /// <summary>
    /// Plays all three listener roles with one list, so the order of calls across the interfaces
    /// can be compared. The failure and click entries would show up as extra strings if they came
    /// unexpectedly.
    /// </summary>
    private sealed class Listener : ISecondaryInitListener, ISecondaryLoadListener, ISecondaryShowListener
    {
        public List<string> Heard { get; } = new();
        public void OnInitializationComplete() => Heard.Add("init");
        public void OnInitializationFailed(SecondaryError error, string message) => Heard.Add($"init failed {error}");
        public void OnAdLoaded(string placementId) => Heard.Add($"loaded {placementId}");
        public void OnAdFailedToLoad(string placementId, SecondaryError error, string message) => Heard.Add($"load failed {placementId} {error}");
        public void OnShowFailure(string placementId, SecondaryError error, string message) => Heard.Add($"failure {placementId} {error}");
        public void OnShowStart(string placementId) => Heard.Add($"start {placementId}");
        public void OnShowClick(string placementId) => Heard.Add($"click {placementId}");
        public void OnShowComplete(string placementId, ShowCompletion state) => Heard.Add($"complete {placementId} {state}");
    }
}
