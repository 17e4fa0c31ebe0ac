namespace CaseShop.Ads;

/// A request for an ad of the primary network: plain, with no keywords, extras or targeting.
public sealed class AdRequest
{
}
