namespace CaseShop.Ads;

/// The two simulated ad networks' settings: the primary network and the secondary one.
public sealed record AdSimulationSettings
{
    public AdNetworkSettings Primary { get; init; } = new();
    public AdNetworkSettings Secondary { get; init; } = new();
}
