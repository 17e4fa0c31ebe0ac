namespace CaseShop.Ads;

/// How one simulated ad unit or placement behaves where it differs from its network; every value left out is the network's.
public sealed record AdUnitSettings
{
    /// Seconds from a load request to its answer.
    public double? LoadDelay { get; init; }
    /// Share of loads that fill, from 0 (never) to 1 (always).
    public double? FillRate { get; init; }
    /// The message a failed load or show reports.
    public string? FailureText { get; init; }
    /// Seconds a rewarded video plays before it pays.
    public double? RewardedLength { get; init; }
}
