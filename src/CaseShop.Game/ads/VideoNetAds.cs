using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The adapter of the secondary ad network: initialises it and owns the interstitial and rewarded placement
/// controllers. The first adapter is registered; a later one is not, but still initialises the network.
public class VideoNetAds : Behaviour, ISecondaryInitListener
{
    public VideoNetRewarded RewardedADs = null!;
    public VideoNetInterstitial InterstitialAds = null!;

    public static VideoNetAds? instance => LiveRegistration.Of<VideoNetAds>();

    /// The live adapter of <paramref name="world"/>, for the callers that fall back to it.
    internal static VideoNetAds In(World world) => world.Registry.Use<VideoNetAds>() ?? throw new InvalidOperationException("No secondary ad adapter is registered.");

    protected override void Awake()
    {
        World.Registry.RegisterFirst(this);
        Log.Info("VideoNet Ads starting");
    }

    protected override void Start()
    {
        var sdk = AdNetworks.Of(World).Secondary;
        if (sdk.IsSupported)
        {
            Initialise(sdk);
            Log.Info("VideoNet initialisation started on a supported device: " + YesNo(sdk.IsInitialized));
        }
        else if (sdk.IsInitialized)
        {
            Initialise(sdk);
            Log.Info("VideoNet initialisation started, already initialised: " + YesNo(sdk.IsInitialized));
        }
    }

    public bool ShowInterstitial()
    {
        InterstitialAds.ShowInterstitial();
        return true;
    }

    public bool ShowRewarded()
    {
        RewardedADs.ShowRewardedAd();
        return true;
    }

    public void OnInitializationComplete()
    {
        if (!IsAlive) return;
        RewardedADs.LoadRewardedAd();
        InterstitialAds.LoadInterstitial();
    }

    public void OnInitializationFailed(SecondaryError error, string message) =>
        Log.Info(LogText.OneLine($"VideoNet initialisation failed: {error} - {message}"));

    private void Initialise(SecondaryAdSdk sdk) => sdk.Initialize(AdIds.In(World).VideoNetGameID, Service<AdsLoader>()?.isTestAds ?? true, this);

    private static string YesNo(bool flag) => flag ? "True" : "False";
}
