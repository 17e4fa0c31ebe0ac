namespace CaseShop.Ads;

/// <summary>Hears, on the main loop, whether a placement of the secondary network loaded an ad.</summary>
public interface ISecondaryLoadListener
{
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, SecondaryError error, string message);
}
