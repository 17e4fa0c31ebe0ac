namespace CaseShop.Ads;

/// <summary>A banner's size in the phone's density-independent units; the screen is 360 of them wide.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    public static readonly BannerSize Standard = new(320, 50);
}
