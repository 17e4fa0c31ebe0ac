using CaseShop.Engine;

namespace CaseShop.Ads;

/// <summary>How one simulated ad unit or placement behaves where it differs from its network; every value left out is the network's.</summary>
public sealed record AdUnitSettings
{
    /// <summary>Seconds from a load request to its answer.</summary>
    [Within(0, AdNetworkSettings.MostSeconds)]
    public double? LoadDelay { get; init; }
    /// <summary>Share of loads that fill, from 0 (never) to 1 (always).</summary>
    [Within(0, 1)]
    public double? FillRate { get; init; }
    /// <summary>The message a failed load or show reports.</summary>
    public string? FailureText { get; init; }
    /// <summary>Seconds a rewarded video plays before it pays.</summary>
    [Within(0, AdNetworkSettings.MostSeconds)]
    public double? RewardedLength { get; init; }
}
