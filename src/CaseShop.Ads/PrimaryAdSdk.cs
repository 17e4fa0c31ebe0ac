namespace CaseShop.Ads;

/// <summary>
/// The primary ad network as the game calls it: initialisation with a completion callback, the main-loop executor,
/// plain requests, and banner, interstitial and rewarded handles per ad unit.
/// </summary>
public sealed class PrimaryAdSdk
{
    private const double InitialisationDelay = 0.25;
    private readonly AdNetworks networks;

    internal PrimaryAdSdk(AdNetworks networks) => this.networks = networks;

    public void Initialize(Action<InitializationStatus> onComplete) =>
        networks.After(InitialisationDelay, () => onComplete(new InitializationStatus(true)));

    /// <summary>Runs <paramref name="action"/> in the next frame of the game's main loop.</summary>
    public void RunOnMainLoop(Action action) => networks.After(0, action);

    public AdRequest BuildRequest() => new();

    public PrimaryBanner CreateBanner(string unitId, BannerSize size, BannerAnchor anchor) => new(networks, unitId, size, anchor);
    public PrimaryInterstitial CreateInterstitial(string unitId) => new(networks, unitId);
    public PrimaryRewarded CreateRewarded(string unitId) => new(networks, unitId);
}
