namespace CaseShop.Ads;

/// <summary>A full-screen interstitial of the primary network; one load shows once.</summary>
public sealed class PrimaryInterstitial : PrimaryAd
{
    internal PrimaryInterstitial(AdNetworks networks, string unitId) : base(networks, unitId) { }

    public bool IsLoaded() => Ready;

    /// <summary>Puts the loaded ad on screen; nothing happens when none is loaded or another full-screen ad is up.</summary>
    public void Show()
    {
        if (!Ready) return;
        var ad = new FullScreenAd(FullScreenKind.Interstitial, AdNetworkKind.Primary, UnitId, 0, null, _ => RaiseClosed());
        if (!networks.Screen.Open(ad)) return;
        Ready = false;
        RaiseOpening();
    }
}
