/*
 * Adds the amount of each daily reward claimed while this component is enabled to one saved sum,
 * by listening to the calendar's PrizeClaimed event between OnEnable and OnDisable.
 */
using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Keeps a running total of every claimed daily reward under its own saved key.
public class IntegrationDailyRewards : Behaviour
{
    public DailyRewardCalendar dailyRewards = null!;

    protected override void OnEnable() => dailyRewards.PrizeClaimed += OnClaimPrizeDailyRewards;

    protected override void OnDisable() => dailyRewards.PrizeClaimed -= OnClaimPrizeDailyRewards;

    public void OnClaimPrizeDailyRewards(int day)
    {
        var reward = dailyRewards.GetReward(day);
        Log.Info(reward.Unit);
        Log.Info(reward.Amount.ToString(CultureInfo.InvariantCulture));
        // The first claim starts from 0; claims of 5 and then 10 store 15, whatever their units.
        Prefs.SetInt(SavedKeys.MyRewardKey, Prefs.GetInt(SavedKeys.MyRewardKey, 0) + reward.Amount);
        Prefs.Flush();
    }
}
