using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The timed-ads countdown badge: shows the seconds left until the timed ad, as the timer last counted them.
public sealed class TimedAdBadge : Behaviour
{
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public Text count = null!;
    public RandomAds timer = null!;

    protected override void Update()
    {
        int left = Math.Clamp(timer.minutes * 60 + timer.seconds + 1, 0, Digits.Length - 1);
        if (!ReferenceEquals(count.Value, Digits[left])) count.Value = Digits[left];
    }
}
