/*
 * Plays the daily reward window from the main menu and checks what a claim pays, shows, sounds and
 * saves. The nested Shop starts the game with its platform clock set to a fixed morning; tests
 * move that clock, step a frame so that the window takes notice, and try to claim. Progress lives
 * in the preferences as the last day claimed and the time of that claim, so a test can also begin
 * in mid-calendar by filling them before the start. A separate running total, MY_REWARD_KEY, is
 * kept beside the coins.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class DailyRewardTests
{
    /// <summary>
    /// Ten in the morning leaves 14 hours to midnight, the figure that the waiting text and the
    /// debug offset are checked against.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 3, 14, 10, 0, 0);

    private sealed class Shop
    {
        public Shop(SavedPrefs? prefs = null)
        {
            // The clock is set before the game starts, so the first frame already sees this time
            // when it decides whether a reward is due.
            Platform.LocalNow = Morning;
            Host = GameFixture.Start("MainMenu", prefs, platform: Platform);
            Host.StepFrames(1);
        }

        public HeadlessPlatform Platform { get; } = new();
        public HeadlessHost Host { get; }
        public DailyRewardCalendar Calendar => Host.Get<DailyRewardCalendar>("DailyRewards");
        public DailyRewardWindow Window => Host.Get<DailyRewardWindow>("DailyRewardCanvas/Window");
        public SavedPrefs Prefs => Host.Prefs;

        public void Open()
        {
            Host.Tap("Canvas/Controls/DailyRewardButton");
            // Forgets the sounds made by the start and by the opening tap, so later checks see
            // only what the window itself plays.
            Host.Audio.Played.Clear();
        }

        /// Closes the panel of an earlier claim, then taps the claim button if it is offered; returns whether it was.
        public bool TryClaim()
        {
            // An open reward panel belongs to the claim before, so it is put away first.
            if (Window.rewardPanel.ActiveSelf) Host.Tap("DailyRewardCanvas/RewardPanel/Card/Ok");
            // Looks at the whole hierarchy: the button also counts as not offered when a parent is
            // off, for instance when the window is closed.
            if (!Host.Find("DailyRewardCanvas/Window/Claim").ActiveInHierarchy) return false;
            Host.Tap("DailyRewardCanvas/Window/Claim");
            return true;
        }

        /// <summary>
        /// Days count from 1 and the list from 0. The reward gets no sprite, so it suits tests that
        /// do not look at the picture.
        /// </summary>
        public void SetReward(int day, string unit, int amount) => Calendar.rewards[day - 1] = new DailyReward(unit, amount, null);
    }

    [Fact]
    public void Claiming_fifty_pays_the_coins_shows_them_and_plays_the_celebration()
    {
        var shop = new Shop();
        // A total from earlier claims: with 50 added it must become 57, while the coins themselves
        // start from 0.
        shop.Prefs.SetInt("MY_REWARD_KEY", 7);
        var badge = shop.Host.Find("Canvas/Controls/DailyRewardButton/Badge");
        Assert.True(badge.ActiveSelf);
        shop.Open();
        Assert.True(shop.Host.Find("DailyRewardCanvas").ActiveSelf);
        Assert.Equal("You can claim your reward!", shop.Window.statusText.Value);
        Assert.Equal(Enumerable.Range(1, 7).Select(d => $"Day {d}"), shop.Window.tiles.Select(t => t.dayLabel.Value));

        Assert.True(shop.TryClaim());

        Assert.Equal(50, GameManager.Instance.GetCoinsValue());
        Assert.True(shop.Window.rewardPanel.ActiveSelf);
        Assert.Equal("You got 50 coins!", shop.Window.rewardText.Value);
        Assert.Same(shop.Calendar.GetReward(1).Sprite, shop.Window.rewardImage.Sprite);
        Assert.Equal("50", shop.Host.Get<UpgradeShop>("UpgradeShop").mainUiCoinsValueTxt.Value);
        var sounds = SoundManager.instance!;
        // Only the last two cues are compared, in order, because the claim tap may be heard before
        // them.
        Assert.Equal(new[] { "particle", sounds.taskCompleteSound.Name }, PlayedCues.Of(shop.Host).TakeLast(2));
        Assert.Contains(sounds.confeti, c => c.IsPlaying);
        Assert.Equal(57, shop.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.True(shop.Host.Log.Contains("coins", LogLevel.Info));
        Assert.Equal(1, shop.Prefs.GetInt("LastReward"));
        Assert.Equal("2026-03-14T10:00:00", shop.Prefs.GetString("LastRewardTime"));
        // From 10:00 to midnight is 14 hours; the wait ends at the change of date and not 24 hours
        // after the claim.
        Assert.Equal("Come back in 14h 00m for your next reward", shop.Window.statusText.Value);
        Assert.True(shop.Window.tiles[0].claimedMark.ActiveSelf);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_close_button_and_the_back_action_both_close_the_window()
    {
        var shop = new Shop();
        var window = shop.Host.Find("DailyRewardCanvas");
        shop.Open();
        shop.Host.Tap("DailyRewardCanvas/Window/Close");
        Assert.False(window.ActiveSelf);
        Assert.Equal(new[] { "click" }, PlayedCues.Of(shop.Host));

        shop.Open();
        Assert.True(shop.Host.Find("DailyRewardCanvas/Window").ActiveInHierarchy);
        shop.Host.PressBack();
        Assert.False(window.ActiveSelf);
        // The back action must be used up by the window and not also bring up a dialogue behind
        // it.
        Assert.False(shop.Host.Find("DialogCanvas/Dialogues").ActiveSelf);
        Assert.Equal(0, GameManager.Instance.GetCoinsValue());
    }

    [Fact]
    public void A_reward_worth_nothing_is_only_shown()
    {
        var shop = new Shop();
        // With an amount of 0 the text names the unit alone, without a number, and neither coins
        // nor celebration follow.
        shop.SetReward(1, "Golden Sticker", 0);
        shop.Open();

        Assert.True(shop.TryClaim());

        Assert.Equal("You got Golden Sticker!", shop.Window.rewardText.Value);
        Assert.Equal(0, GameManager.Instance.GetCoinsValue());
        var sounds = SoundManager.instance!;
        Assert.DoesNotContain(sounds.taskCompleteSound.Name, shop.Host.Audio.Played);
        Assert.DoesNotContain("particle", PlayedCues.Of(shop.Host));
        Assert.DoesNotContain(sounds.confeti, c => c.IsPlaying);
    }

    [Fact]
    public void One_claim_a_day_advancing_through_the_days_and_adding_up_the_running_total()
    {
        var shop = new Shop();
        shop.Prefs.SetInt("MY_REWARD_KEY", 20);
        shop.SetReward(2, "coins", 100);
        shop.Open();

        Assert.True(shop.TryClaim());
        // Thirty seconds before midnight the remaining time is rounded up, so the text says 0h 01m
        // and not 0h 00m.
        shop.Platform.LocalNow = Morning.Date.AddHours(23).AddMinutes(59).AddSeconds(30);
        shop.Host.StepFrames(1);
        Assert.Equal("Come back in 0h 01m for your next reward", shop.Window.statusText.Value);
        Assert.False(shop.TryClaim());
        // Goes past the hidden button straight to the calendar, which has to refuse the second
        // claim by itself. The coins stay at 50.
        shop.Calendar.Claim();
        Assert.Equal(50, GameManager.Instance.GetCoinsValue());

        // Midnight, only 14 hours after the claim: a new date is enough.
        shop.Platform.LocalNow = Morning.Date.AddDays(1);
        shop.Host.StepFrames(1);
        Assert.True(shop.Window.tiles[1].todayMark.ActiveSelf);
        Assert.True(shop.TryClaim());

        Assert.Equal(150, GameManager.Instance.GetCoinsValue());
        // 20 saved before, then 50 for day one and 100 for day two.
        Assert.Equal(170, shop.Prefs.GetInt("MY_REWARD_KEY"));
        Assert.Equal(2, shop.Prefs.GetInt("LastReward"));
    }

    [Fact]
    public void After_the_last_day_the_calendar_starts_again_at_day_one()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("LastReward", 7);
        // Claimed late the evening before, so a reward is due this morning, and after day 7 it is
        // that of day 1.
        prefs.SetString("LastRewardTime", "2026-03-13T21:30:00");
        var shop = new Shop(prefs);
        shop.Open();

        Assert.True(shop.TryClaim());

        Assert.Equal(1, shop.Prefs.GetInt("LastReward"));
        Assert.Equal(shop.Calendar.GetReward(1).Amount, GameManager.Instance.GetCoinsValue());
    }

    [Fact]
    public void The_debug_offset_moves_the_clock_by_whole_hours()
    {
        var shop = new Shop();
        shop.Open();
        Assert.True(shop.TryClaim());

        // The offset is added to the clock: 10:00 plus 14 hours is midnight of the next day, which
        // opens day two. The saved claim time below contains the offset as well.
        shop.Prefs.SetInt("DebugTime", 14);
        shop.Host.StepFrames(1);

        Assert.True(shop.TryClaim());
        Assert.Equal(2, shop.Prefs.GetInt("LastReward"));
        Assert.Equal("2026-03-15T00:00:00", shop.Prefs.GetString("LastRewardTime"));
    }

    /// <summary>
    /// The second text has the shape of a date, but there is no month 13, day 45 or hour 99, so it
    /// must fail to parse as the first does.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("2026-13-45T99:00:00")]
    public void A_saved_time_that_is_not_a_date_counts_as_no_claim_yet(string saved)
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("LastReward", 3);
        prefs.SetString("LastRewardTime", saved);
        var shop = new Shop(prefs);
        shop.Open();

        Assert.Equal("You can claim your reward!", shop.Window.statusText.Value);
        Assert.True(shop.Host.Log.Contains(saved, LogLevel.Warning));
        Assert.True(shop.TryClaim());
        // Only the time is disregarded; the saved day 3 still counts, so the claim is for day 4.
        Assert.Equal(4, shop.Prefs.GetInt("LastReward"));
    }

    [Fact]
    public void Moving_the_clock_back_opens_no_claim_that_day_and_the_next_day_by_the_clock_opens_one()
    {
        var shop = new Shop();
        shop.Open();
        Assert.True(shop.TryClaim());

        // The saved claim of the 14th now lies ahead of the clock on the 11th. The game warns and
        // moves the saved time back to the present, which blocks this day but not the following
        // ones.
        shop.Platform.LocalNow = Morning.AddDays(-3);
        shop.Host.StepFrames(1);
        Assert.False(shop.TryClaim());
        Assert.True(shop.Host.Log.Contains("later than the clock", LogLevel.Warning));
        Assert.Equal("2026-03-11T10:00:00", shop.Prefs.GetString("LastRewardTime"));

        // 23:00 on the same date, still without a claim.
        shop.Platform.LocalNow = Morning.AddDays(-3).AddHours(13);
        shop.Host.StepFrames(1);
        Assert.False(shop.TryClaim());

        // The next date by the changed clock. Without the moved time the player would have to wait
        // until after the 14th.
        shop.Platform.LocalNow = Morning.AddDays(-2);
        shop.Host.StepFrames(1);
        Assert.True(shop.TryClaim());
        Assert.Equal(2, shop.Prefs.GetInt("LastReward"));
        Assert.Equal(shop.Calendar.GetReward(1).Amount + shop.Calendar.GetReward(2).Amount, GameManager.Instance.GetCoinsValue());
    }

    [Fact]
    public void Without_the_running_total_claims_still_pay()
    {
        var shop = new Shop();
        // The running total is kept by this component alone, so with it disabled the coins must
        // still be paid and the key must not even be created.
        shop.Host.Get<IntegrationDailyRewards>("DailyRewards").Enabled = false;
        shop.Open();

        Assert.True(shop.TryClaim());

        Assert.Equal(50, GameManager.Instance.GetCoinsValue());
        Assert.False(shop.Prefs.HasKey("MY_REWARD_KEY"));
    }

    [Fact]
    public void The_running_total_is_written_to_disk_at_once()
    {
        using var folder = new TemporaryFolder();
        var prefs = SavedPrefs.Open(folder.Path, new GameLog());
        var shop = new Shop(prefs);

        // Calls the handler directly for day 3, without a claim, so nothing but the handler itself
        // can have caused the save.
        shop.Host.Get<IntegrationDailyRewards>("DailyRewards").OnClaimPrizeDailyRewards(3);

        // A second read from the folder sees only what has reached the disk; the first preferences
        // object is still open and has not been asked to save by this test.
        var reopened = SavedPrefs.Open(folder.Path, new GameLog());
        Assert.Equal(shop.Calendar.GetReward(3).Amount, reopened.GetInt("MY_REWARD_KEY"));
    }
}
