namespace CaseShop.Ads;

/// <summary>The notification that a rewarded video of the primary network was watched through.</summary>
public sealed class EarnedReward(double amount, string type) : EventArgs
{
    public double Amount { get; } = amount;
    public string Type { get; } = type;
}
