using CaseShop.Engine;

namespace CaseShop.Ads;

/// <summary>
/// How one simulated ad network behaves: its defaults, and the ad units or placements that differ from them.
/// The defaults make ads pleasant: loads take about a second and usually fill, a rewarded video lasts a few seconds.
/// </summary>
public sealed record AdNetworkSettings
{
    /// <summary>A load or a video of ten minutes is as good as none; longer is a slip of the designer's finger.</summary>
    public const double MostSeconds = 600;

    /// <summary>Seconds from a load request to its answer.</summary>
    [Within(0, MostSeconds)]
    public double LoadDelay { get; init; } = 1;
    /// <summary>Share of loads that fill, from 0 (never) to 1 (always).</summary>
    [Within(0, 1)]
    public double FillRate { get; init; } = 0.9;
    public string FailureText { get; init; } = "No ad to show right now";
    /// <summary>Seconds a rewarded video plays before it pays.</summary>
    [Within(0, MostSeconds)]
    public double RewardedLength { get; init; } = 8;
    /// <summary>Whether the network works on this device at all (the secondary network asks).</summary>
    public bool Supported { get; init; } = true;
    /// <summary>Per ad unit or placement identifier.</summary>
    public Dictionary<string, AdUnitSettings> Units { get; init; } = new();

    public double LoadDelayOf(string unit) => UnitOf(unit)?.LoadDelay ?? LoadDelay;
    public double FillRateOf(string unit) => UnitOf(unit)?.FillRate ?? FillRate;
    public string FailureTextOf(string unit) => UnitOf(unit)?.FailureText ?? FailureText;
    public double RewardedLengthOf(string unit) => UnitOf(unit)?.RewardedLength ?? RewardedLength;

    private AdUnitSettings? UnitOf(string unit) => Units.TryGetValue(unit, out var found) ? found : null;
}
