using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// One day of the calendar window: its label, its reward, and whether it is claimed or today's.
public class DailyRewardTile : Behaviour
{
    public Text dayLabel = null!;
    public Text amountLabel = null!;
    public Image picture = null!;
    public SceneObject claimedMark = null!;
    public SceneObject todayMark = null!;

    public void Show(int day, DailyReward reward, bool claimed, bool today)
    {
        dayLabel.Value = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        amountLabel.Value = reward.Amount >= 1 ? reward.Amount.ToString(CultureInfo.InvariantCulture) : reward.Unit;
        picture.Sprite = reward.Sprite;
        claimedMark.SetActive(claimed);
        todayMark.SetActive(today);
    }
}
