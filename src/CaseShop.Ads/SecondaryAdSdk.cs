namespace CaseShop.Ads;

/// <summary>
/// The secondary ad network as the game calls it: initialise with a listener, load placements with or without a
/// listener, and show one with a show listener. A show does not ask first whether an ad is ready; when none is, the
/// listener hears a show failure. Which placements play rewarded videos is set up once, as a network's dashboard would.
/// </summary>
public sealed class SecondaryAdSdk
{
    private const double InitialisationDelay = 0.25;
    private readonly AdNetworks networks;
    private readonly HashSet<string> ready = new();
    private readonly HashSet<string> rewardedPlacements = new();

    internal SecondaryAdSdk(AdNetworks networks) => this.networks = networks;

    public bool IsSupported => networks.Settings.Secondary.Supported;
    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }

    /// <summary>Marks a placement as one that plays a rewarded video; the others show interstitials.</summary>
    public void DeclareRewardedPlacement(string placementId) => rewardedPlacements.Add(placementId);

    public void Initialize(string gameId, bool testMode, ISecondaryInitListener listener)
    {
        TestMode = testMode;
        networks.After(InitialisationDelay, () =>
        {
            if (string.IsNullOrWhiteSpace(gameId))
            {
                listener.OnInitializationFailed(SecondaryError.InvalidArgument, "The game identifier is empty.");
                return;
            }
            IsInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, ISecondaryLoadListener? listener = null)
    {
        var settings = networks.Settings.Secondary;
        if (!IsInitialized)
        {
            networks.After(0, () => listener?.OnAdFailedToLoad(placementId, SecondaryError.NotInitialized, "The network is not initialised."));
            return;
        }
        networks.After(settings.LoadDelayOf(placementId), () =>
        {
            if (networks.Fills(settings, placementId))
            {
                ready.Add(placementId);
                listener?.OnAdLoaded(placementId);
            }
            else listener?.OnAdFailedToLoad(placementId, SecondaryError.NoFill, settings.FailureTextOf(placementId));
        });
    }

    public void Show(string placementId, ISecondaryShowListener listener)
    {
        var settings = networks.Settings.Secondary;
        if (!IsInitialized) { Fail(SecondaryError.NotInitialized, "The network is not initialised."); return; }
        if (!ready.Contains(placementId)) { Fail(SecondaryError.NotReady, settings.FailureTextOf(placementId)); return; }
        var kind = rewardedPlacements.Contains(placementId) ? FullScreenKind.Rewarded : FullScreenKind.Interstitial;
        var ad = new FullScreenAd(kind, AdNetworkKind.Secondary, placementId, settings.RewardedLengthOf(placementId), null,
            ending => listener.OnShowComplete(placementId, ending == FullScreenEnding.Completed ? ShowCompletion.Completed : ShowCompletion.Skipped),
            () => listener.OnShowClick(placementId));
        if (!networks.Screen.Open(ad)) { Fail(SecondaryError.AlreadyShowing, "Another ad is on the screen."); return; }
        ready.Remove(placementId);
        listener.OnShowStart(placementId);

        void Fail(SecondaryError error, string message) => networks.After(0, () => listener.OnShowFailure(placementId, error, message));
    }
}
