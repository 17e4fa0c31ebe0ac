namespace CaseShop.Ads;

public interface ISecondaryInitListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(SecondaryError error, string message);
}
