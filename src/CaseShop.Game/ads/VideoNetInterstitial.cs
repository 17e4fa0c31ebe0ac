/*
 * Passes load and show requests for the interstitial placement to the world's secondary SDK, with
 * itself as listener for both. VideoNetAds asks for the first load once the network has
 * initialised; later loads come from ShowInterstitial, so the callbacks only log failures.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The interstitial placement of the secondary network: each show asks for the next load at once.
public class VideoNetInterstitial : Behaviour, ISecondaryLoadListener, ISecondaryShowListener
{
    private string PlacementId => AdIds.In(World).VideoNetInterstitialID;

    public void LoadInterstitial()
    {
        Log.Info(LogText.OneLine("Loading Ad: " + PlacementId));
        AdNetworks.Of(World).Secondary.Load(PlacementId, this);
    }

    public void ShowInterstitial()
    {
        Log.Info(LogText.OneLine("Showing Ad: " + PlacementId));
        AdNetworks.Of(World).Secondary.Show(PlacementId, this);
        // Asked without waiting for the show's outcome, so a show that later reports failure has
        // also been followed by a new load request.
        LoadInterstitial();
    }

    public void OnAdLoaded(string placementId) { }

    public void OnAdFailedToLoad(string placementId, SecondaryError error, string message) =>
        Log.Info(LogText.OneLine("Error loading Ad Unit: " + placementId + " - " + error + " - " + message));

    public void OnShowFailure(string placementId, SecondaryError error, string message) =>
        Log.Info(LogText.OneLine("Error showing Ad Unit " + placementId + ": " + error + " - " + message));

    public void OnShowStart(string placementId) { }
    public void OnShowClick(string placementId) { }
    public void OnShowComplete(string placementId, ShowCompletion state) { }
}
