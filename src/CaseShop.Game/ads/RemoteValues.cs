using CaseShop.Engine;

namespace CaseShop.Game;

/// The placement switches that scenes call for ads, banners and the two web links. In timed-ads mode the eight
/// interstitial placements do nothing (a timer shows interstitials instead); everything else goes to the sequencer.
/// The first live one is registered; a later one is neither registered nor removed.
public class RemoteValues : Behaviour
{
    public AdsLoader AdManager = null!;
    /// The loading ad is the square banner.
    public bool SquareBanner;
    /// The standard banner may be shown.
    public bool Banner;
    /// The loading ad is a native ad, served by the same square banner.
    public bool Native;
    /// Timed-ads mode.
    public bool RandomAds;
    /// Seconds between timed ads.
    public int RandomTime;
    public string RateusLink = "";
    public string PrivacyPolicyLink = "";

    public static RemoteValues? Instance => LiveRegistration.Of<RemoteValues>();

    protected override void Awake() => World.Registry.RegisterFirst(this);

    public void mainMenuAds() => Sequenced(AdManager.MainMenu_Ads);
    public void pauseMenuAds() => Sequenced(AdManager.PauseMenuAds);
    public void pauseHomeAds() => Sequenced(AdManager.Pause_HomeAds);
    public void pauseRestartAds() => Sequenced(AdManager.Pause_RestartAds);
    public void gameOverScreenAds() => Sequenced(AdManager.GameOver_StartScreenAds);
    public void gameOverHomeAds() => Sequenced(AdManager.GameOver_HomeAds);
    public void gameOverNextAds() => Sequenced(AdManager.GameOver_NextAds);
    public void gameOverRestartAds() => Sequenced(AdManager.GameOver_RestartAds);

    public void ShowRewardedVideo() => AdManager.FreeCash();

    public void ShowBannerTop() => IfBanner(AdManager.ShowBanner_Top);
    public void ShowBannerTopLeft() => IfBanner(AdManager.ShowBanner_TopLeft);
    public void ShowBannerTopRight() => IfBanner(AdManager.ShowBanner_TopRight);
    public void ShowBannerBottom() => IfBanner(AdManager.ShowBanner_Bottom);
    public void ShowBannerBottomLeft() => IfBanner(AdManager.ShowBanner_BottomLeft);
    public void ShowBannerBottomRight() => IfBanner(AdManager.ShowBanner_BottomRight);
    public void ShowBannerCenter() => IfBanner(AdManager.ShowBanner_Center);

    public void HideBanner() => AdManager.HideBanner();

    /// The loading ad is the square banner, whether it is set up as the square banner or as a native ad; with both
    /// switches alike the setup is at fault and nothing shows.
    public void ShowLoadingAd()
    {
        if (SquareBanner == Native)
        {
            Log.Info("OH Son! you are in problem here");
            return;
        }
        Log.Info(SquareBanner ? "square banner case" : "native case");
        AdManager.ShowSquareBanner();
    }

    public void HideLoadingAd() => AdManager.HideSquareBanner();

    public void PrivacyPolicy() => Platform.OpenUrl(PrivacyPolicyLink);

    public void RateUS() => Platform.OpenUrl(RateusLink);

    private void Sequenced(Action placement)
    {
        if (!RandomAds) placement();
    }

    private void IfBanner(Action show)
    {
        if (Banner) show();
    }
}
