namespace CaseShop.Ads;

/// <summary>A request for an ad of the primary network: plain, with no keywords, extras or targeting.</summary>
public sealed class AdRequest
{
}
