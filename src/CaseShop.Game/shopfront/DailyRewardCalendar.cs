using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The daily-reward calendar: one claim per local calendar day, the day number advancing with each claim and
/// wrapping after the last reward. If the clock is found earlier than the saved claim (the player moved the date
/// back), the saved claim is moved back to the clock: that day gives no second claim and the next day does.
public class DailyRewardCalendar : Behaviour
{
    public const string LastRewardKey = "LastReward";
    public const string LastRewardTimeKey = "LastRewardTime";
    public const string DebugTimeKey = "DebugTime";
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss";
    private static readonly string[] ReadFormats = { TimeFormat, "yyyy-MM-ddTHH:mm:ss.FFFFFFF", "yyyy-MM-ddTHH:mm:ss.FFFFFFFK", "yyyy-MM-ddTHH:mm:ssK" };

    private string? reportedBadTime;

    public List<DailyReward> rewards = new();

    /// Raised with the day number of the reward just claimed.
    public event Action<int>? PrizeClaimed;

    /// The local clock plus the saved debug offset in hours.
    public DateTime Now => Platform.LocalNow.AddHours(Prefs.GetInt(DebugTimeKey));

    /// The day number that the next claim pays, from 1 to the number of rewards.
    public int NextDay
    {
        get
        {
            int count = Math.Max(1, rewards.Count);
            return (Prefs.GetInt(LastRewardKey) % count + count) % count + 1;
        }
    }

    public DailyReward GetReward(int day) => rewards[day - 1];

    /// True while today's reward is still to be claimed. Pulls a saved claim that lies ahead of the clock back to it.
    public bool CanClaim()
    {
        if (LastClaim() is not { } last) return true;
        var now = Now;
        if (now < last)
        {
            Log.Warning($"Daily rewards: the last claim ({last.ToString(TimeFormat, CultureInfo.InvariantCulture)}) is later than the clock; it now counts as made at {now.ToString(TimeFormat, CultureInfo.InvariantCulture)}.");
            Prefs.SetString(LastRewardTimeKey, now.ToString(TimeFormat, CultureInfo.InvariantCulture));
            return false;
        }
        return now.Date > last.Date;
    }

    /// How long until the next claim opens: the rest of today by the clock; zero while a claim is open.
    public TimeSpan TimeUntilNextClaim()
    {
        if (CanClaim()) return TimeSpan.Zero;
        var now = Now;
        return now.Date.AddDays(1) - now;
    }

    /// Claims today's reward, if it is still open, and raises the claim event with its day number.
    public void Claim()
    {
        if (rewards.Count == 0 || !CanClaim()) return;
        int day = NextDay;
        Prefs.SetInt(LastRewardKey, day);
        Prefs.SetString(LastRewardTimeKey, Now.ToString(TimeFormat, CultureInfo.InvariantCulture));
        PrizeClaimed?.Invoke(day);
    }

    private DateTime? LastClaim()
    {
        var text = Prefs.GetString(LastRewardTimeKey);
        if (text.Length == 0) return null;
        if (DateTime.TryParseExact(text, ReadFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)) return time;
        if (reportedBadTime != text)
        {
            reportedBadTime = text;
            Log.Warning($"Daily rewards: the saved claim time '{text}' is not a date; it counts as no claim yet.");
        }
        return null;
    }
}
