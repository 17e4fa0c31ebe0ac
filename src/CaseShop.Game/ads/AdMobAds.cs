/*
 * Carries the sequencer's show calls to the primary ad network and the network's events back to
 * the game. Start initialises the network, and its completion callback builds the first requests
 * and starts the loads on the main loop. From then on the fields hold the current ad objects: a
 * show call uses the one in its field and then requests a replacement, while a failed load
 * re-enters the same request path with the next unit. An earned reward leaves through
 * OnRewardedComplete. No ad-free or platform check is made here; AdsLoader makes those before it
 * calls in.
 */
using CaseShop.Ads;
using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The adapter of the primary ad network: two banners loaded at start and hidden, one interstitial and one rewarded
/// video, each loaded on three ad units of falling priority (a failed load moves to the next lower unit; after the
/// lowest nothing happens until the next show starts again at the highest). The first adapter is registered; a later
/// one is neither registered nor removed, and still loads its own ads.
public class AdMobAds : Behaviour
{
    public PrimaryBanner? bannerView;
    public PrimaryBanner? bannerView2;
    /// <summary>
    /// Null until initialisation has finished; after that, each interstitial request puts a new
    /// object here, including the requests made after a failed load.
    /// </summary>
    public PrimaryInterstitial? interstitial;
    public PrimaryRewarded? rewardBasedVideo;
    /// <summary>
    /// Built once when initialisation completes and passed to each rewarded load after that,
    /// whereas the interstitial and the banners get a new request for each load.
    /// </summary>
    public AdRequest? request_reward;
    public AdRequest? request_Inter;
    public AdRequest? request_Banner;
    public AdRequest? request_Banner2;
    /// <summary>
    /// Size of bannerView2 alone; bannerView takes BannerSize.Standard. It is read when
    /// RequestBanners creates the banner, so a change counts only from the next call.
    /// </summary>
    public BannerSize adSize = new(320, 100);

    public static AdMobAds? instance => LiveRegistration.Of<AdMobAds>();

    /// The live adapter of <paramref name="world"/>, for the callers that cannot go on without it.
    internal static AdMobAds In(World world) => world.Registry.Use<AdMobAds>() ?? throw new InvalidOperationException("No primary ad adapter is registered.");

    private PrimaryAdSdk Sdk => AdNetworks.Of(World).Primary;

    protected override void Awake()
    {
        Log.Info("Admob Ads Loaded");
        World.Registry.RegisterFirst(this);
    }

    protected override void Start() => Sdk.Initialize(HandleInitCompleteAction);

    /// <summary>
    /// The status is not examined, so the loads start whatever it reports. They are handed to the
    /// main loop instead of running inside the network's callback.
    /// </summary>
    public void HandleInitCompleteAction(InitializationStatus status)
    {
        Log.Info("Initialization complete.");
        Sdk.RunOnMainLoop(() =>
        {
            // The network calls back whether or not the adapter is still there.
            if (!IsAlive) return;
            request_reward = Sdk.BuildRequest();
            request_Inter = Sdk.BuildRequest();
            // Comes after request_reward is set, because the rewarded load below uses it. Without
            // a registered AdIds this call throws, and the rewarded and interstitial loads after
            // it do not start.
            RequestBanners();
            RequestRewardBasedVideoHigh();
            RequestHighPriorityInterstitial();
        });
    }

    /// <summary>
    /// Can be called again: each old banner is destroyed before its field is overwritten, so no
    /// earlier banner is left without a reference. Both new banners start at the bottom, hidden.
    /// </summary>
    public void RequestBanners()
    {
        var ids = AdIds.In(World);
        Log.Info(LogText.OneLine("Banner Id : " + ids.AdmobBannerId));
        bannerView?.Destroy();
        bannerView = Sdk.CreateBanner(ids.AdmobBannerId, BannerSize.Standard, BannerAnchor.Bottom);
        request_Banner = Sdk.BuildRequest();
        LoadHidden(bannerView, request_Banner);

        bannerView2?.Destroy();
        bannerView2 = Sdk.CreateBanner(ids.AdmobSquareBanner, adSize, BannerAnchor.Bottom);
        request_Banner2 = Sdk.BuildRequest();
        LoadHidden(bannerView2, request_Banner2);
    }

    public void ShowBanner_Top() => ShowBannerAt(BannerAnchor.Top);
    public void ShowBanner_Bottom() => ShowBannerAt(BannerAnchor.Bottom);
    public void ShowBanner_Center() => ShowBannerAt(BannerAnchor.Center);
    public void ShowBanner_TopLeft() => ShowBannerAt(BannerAnchor.TopLeft);
    public void ShowBanner_TopRight() => ShowBannerAt(BannerAnchor.TopRight);
    public void ShowBanner_BottomLeft() => ShowBannerAt(BannerAnchor.BottomLeft);
    public void ShowBanner_BottomRight() => ShowBannerAt(BannerAnchor.BottomRight);

    public void ShowSquareBanner()
    {
        bannerView2?.SetPosition(BannerAnchor.Bottom);
        bannerView2?.Show();
    }

    /// <summary>
    /// Shows the banner wherever it was last placed: at the bottom after RequestBanners, or at the
    /// anchor of the latest ShowBanner_ call that moved it.
    /// </summary>
    public void ShowBanner() => bannerView?.Show();
    public void HideBanner() => bannerView?.Hide();
    public void HideSquareBanner() => bannerView2?.Hide();
    public void DestroyBanner() => bannerView?.Destroy();

    public void RequestInterstitial() => RequestHighPriorityInterstitial();
    /// <summary>
    /// Each priority pairs its unit with its own failure handler, and that pairing forms the chain.
    /// If AdmobInterstitialId fails, the High handler requests AdmobInterstitialId2; if that fails,
    /// the Medium handler requests AdmobInterstitialId3, whose handler does nothing.
    /// </summary>
    public void RequestHighPriorityInterstitial() => RequestInterstitialOn(AdIds.In(World).AdmobInterstitialId, HandleInterstitialFailedToLoadHigh);
    public void RequestMediumPriorityInterstitial() => RequestInterstitialOn(AdIds.In(World).AdmobInterstitialId2, HandleInterstitialFailedToLoadMedium);
    public void RequestLowPriorityInterstitial() => RequestInterstitialOn(AdIds.In(World).AdmobInterstitialId3, HandleInterstitialFailedToLoadLow);

    /// <summary>
    /// True means Show was called on a loaded ad; on false, the sequencer turns to the secondary
    /// network. Either way loading restarts at the high unit, so a call made while the medium unit
    /// is still loading returns false and replaces that attempt.
    /// </summary>
    public bool ShowInterstitial()
    {
        var current = interstitial ?? throw MissingAdObject("interstitial");
        if (current.IsLoaded())
        {
            current.Show();
            RequestHighPriorityInterstitial();
            return true;
        }
        RequestHighPriorityInterstitial();
        Log.Info("Admob interstitial not available yet.");
        return false;
    }

    /// <summary>
    /// The result says only that a video was started, not that a reward was earned; that arrives
    /// later through HandleRewardBasedVideoRewarded. A new load begins in both cases.
    /// </summary>
    public bool ShowRewardBasedVideo()
    {
        var current = rewardBasedVideo ?? throw MissingAdObject("rewarded");
        bool shown = false;
        if (current.IsLoaded())
        {
            current.Show();
            shown = true;
        }
        RequestRewardBasedVideoHigh();
        Log.Info("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA");
        return shown;
    }

    private void RequestRewardBasedVideoHigh() => RequestRewardedOn(AdIds.In(World).AdmobRewardedVideoId, HandleRewardBasedVideoFailedToLoadHigh);
    private void RequestRewardBasedVideoMedium() => RequestRewardedOn(AdIds.In(World).AdmobRewardedVideoId2, HandleRewardBasedVideoFailedToLoadMedium);
    private void RequestRewardBasedVideoLow() => RequestRewardedOn(AdIds.In(World).AdmobRewardedVideoId3, HandleRewardBasedVideoFailedToLoadLow);

    public void HandleAdLoaded(object? sender, EventArgs args) => Log.Info("HandleAdLoaded event received");
    public void HandleAdFailedToLoad(object? sender, LoadFailure args) => Log.Info("HandleFailedToReceiveAd event received with message: ");
    public void HandleAdOpened(object? sender, EventArgs args) => Log.Info("HandleAdOpened event received");
    public void HandleAdClosed(object? sender, EventArgs args) => Log.Info("HandleAdClosed event received");

    public void HandleInterstitialLoaded(object? sender, EventArgs args) => Log.Info("HandleInterstitialLoaded event received");
    public void HandleInterstitialFailedToLoadHigh(object? sender, LoadFailure args) => RequestMediumPriorityInterstitial();
    public void HandleInterstitialFailedToLoadMedium(object? sender, LoadFailure args) => RequestLowPriorityInterstitial();
    public void HandleInterstitialFailedToLoadLow(object? sender, LoadFailure args) { }
    public void HandleInterstitialOpened(object? sender, EventArgs args) => Log.Info("HandleInterstitialOpened event received");
    public void HandleInterstitialClosed(object? sender, EventArgs args) => Log.Info("HandleInterstitialClosed event received");

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoLoaded event received");
    public void HandleRewardBasedVideoFailedToLoadHigh(object? sender, LoadFailure args) => RequestRewardBasedVideoMedium();
    public void HandleRewardBasedVideoFailedToLoadMedium(object? sender, LoadFailure args) => RequestRewardBasedVideoLow();
    public void HandleRewardBasedVideoFailedToLoadLow(object? sender, LoadFailure args) =>
        Log.Info(LogText.OneLine("HandleRewardBasedVideoFailedToLoad event received with message: " + args));
    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoOpened event received");

    /// <summary>
    /// Amount and type are only logged. GiveReward receives neither, so what the player gets is
    /// decided there, and nothing is given when no OnRewardedComplete is found.
    /// </summary>
    public void HandleRewardBasedVideoRewarded(object? sender, EarnedReward args)
    {
        Log.Info(LogText.OneLine("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type));
        Service<OnRewardedComplete>()?.GiveReward();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoClosed event received");
    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>
    /// Moves the banner before showing it, so it does not appear first at its previous anchor. Does
    /// nothing before the first RequestBanners.
    /// </summary>
    private void ShowBannerAt(BannerAnchor anchor)
    {
        bannerView?.SetPosition(anchor);
        bannerView?.Show();
    }

    /// <summary>
    /// Handlers are attached before LoadAd so that no event of the load is missed. Hide follows at
    /// once, keeping the banner out of view until a show method is called.
    /// </summary>
    private void LoadHidden(PrimaryBanner banner, AdRequest request)
    {
        banner.Loaded += HandleAdLoaded;
        banner.FailedToLoad += HandleAdFailedToLoad;
        banner.Opening += HandleAdOpened;
        banner.Closed += HandleAdClosed;
        banner.LoadAd(request);
        banner.Hide();
    }

    /// <summary>
    /// Creates a new object for each attempt because the unit is fixed at creation, so the handlers
    /// must be attached anew each time. Only onFailed differs between priorities; it decides where
    /// a failed load goes next.
    /// </summary>
    private void RequestInterstitialOn(string unit, EventHandler<LoadFailure> onFailed)
    {
        interstitial?.Destroy();
        request_Inter = Sdk.BuildRequest();
        interstitial = Sdk.CreateInterstitial(unit);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += onFailed;
        interstitial.Opening += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.LoadAd(request_Inter);
    }

    // The previous handle is dropped, not released: an ad of it on screen still reports its reward and its close.
    private void RequestRewardedOn(string unit, EventHandler<LoadFailure> onFailed)
    {
        rewardBasedVideo = Sdk.CreateRewarded(unit);
        rewardBasedVideo.Loaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.FailedToLoad += onFailed;
        rewardBasedVideo.Opening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.EarnedReward += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.Closed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.Closed += HandleRewardBasedVideoLeftApplication;
        // The fallback serves a call made before initialisation has set request_reward; the
        // request built here is used for this load and not stored.
        rewardBasedVideo.LoadAd(request_reward ?? Sdk.BuildRequest());
    }

    /// <summary>
    /// Marks a show call made before any ad object exists, which differs from an ad that is still
    /// loading. In AdsLoader's sequence, false leads to the secondary network and the next turn,
    /// while this exception skips both.
    /// </summary>
    private static InvalidOperationException MissingAdObject(string kind) =>
        new($"There is no {kind} ad object yet: the primary ad network has not finished initialising.");
}
