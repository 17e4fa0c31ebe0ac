using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The ad sequencer: for every placement it asks, turn by turn, the network that the sequence string names (nine
/// groups of four codes: 0 to 2 the primary network while it is switched on, 3 the primary network always, anything
/// else none) and falls back to the secondary network whenever the primary one shows nothing. It also offers direct
/// shows and the primary network's banners. Requests run only on a phone; interstitials and banners not once the
/// game is ad-free. A later sequencer removes its whole object.
public class AdsLoader : Behaviour
{
    private const string RewardedType = "Rewarded";

    public string DefaultAdsSequenceTemplete = "0,1,2,3,1,2,0,3,0,1,2,3,2,0,1,3,2,1,0,3,0,1,2,3,2,0,1,3,0,1,2,3,0,2,1,3";
    public bool isTestAds = true;
    public bool AdmobStatus;
    public bool VideoNetStatus;

    public string[] splitstr = Array.Empty<string>();
    public int[] intSequence = Array.Empty<int>();

    public int[] MainMenuSequence = new int[4];
    public int[] PauseMenuSequence = new int[4];
    public int[] PauseRestartSequence = new int[4];
    public int[] PauseHomeSequence = new int[4];
    public int[] GameOverHomeSequence = new int[4];
    public int[] GameOverNextSequence = new int[4];
    public int[] GameOverRestartSequence = new int[4];
    public int[] FreeCashSequence = new int[4];
    public int[] GameOverStartSequence = new int[4];

    public int MainMenu_Ads_Counter;
    public int PauseMenuAds_Counter;
    public int Pause_RestartAds_Counter;
    public int Pause_HomeAds_Counter;
    public int GameOver_HomeAds_Counter;
    public int GameOver_NextAds_Counter;
    public int GameOver_RestartAds_Counter;
    public int FreeCash_Counter;
    public int GameoverStartScreen_Counter;

    // What a type text that names no interstitial placement counts on; never read.
    private int unknownCounter;

    public static AdsLoader? instance => LiveRegistration.Of<AdsLoader>();

    private int[][] Groups => new[]
    {
        MainMenuSequence, PauseMenuSequence, PauseRestartSequence, PauseHomeSequence, GameOverHomeSequence,
        GameOverNextSequence, GameOverRestartSequence, FreeCashSequence, GameOverStartSequence,
    };

    private bool OnPhone => Platform.Kind is PlatformKind.Android or PlatformKind.IPhone;
    private bool AdFree => Prefs.GetInt(SavedKeys.Purchasing) != 0;
    private AdMobAds Primary => AdMobAds.In(World);

    protected override void Awake()
    {
        if (!World.Registry.RegisterFirst(this)) SceneObject.Destroy();
    }

    protected override void Start()
    {
        Log.Info("Ads Loader Activated");
        Platform.KeepScreenAwake = true;
        ParseSequences();
    }

    /// Reads the sequence string into the groups: token i goes to entry i mod 4 of group i / 4 (tokens from 36 on are
    /// read but not used). A token that is not a whole number stops the parse there and throws; the entries written
    /// before it stay.
    public void ParseSequences()
    {
        splitstr = AdSequenceTokens.Split(DefaultAdsSequenceTemplete);
        Log.Info("key got from remote setting: " + splitstr.GetType());
        intSequence = new int[splitstr.Length];
        var groups = Groups;
        for (int i = 0; i < splitstr.Length; i++)
        {
            intSequence[i] = AdSequenceTokens.Read(splitstr[i], i);
            if (i <= 35) groups[i / 4][i % 4] = intSequence[i];
        }
    }

    public void MainMenu_Ads() => Guarded(MainMenuSequence, "MainMenu_Ads");
    public void PauseMenuAds() => Guarded(PauseMenuSequence, "PauseMenuAds");
    public void Pause_RestartAds() => Guarded(PauseRestartSequence, "Pause_RestartAds");
    public void Pause_HomeAds() => Guarded(PauseHomeSequence, "Pause_HomeAds");
    public void GameOver_HomeAds() => Guarded(GameOverHomeSequence, "GameOver_HomeAds");
    public void GameOver_NextAds() => Guarded(GameOverNextSequence, "GameOver_NextAds");
    public void GameOver_RestartAds() => Guarded(GameOverRestartSequence, "GameOver_RestartAds");
    public void GameOver_StartScreenAds() => Guarded(GameOverStartSequence, "GameOver_StartScreenAds");

    /// The rewarded video, recording first that a rewarded request was made (rewards are handed out only then).
    public void FreeCash()
    {
        try
        {
            Prefs.SetString(SavedKeys.IsFreeCash, "Yes");
            Prefs.SetInt(SavedKeys.FreeCash, 1);
            RequestAdSequence(FreeCashSequence, RewardedType);
            Log.Info("DDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDDD");
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    /// One turn of the rewarded group; an error below it reaches the caller.
    public void ShowRwardedVideoAd() => RequestAdSequence(FreeCashSequence, RewardedType);

    public void DoubleDailyReward()
    {
        RequestAdSequence(FreeCashSequence, RewardedType);
        Prefs.SetInt(SavedKeys.DoubleDailyReward, 1);
    }

    public void ShowVideoNet_VideoAd()
    {
        if (AdFree || !VideoNetStatus || !OnPhone) return;
        Log.Info("in add call");
        VideoNetAds.In(World).InterstitialAds.ShowInterstitial();
    }

    public void ShowVideoNet_RewardedVideo()
    {
        if (AdFree || !VideoNetStatus || !OnPhone) return;
        Log.Info("in add call");
        VideoNetAds.In(World).RewardedADs.ShowRewardedAd();
    }

    public void ShowAdmob_Onnly()
    {
        if (AdFree || !AdmobStatus || !OnPhone) return;
        if (!Primary.ShowInterstitial()) Log.Info("Ad not available");
    }

    /// Works in the development editor as well as on a phone.
    public void ShowAdmob_Rewarded()
    {
        if (AdFree || !AdmobStatus || !(OnPhone || Platform.Kind == PlatformKind.WindowsEditor)) return;
        Log.Info("in add call");
        Log.Info("CCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCCC");
        Primary.ShowRewardBasedVideo();
    }

    public void ShowBanner_Top() => BannerAdapter?.ShowBanner_Top();
    public void ShowBanner_TopLeft() => BannerAdapter?.ShowBanner_TopLeft();
    public void ShowBanner_TopRight() => BannerAdapter?.ShowBanner_TopRight();
    public void ShowBanner_Bottom() => BannerAdapter?.ShowBanner_Bottom();
    public void ShowBanner_BottomLeft() => BannerAdapter?.ShowBanner_BottomLeft();
    public void ShowBanner_BottomRight() => BannerAdapter?.ShowBanner_BottomRight();
    public void ShowBanner_Center() => BannerAdapter?.ShowBanner_Center();
    public void ShowSquareBanner() => BannerAdapter?.ShowSquareBanner();
    public void HideBanner() => BannerAdapter?.HideBanner();
    public void HideSquareBanner() => BannerAdapter?.HideSquareBanner();

    /// The primary adapter when a banner may be touched: not ad-free, the primary network on, on a phone.
    private AdMobAds? BannerAdapter => !AdFree && AdmobStatus && OnPhone ? Service<AdMobAds>() : null;

    private void Guarded(int[] group, string type)
    {
        try { RequestAdSequence(group, type); }
        catch (Exception e) { Log.Info(e.Message); }
    }

    private void RequestAdSequence(int[] group, string type)
    {
        if (!OnPhone) return;
        if (!AdFree && type != RewardedType)
        {
            ref int counter = ref InterstitialCounter(type, out bool known);
            if (known)
            {
                Log.Info(type + " counter: " + counter.ToString(CultureInfo.InvariantCulture));
                RunIntertitialSequence(group, counter);
                counter = NextTurn(counter);
            }
        }
        if (type == RewardedType)
        {
            Log.Info("Free Cash counter: " + FreeCash_Counter.ToString(CultureInfo.InvariantCulture));
            RunVideoAdSequence(group, FreeCash_Counter);
            FreeCash_Counter = NextTurn(FreeCash_Counter);
        }
    }

    private ref int InterstitialCounter(string type, out bool known)
    {
        known = true;
        switch (type)
        {
            case "MainMenu_Ads": return ref MainMenu_Ads_Counter;
            case "PauseMenuAds": return ref PauseMenuAds_Counter;
            case "Pause_RestartAds": return ref Pause_RestartAds_Counter;
            case "Pause_HomeAds": return ref Pause_HomeAds_Counter;
            case "GameOver_HomeAds": return ref GameOver_HomeAds_Counter;
            case "GameOver_NextAds": return ref GameOver_NextAds_Counter;
            case "GameOver_RestartAds": return ref GameOver_RestartAds_Counter;
            case "GameOver_StartScreenAds": return ref GameoverStartScreen_Counter;
            default:
                known = false;
                return ref unknownCounter;
        }
    }

    private void RunIntertitialSequence(int[] group, int counter)
    {
        if (counter is < 0 or > 3) return;
        if (!RequestInterstitialAd(group[counter])) VideoNetAds.In(World).InterstitialAds.ShowInterstitial();
    }

    private void RunVideoAdSequence(int[] group, int counter)
    {
        if (counter is < 0 or > 3) return;
        if (!RequestVideoAd(group[counter])) VideoNetAds.In(World).RewardedADs.ShowRewardedAd();
    }

    private bool RequestInterstitialAd(int code) => AsksPrimary(code) && Primary.ShowInterstitial();

    private bool RequestVideoAd(int code) => AsksPrimary(code) && Primary.ShowRewardBasedVideo();

    private bool AsksPrimary(int code) => code switch
    {
        0 or 1 or 2 => AdmobStatus,
        3 => true,
        _ => false,
    };

    private static int NextTurn(int counter) => counter > 2 ? 0 : counter + 1;
}
