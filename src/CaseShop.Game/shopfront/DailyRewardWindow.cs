using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The calendar's window: the seven days, whether a claim is open or how long until the next, the claim button,
/// and the panel that shows what a claim paid. Its claim handler pays coins into the shop.
public class DailyRewardWindow : Behaviour
{
    private bool shownOpen;
    private int shownMinutes = -1;
    private BackHandle? back;

    public DailyRewardCalendar calendar = null!;
    /// What the shop front shows to open the window, and what closing hides.
    public SceneObject canvas = null!;
    public List<DailyRewardTile> tiles = new();
    public Text statusText = null!;
    public SceneObject claimButton = null!;
    public SceneObject rewardPanel = null!;
    public Text rewardText = null!;
    public Image rewardImage = null!;

    /// While the window is up, the back action closes it.
    protected override void OnEnable()
    {
        calendar.PrizeClaimed += OnClaimPrize;
        back = Back.Push(this, OnClickClose);
        Redraw();
    }

    protected override void OnDisable()
    {
        calendar.PrizeClaimed -= OnClaimPrize;
        back?.Pop();
    }

    /// Redraws only when the claim opens or closes, or the minutes left change, so an open window allocates nothing a frame.
    protected override void Update()
    {
        bool open = calendar.CanClaim();
        if (open != shownOpen || (!open && MinutesLeft() != shownMinutes)) Redraw();
    }

    public void OnClickClaim()
    {
        Service<SoundManager>()?.PlayClickSound();
        calendar.Claim();
    }

    public void OnClickClose()
    {
        Service<SoundManager>()?.PlayClickSound();
        rewardPanel.SetActive(false);
        canvas.SetActive(false);
    }

    public void OnClickCloseRewardPanel()
    {
        Service<SoundManager>()?.PlayClickSound();
        rewardPanel.SetActive(false);
    }

    private void OnClaimPrize(int day)
    {
        rewardPanel.SetActive(true);
        var reward = calendar.GetReward(day);
        rewardImage.Sprite = reward.Sprite;
        if (reward.Amount >= 1)
        {
            rewardText.Value = string.Format(CultureInfo.InvariantCulture, "You got {0} {1}!", reward.Amount, reward.Unit);
            GameManager.In(World).AddCoins(reward.Amount);
            FindObjectOfType<UpgradeShop>()?.RefreshShop();
            var sounds = Service<SoundManager>();
            sounds?.PlayConfeti_Par();
            sounds?.PlayParticleSound();
            sounds?.taskCompleteSound.Play();
        }
        else
        {
            rewardText.Value = string.Format(CultureInfo.InvariantCulture, "You got {0}!", reward.Unit);
        }
        Redraw();
    }

    private void Redraw()
    {
        bool open = calendar.CanClaim();
        int next = calendar.NextDay;
        int count = calendar.rewards.Count;
        // Once today's claim is made, the day just claimed is the last of those shown as claimed, even the last of a round.
        int claimed = open ? next - 1 : (next + count - 2) % count + 1;
        for (int i = 0; i < tiles.Count && i < count; i++)
            tiles[i].Show(i + 1, calendar.GetReward(i + 1), i + 1 <= claimed, open && i + 1 == next);

        claimButton.SetActive(open);
        shownOpen = open;
        shownMinutes = open ? -1 : MinutesLeft();
        statusText.Value = open
            ? "You can claim your reward!"
            : string.Format(CultureInfo.InvariantCulture, "Come back in {0} for your next reward",
                string.Format(CultureInfo.InvariantCulture, "{0}h {1:00}m", shownMinutes / 60, shownMinutes % 60));
    }

    /// Rounded up, so the text never reads zero while the claim is still closed.
    private int MinutesLeft() => (int)Math.Ceiling(calendar.TimeUntilNextClaim().TotalMinutes);
}
