/*
 * Runs the ad sequencer inside a headless host and checks which network each placement turn
 * reaches. A comma-separated sequence string is read into groups of four codes, one group per
 * placement, and a counter per placement picks the code for the next turn. Tests start a host,
 * normally wait with Ready(), call a request on Loader, and then read the result from the
 * full-screen ad, the log and the saved keys. Loader is reached statically, so the host has to be
 * started first. CloseTheAd clears the screen between turns so that the next request starts
 * without an ad open.
 */
using CaseShop.Ads;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class AdsLoaderTests
{
    /// <summary>
    /// Thirty-six one-digit codes, four for each of the nine groups. Each code but the last takes
    /// two characters with its comma, so a slice of 2 * n characters keeps n whole codes and ends
    /// in a comma.
    /// </summary>
    private const string Default = "0,1,2,3,1,2,0,3,0,1,2,3,2,0,1,3,2,1,0,3,0,1,2,3,2,0,1,3,0,1,2,3,0,2,1,3";

    /// <summary>
    /// Looked up again at each use, so a test must start its host before touching it.
    /// </summary>
    private static AdsLoader Loader => AdGame.Loader;

    /// <summary>
    /// Keeps log order, so comparing the result with a list also checks the order of the turns.
    /// </summary>
    private static List<string> Lines(HeadlessHost host, string prefix) =>
        host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// A rewarded video is left through Skip, which earns nothing, and another kind through Back.
    /// With no ad open only the frame is stepped.
    /// </summary>
    private static void CloseTheAd(HeadlessHost host)
    {
        var ad = AdGame.FullScreen(host);
        if (ad?.Kind == FullScreenKind.Rewarded) ad.Skip();
        else ad?.Back();
        host.StepFrames(1);
    }

    [Fact]
    public void Five_main_menu_turns_walk_the_group_and_start_again()
    {
        // The four tokens fill just the main menu group. Codes 0 and 3 ask the primary network,
        // while 7 and -1 lie outside 0 to 3 and go to the secondary one.
        var host = AdGame.StartBare(new AdSettings { Sequence = "0,7,3,-1" }).Ready();
        var asked = new List<AdNetworkKind?>();

        for (int turn = 0; turn < 5; turn++)
        {
            Loader.MainMenu_Ads();
            asked.Add(AdGame.FullScreen(host)?.Network);
            CloseTheAd(host);
            host.Step(1.1);
        }

        // The logged number is the counter before it advances. The fifth turn wraps round to 0,
        // logs that, and leaves the counter at 1.
        Assert.Equal(new[] { 0, 1, 2, 3, 0 }.Select(n => "MainMenu_Ads counter: " + n), Lines(host, "MainMenu_Ads counter: "));
        Assert.Equal(new AdNetworkKind?[] { AdNetworkKind.Primary, AdNetworkKind.Secondary, AdNetworkKind.Primary, AdNetworkKind.Secondary, AdNetworkKind.Primary }, asked);
        Assert.Equal(1, Loader.MainMenu_Ads_Counter);
    }

    /// <summary>
    /// Codes 0 to 2 ask the primary network only while its switch is on, code 3 asks it even when
    /// switched off, and other codes go straight to the secondary one. In the row (3, false, false)
    /// the primary is asked, has nothing to show, and the secondary shows instead.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, AdNetworkKind.Primary)]
    [InlineData(2, true, true, AdNetworkKind.Primary)]
    [InlineData(1, false, true, AdNetworkKind.Secondary)]
    [InlineData(3, false, true, AdNetworkKind.Primary)]
    [InlineData(3, false, false, AdNetworkKind.Secondary)]
    [InlineData(7, true, true, AdNetworkKind.Secondary)]
    [InlineData(-1, true, true, AdNetworkKind.Secondary)]
    public void The_code_of_a_turn_names_the_network_asked_first_and_the_secondary_one_catches_what_it_does_not_show(int code, bool primaryOn, bool primaryFills, AdNetworkKind shownBy)
    {
        // Filling only the secondary network's interstitial ID leaves the primary without an ad,
        // which forces the fallback.
        var networks = primaryFills ? AdGame.AlwaysFill : AdGame.Filling(new AdSettings().VideoNetInterstitialID);
        var host = AdGame.StartBare(new AdSettings { Sequence = $"{code},{code},{code},{code}", PrimaryNetwork = primaryOn }, networks: networks).Ready();
        host.Step(2.5);

        Loader.MainMenu_Ads();

        Assert.Equal(shownBy, AdGame.FullScreen(host)?.Network);
        bool primaryAsked = code == 3 || (code is >= 0 and <= 2 && primaryOn);
        // A primary that was asked leaves one of two traces, opened or not available. A sum of 0
        // therefore proves it was never asked, which the ad on screen alone cannot tell.
        Assert.Equal(primaryAsked ? 1 : 0, Lines(host, "HandleInterstitialOpened").Count + Lines(host, "Admob interstitial not available yet.").Count);
    }

    [Fact]
    public void An_ad_free_game_skips_interstitial_turns_and_banners_but_still_plays_rewarded_videos()
    {
        var prefs = SavedPrefs.InMemory();
        var host = AdGame.StartBare(prefs: prefs).Ready();
        // The banner goes up before the purchase is saved, so there is something on screen that
        // the later calls could change.
        Loader.ShowBanner_Bottom();
        prefs.SetInt("Purchasing", 1);

        Loader.MainMenu_Ads();
        Loader.HideBanner();
        Loader.ShowBanner_Top();

        Assert.Empty(Lines(host, "MainMenu_Ads counter"));
        Assert.Equal(0, Loader.MainMenu_Ads_Counter);
        Assert.Null(AdGame.FullScreen(host));
        // A working HideBanner would have taken the banner down, and a working ShowBanner_Top
        // would have moved it to the top. Still showing at the bottom means both were ignored.
        Assert.True(AdGame.Primary.bannerView!.IsShowing);
        Assert.Equal(BannerAnchor.Bottom, AdGame.Primary.bannerView.Anchor);

        Loader.FreeCash();
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        Assert.Equal(1, Loader.FreeCash_Counter);
    }

    [Fact]
    public void The_three_rewarded_requests_share_one_counter()
    {
        // The first 56 characters are 28 codes, or seven full groups, so "3,7,0,2" lands in the
        // eighth group, which belongs to the rewarded requests. The three requests use 3, 7 and 0:
        // primary, secondary, primary.
        var host = AdGame.StartBare(new AdSettings { Sequence = Default[..56] + "3,7,0,2" }).Ready();
        var asked = new List<AdNetworkKind?>();

        Loader.FreeCash();
        asked.Add(AdGame.FullScreen(host)?.Network);
        CloseTheAd(host);
        Loader.ShowRwardedVideoAd();
        asked.Add(AdGame.FullScreen(host)?.Network);
        CloseTheAd(host);
        host.Step(1.1);
        Loader.DoubleDailyReward();
        asked.Add(AdGame.FullScreen(host)?.Network);

        Assert.Equal(new[] { "Free Cash counter: 0", "Free Cash counter: 1", "Free Cash counter: 2" }, Lines(host, "Free Cash counter: "));
        Assert.Equal(new AdNetworkKind?[] { AdNetworkKind.Primary, AdNetworkKind.Secondary, AdNetworkKind.Primary }, asked);
        // The third video is still open here, so both keys are written by the requests and do not
        // wait for a video to be watched.
        Assert.Equal(1, host.Prefs.GetInt("DoubleDailyReward"));
        Assert.Equal("Yes", host.Prefs.GetString("IsFreeCash"));
    }

    /// <summary>
    /// Reading stops at the first token that is no int, and the slots after it stay 0: "1,x,3"
    /// gives 1 and drops the 3. A leading space parses, while 99999999999 overflows and counts as
    /// bad. With 35 codes the last slot stays 0, and with 40 the last four have no slot.
    /// </summary>
    public static TheoryData<string, int[][]> Sequences => new()
    {
        { "0,1,,3", [[0, 1, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]] },
        { "0, 1, 2", [[0, 1, 2, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]] },
        { "1,x,3", [[1, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]] },
        { "1,99999999999", [[1, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0], [0, 0, 0, 0]] },
        { string.Join(",", Enumerable.Range(1, 35)), Groups(Enumerable.Range(1, 35).Append(0)) },
        { string.Join(",", Enumerable.Range(1, 40)), Groups(Enumerable.Range(1, 36)) },
        { Default + ",", Groups(Default.Split(',').Select(int.Parse)) },
    };

    /// <summary>
    /// Gives the expected nine groups only for exactly 36 codes, which is why the 35-code row
    /// appends a 0.
    /// </summary>
    private static int[][] Groups(IEnumerable<int> codes) => codes.Chunk(4).ToArray();

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_sequence_string_fills_the_nine_groups_token_by_token_and_stops_at_a_bad_token(string sequence, int[][] groups)
    {
        var host = AdGame.StartBare(new AdSettings { Sequence = sequence }).Ready();
        var loader = Loader;

        // The array lists the groups in the order the string fills them, so code i belongs to
        // group i / 4, slot i % 4. Code 28, for example, is the first of FreeCashSequence.
        Assert.Equal(groups, new[]
        {
            loader.MainMenuSequence, loader.PauseMenuSequence, loader.PauseRestartSequence, loader.PauseHomeSequence, loader.GameOverHomeSequence,
            loader.GameOverNextSequence, loader.GameOverRestartSequence, loader.FreeCashSequence, loader.GameOverStartSequence,
        });
        // The split array keeps the bad and surplus tokens too, so its length follows the string
        // and not the 36 slots.
        Assert.Equal(sequence.Split(',').Length, loader.splitstr.Length);
        // One bad token ends the reading, hence at most one error. The trailing comma after the 36
        // default codes makes an empty 37th token, which logs the error although all groups are
        // already full.
        bool valid = sequence.Split(',').All(t => int.TryParse(t, out _));
        Assert.Equal(valid ? 0 : 1, host.Log.Count(LogLevel.Error));
        Assert.True(host.Log.Contains("Ads Loader Activated"));
        // The message contains the array's type name because the array itself is put into the
        // text, not its tokens.
        Assert.True(host.Log.Contains("key got from remote setting: System.String[]"));
        Assert.True(host.Platform.KeepScreenAwake);
    }

    public static TheoryData<PlatformKind, string, bool> Gates => new()
    {
        { PlatformKind.WindowsEditor, nameof(AdsLoader.ShowAdmob_Rewarded), true },
        { PlatformKind.WindowsEditor, nameof(AdsLoader.ShowAdmob_Onnly), false },
        { PlatformKind.WindowsEditor, nameof(AdsLoader.ShowVideoNet_VideoAd), false },
        { PlatformKind.WindowsEditor, nameof(AdsLoader.MainMenu_Ads), false },
        { PlatformKind.WindowsEditor, nameof(AdsLoader.FreeCash), false },
        { PlatformKind.Desktop, nameof(AdsLoader.ShowAdmob_Rewarded), false },
        { PlatformKind.IPhone, nameof(AdsLoader.ShowAdmob_Onnly), true },
        { PlatformKind.IPhone, nameof(AdsLoader.ShowVideoNet_VideoAd), true },
        { PlatformKind.IPhone, nameof(AdsLoader.ShowVideoNet_RewardedVideo), true },
        { PlatformKind.Android, nameof(AdsLoader.GameOver_StartScreenAds), true },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Requests_run_on_a_phone_and_only_the_primary_rewarded_show_in_the_editor_too(PlatformKind platform, string operation, bool shows)
    {
        var host = AdGame.StartBare(platform: new HeadlessPlatform(platform)).Ready();

        // Found by name through reflection, so each operation in the table must stay public,
        // without parameters and without overloads.
        typeof(AdsLoader).GetMethod(operation)!.Invoke(Loader, null);

        Assert.Equal(shows, AdGame.FullScreen(host) is not null);
        // This request writes a line of 41 letters C only when it gets past the platform check, so
        // the log must agree with the screen.
        if (operation == nameof(AdsLoader.ShowAdmob_Rewarded))
            Assert.Equal(shows, host.Log.Contains(new string('C', 41)));
    }

    [Fact]
    public void The_network_switch_of_the_secondary_one_gates_only_its_direct_shows()
    {
        var host = AdGame.StartBare(new AdSettings { SecondaryNetwork = false, PrimaryNetwork = false }).Ready();

        Loader.ShowVideoNet_VideoAd();
        Loader.ShowAdmob_Onnly();
        Assert.Null(AdGame.FullScreen(host));
        // The missing line shows that the direct request stopped early, and did not merely fail to
        // find an ad.
        Assert.False(host.Log.Contains("in add call"));

        // A sequenced turn ignores the secondary network's switch, so it still shows an ad with
        // both switches off.
        Loader.GameOver_NextAds();
        Assert.Equal(AdNetworkKind.Secondary, AdGame.FullScreen(host)?.Network);
    }

    [Fact]
    public void A_guarded_turn_before_the_network_is_ready_logs_the_error_and_keeps_its_counter_while_an_unguarded_one_throws()
    {
        // Ready() is left out on purpose: after one frame the loader exists, but the primary
        // network has no ad objects to show.
        var host = AdGame.StartBare();
        host.StepFrames(1);

        Loader.MainMenu_Ads();
        Loader.FreeCash();

        // The error comes before the counter advances, so the same code is used again on the next
        // attempt.
        Assert.Equal(0, Loader.MainMenu_Ads_Counter);
        Assert.Equal(0, Loader.FreeCash_Counter);
        Assert.Equal(2, host.Log.Entries.Count(e => e.Message.StartsWith("There is no ", StringComparison.Ordinal)));
        // The key is saved before the show is tried, so it stays set even though no video came up.
        Assert.Equal(1, host.Prefs.GetInt("FreeCash"));
        Assert.Throws<InvalidOperationException>(() => Loader.ShowRwardedVideoAd());
        Assert.Throws<InvalidOperationException>(() => Loader.DoubleDailyReward());
        // Here the exception comes before the key is written, the reverse of the order in
        // FreeCash.
        Assert.Equal(0, host.Prefs.GetInt("DoubleDailyReward"));
    }

    [Fact]
    public void A_later_sequencer_removes_its_whole_object()
    {
        var host = AdGame.StartBare().Ready();
        var second = host.World.CreateObject("SecondLoader");
        second.AddComponent<AdsLoader>();
        host.StepFrames(1);

        // The object goes, not just the component, so anything else placed on it would be lost as
        // well.
        Assert.True(second.IsDestroyed);
        Assert.NotNull(AdsLoader.instance);
    }
}
