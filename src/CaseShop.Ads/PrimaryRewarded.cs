namespace CaseShop.Ads;

/// <summary>
/// A rewarded video of the primary network: it says the reward was earned when the video reaches its end, and
/// closed when the player closes it (a skipped video only closes). One load shows once.
/// </summary>
public sealed class PrimaryRewarded : PrimaryAd
{
    public const string RewardType = "Reward";

    internal PrimaryRewarded(AdNetworks networks, string unitId) : base(networks, unitId) { }

    public event EventHandler<EarnedReward>? EarnedReward;

    public bool IsLoaded() => Ready;

    public void Show()
    {
        if (!Ready) return;
        var ad = new FullScreenAd(FullScreenKind.Rewarded, AdNetworkKind.Primary, UnitId, networks.Settings.Primary.RewardedLengthOf(UnitId),
            () => EarnedReward?.Invoke(this, new EarnedReward(1, RewardType)), _ => RaiseClosed());
        if (!networks.Screen.Open(ad)) return;
        Ready = false;
        RaiseOpening();
    }
}
