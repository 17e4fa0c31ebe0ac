/*
 * Takes the rewarded placement from load to payout through the world's secondary SDK. VideoNetAds
 * asks for the first load once the network has initialised; after that OnShowComplete asks for the
 * next, once OnRewardedComplete has paid what the saved keys say is owed.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The rewarded placement of the secondary network: a video watched to the end pays (once) and loads the next one;
/// a skipped video pays nothing and loads nothing.
public class VideoNetRewarded : Behaviour, ISecondaryLoadListener, ISecondaryShowListener
{
    private string PlacementId => AdIds.In(World).VideoNetRewardedID;

    public void LoadRewardedAd()
    {
        Log.Info(LogText.OneLine("Loading Ad: " + PlacementId));
        AdNetworks.Of(World).Secondary.Load(PlacementId);
    }

    public void ShowRewardedAd() => AdNetworks.Of(World).Secondary.Show(PlacementId, this);

    public void OnAdLoaded(string placementId) => Log.Info(LogText.OneLine("Ad Loaded: " + placementId));

    public void OnAdFailedToLoad(string placementId, SecondaryError error, string message) =>
        Log.Info(LogText.OneLine("Error loading Ad Unit " + placementId + ": " + error + " - " + message));

    public void OnShowFailure(string placementId, SecondaryError error, string message) =>
        Log.Info(LogText.OneLine("Error showing Ad Unit " + placementId + ": " + error + " - " + message));

    public void OnShowStart(string placementId) { }
    public void OnShowClick(string placementId) { }

    public void OnShowComplete(string placementId, ShowCompletion state)
    {
        if (placementId != PlacementId || state != ShowCompletion.Completed) return;
        Log.Info("VideoNet rewarded video completed");
        // GiveReward sets each request key back to 0 as it pays, so a second completion without a
        // new request pays nothing. If the service is null, the payout is skipped but the load
        // below still runs.
        Service<OnRewardedComplete>()?.GiveReward();
        AdNetworks.Of(World).Secondary.Load(PlacementId, this);
    }
}
