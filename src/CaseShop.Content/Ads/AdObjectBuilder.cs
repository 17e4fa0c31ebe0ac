using CaseShop.Ads;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The persistent ad object, made with the first scene the game loads and kept across scene loads: the identifiers,
/// both network adapters, the sequencer (on a child the linker switches on), the placement switches, the timed ads
/// (off until the linker enables them), the reward hand-out; and the networks' overlay above every scene.
public static class AdObjectBuilder
{
    public const string Name = "AdsManager";

    /// Builds the ad object unless one is live already, with the content's ad settings or those given.
    public static void EnsureBuilt(World world, GameContent content, AdSettings? ads = null)
    {
        if (world.Registry.Find<AdsLinker>() is not null) return;
        var settings = ads ?? content.Settings.Ads;
        AdNetworks.Of(world).Settings = settings.Networks;
        AdNetworks.Of(world).Secondary.DeclareRewardedPlacement(settings.VideoNetRewardedID);
        var badge = AdOverlayBuilder.Build(world, content);

        var root = world.CreateObject(Name);
        var ids = root.AddComponent<AdIds>();
        ids.AdmobBannerId = settings.AdmobBannerId;
        ids.AdmobInterstitialId = settings.AdmobInterstitialId;
        ids.AdmobInterstitialId2 = settings.AdmobInterstitialId2;
        ids.AdmobInterstitialId3 = settings.AdmobInterstitialId3;
        ids.AdmobRewardedVideoId = settings.AdmobRewardedVideoId;
        ids.AdmobRewardedVideoId2 = settings.AdmobRewardedVideoId2;
        ids.AdmobRewardedVideoId3 = settings.AdmobRewardedVideoId3;
        ids.AdmobSquareBanner = settings.AdmobSquareBanner;
        ids.VideoNetGameID = settings.VideoNetGameID;
        ids.VideoNetInterstitialID = settings.VideoNetInterstitialID;
        ids.VideoNetRewardedID = settings.VideoNetRewardedID;

        var remote = root.AddComponent<RemoteValues>();
        remote.Banner = settings.Banner;
        remote.SquareBanner = settings.SquareBanner;
        remote.Native = settings.Native;
        remote.RandomAds = settings.TimedAds;
        remote.RandomTime = settings.TimedAdsInterval;
        remote.PrivacyPolicyLink = content.Settings.PrivacyPolicyUrl;
        remote.RateusLink = StorePage.Listing(content.Settings.StoreBaseUrl, content.Settings.PackageIdentifier);

        root.AddComponent<AdMobAds>();
        var videoNet = root.AddComponent<VideoNetAds>();
        videoNet.InterstitialAds = root.AddComponent<VideoNetInterstitial>();
        videoNet.RewardedADs = root.AddComponent<VideoNetRewarded>();
        root.AddComponent<OnRewardedComplete>();
        root.AddComponent<WatchVideo>();

        var timed = root.AddComponent<RandomAds>();
        timed.Enabled = false;
        timed.CountDown = badge;
        badge.GetComponent<TimedAdBadge>()!.timer = timed;

        var loaderObject = root.CreateChild("AdsLoader");
        var loader = loaderObject.AddComponent<AdsLoader>();
        loader.Enabled = false;
        loader.DefaultAdsSequenceTemplete = settings.Sequence;
        loader.isTestAds = settings.TestAds;
        loader.AdmobStatus = settings.PrimaryNetwork;
        loader.VideoNetStatus = settings.SecondaryNetwork;
        loaderObject.SetActive(false);
        remote.AdManager = loader;

        var linker = root.AddComponent<AdsLinker>();
        linker.AdManager = loader;
        linker.RemoteScript = remote;
        linker.RandomSequence = timed;
    }
}
