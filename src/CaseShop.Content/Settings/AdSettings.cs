using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Content;

/// The values of the persistent ad object: identifiers, the sequence string, the network and placement switches, and
/// how the two simulated networks behave. These values switch both networks on and show the banners and the loading
/// ad, so a player meets ads from both networks; the scripts' own defaults keep everything off.
public sealed record AdSettings
{
    public string AdmobBannerId { get; init; } = "caseshop-primary-banner";
    public string AdmobInterstitialId { get; init; } = "caseshop-primary-interstitial-high";
    public string AdmobInterstitialId2 { get; init; } = "caseshop-primary-interstitial-medium";
    public string AdmobInterstitialId3 { get; init; } = "caseshop-primary-interstitial-low";
    public string AdmobRewardedVideoId { get; init; } = "caseshop-primary-rewarded-high";
    public string AdmobRewardedVideoId2 { get; init; } = "caseshop-primary-rewarded-medium";
    public string AdmobRewardedVideoId3 { get; init; } = "caseshop-primary-rewarded-low";
    public string AdmobSquareBanner { get; init; } = "caseshop-primary-square";
    public string VideoNetGameID { get; init; } = "caseshop-secondary-game";
    public string VideoNetInterstitialID { get; init; } = "caseshop-secondary-interstitial";
    public string VideoNetRewardedID { get; init; } = "caseshop-secondary-rewarded";

    [AdSequence]
    public string Sequence { get; init; } = "0,1,2,3,1,2,0,3,0,1,2,3,2,0,1,3,2,1,0,3,0,1,2,3,2,0,1,3,0,1,2,3,0,2,1,3";
    public bool TestAds { get; init; } = true;
    public bool PrimaryNetwork { get; init; } = true;
    public bool SecondaryNetwork { get; init; } = true;

    public bool Banner { get; init; } = true;
    public bool SquareBanner { get; init; } = true;
    public bool Native { get; init; }
    public bool TimedAds { get; init; }
    /// Seconds between timed ads.
    [Within(1, 86_400)]
    public int TimedAdsInterval { get; init; } = 40;

    public AdSimulationSettings Networks { get; init; } = new();
}
