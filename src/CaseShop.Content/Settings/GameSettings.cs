namespace CaseShop.Content;

/// What a designer tunes without touching code: addresses, identifiers, prices, timings, ad switches.
/// Every value has its default here; a settings file overrides any of them.
public sealed record GameSettings
{
    public string PrivacyPolicyUrl { get; init; } = "https://caseshop.example.com/privacy";
    public string StoreBaseUrl { get; init; } = "https://play.google.com";
    public string DeveloperId { get; init; } = "CaseShop Studio";
    public string PackageIdentifier { get; init; } = "com.caseshop.game";
}
