using CaseShop.Engine;

namespace CaseShop.Game;

/// Shows a badge on the daily-reward button while today's reward waits to be claimed.
public class DailyRewardBadge : Behaviour
{
    public DailyRewardCalendar calendar = null!;
    public SceneObject badge = null!;

    protected override void Update()
    {
        bool open = calendar.CanClaim();
        if (badge.ActiveSelf != open) badge.SetActive(open);
    }
}
