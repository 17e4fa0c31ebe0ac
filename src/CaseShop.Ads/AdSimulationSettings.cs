namespace CaseShop.Ads;

/// <summary>The two simulated ad networks' settings: the primary network and the secondary one.</summary>
public sealed record AdSimulationSettings
{
    public AdNetworkSettings Primary { get; init; } = new();
    public AdNetworkSettings Secondary { get; init; } = new();
}
