namespace CaseShop.Ads;

/// <summary>A banner of the primary network: shown at its anchor once it has loaded and is not hidden.</summary>
public sealed class PrimaryBanner : PrimaryAd
{
    private bool hidden;

    internal PrimaryBanner(AdNetworks networks, string unitId, BannerSize size, BannerAnchor anchor) : base(networks, unitId)
    {
        Size = size;
        Anchor = anchor;
        networks.Screen.Add(this);
    }

    public BannerSize Size { get; }
    public BannerAnchor Anchor { get; private set; }
    public bool IsShowing => Ready && !hidden && !IsReleased;

    public void Show() => hidden = false;
    public void Hide() => hidden = true;
    public void SetPosition(BannerAnchor anchor) => Anchor = anchor;

    private protected override void OnReleased() => networks.Screen.Remove(this);
}
