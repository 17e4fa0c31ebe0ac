namespace CaseShop.Ads;

/// <summary>Hears, on the main loop, whether the secondary network's initialisation succeeded.</summary>
public interface ISecondaryInitListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(SecondaryError error, string message);
}
