namespace CaseShop.Ads;

/// <summary>Hears, on the main loop, how a show of the secondary network went: its failure, or its start, clicks and end.</summary>
public interface ISecondaryShowListener
{
    void OnShowFailure(string placementId, SecondaryError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, ShowCompletion state);
}
