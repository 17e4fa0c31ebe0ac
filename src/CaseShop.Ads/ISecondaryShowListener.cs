namespace CaseShop.Ads;

public interface ISecondaryShowListener
{
    void OnShowFailure(string placementId, SecondaryError error, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowComplete(string placementId, ShowCompletion state);
}
