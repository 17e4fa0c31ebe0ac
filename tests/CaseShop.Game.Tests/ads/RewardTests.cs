/*
 * Checks what a watched video pays out and to whom. A request leaves notes in the saved keys:
 * "itemunlock" and "modeunlock" mark what is owed, "modevalue" names the mode, and "FreeCash" must
 * be 1 for these to be paid. OnRewardedComplete reads them when a video pays, and unlocks the item
 * named after the object in its static callBackObject. Some tests set the keys directly and call
 * GiveReward, while others tap a caller and watch or skip the video.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class RewardTests
{
    /// An unlock caller: a button whose object's name is the key of the item it unlocks.
    private static RewardedVideoAdCaller UnlockCaller(HeadlessHost host, string name)
    {
        var o = host.World.CreateObject(name, isUi: true);
        // Made inactive so that its fields are set before it wakes, as a scene builder sets them.
        o.SetActive(false);
        o.AddComponent<Image>();
        o.AddComponent<Button>();
        o.AddComponent<RewardedVideoAdCaller>().isUnlock = true;
        o.SetActive(true);
        host.StepFrames(1);
        // Still returned when the caller has already destroyed its object on waking, so a test can
        // check that case.
        return o.GetComponent<RewardedVideoAdCaller>()!;
    }

    private static SavedPrefs Prefs(params (string Key, int Value)[] keys)
    {
        var prefs = SavedPrefs.InMemory();
        foreach (var (key, value) in keys) prefs.SetInt(key, value);
        return prefs;
    }

    /// <summary>
    /// Only a "FreeCash" of exactly 1 pays; with 0 or 2 nothing is unlocked and both markers stay.
    /// Without the caller the item marker is cleared but nothing is unlocked, because the item's
    /// key is the caller's name. The mode needs no caller, since "modevalue" 2 leads to the key
    /// "Mode2".
    /// </summary>
    [Theory]
    // "FreeCash", item owed, mode owed, caller still there -> item unlocked, mode unlocked, markers left
    [InlineData(1, 1, 0, true, true, false, 0, 0)]
    [InlineData(1, 0, 1, true, false, true, 0, 0)]
    [InlineData(1, 1, 1, true, true, true, 0, 0)]
    [InlineData(1, 1, 1, false, false, true, 0, 0)]
    [InlineData(1, 0, 0, true, false, false, 0, 0)]
    [InlineData(0, 1, 1, true, false, false, 1, 1)]
    [InlineData(2, 1, 1, true, false, false, 1, 1)]
    public void A_paying_video_hands_out_what_the_saved_keys_owe(int freeCash, int itemOwed, int modeOwed, bool callerThere, bool itemUnlocked, bool modeUnlocked, int itemLeft, int modeLeft)
    {
        var prefs = Prefs(("FreeCash", freeCash), ("itemunlock", itemOwed), ("modeunlock", modeOwed), ("modevalue", 2));
        var host = AdGame.StartBare(prefs: prefs);
        host.StepFrames(1);
        var caller = UnlockCaller(host, "Sticker7");
        // The field is static, so it is set in both cases and does not depend on what it held
        // before.
        OnRewardedComplete.callBackObject = callerThere ? caller.SceneObject : null;

        OnRewardedComplete.instance!.GiveReward();
        host.StepFrames(1);

        Assert.Equal(itemUnlocked ? 1 : 0, prefs.GetInt("Sticker7"));
        Assert.Equal(itemUnlocked, caller.SceneObject.IsDestroyed);
        Assert.Equal(modeUnlocked ? 1 : 0, prefs.GetInt("Mode2"));
        Assert.Equal(itemLeft, prefs.GetInt("itemunlock"));
        Assert.Equal(modeLeft, prefs.GetInt("modeunlock"));
    }

    [Fact]
    public void An_unlock_caller_whose_item_is_unlocked_removes_itself_at_creation_and_never_asks()
    {
        var host = AdGame.StartBare(prefs: Prefs(("Sticker7", 1))).Ready();

        var caller = UnlockCaller(host, "Sticker7");

        Assert.True(caller.SceneObject.IsDestroyed);
        Assert.Null(AdGame.FullScreen(host));
    }

    [Fact]
    public void Of_two_callers_tapped_before_a_video_pays_only_the_second_one_is_rewarded()
    {
        // There is one item marker and one callback object for all callers, so a later tap takes
        // the place of an earlier one.
        var host = AdGame.StartBare().Ready();
        var first = UnlockCaller(host, "Sticker1");
        var second = UnlockCaller(host, "Sticker2");

        host.Tap(first.SceneObject.Transform.Position);
        AdGame.FullScreen(host)!.Skip();
        host.Step(1.2);
        host.Tap(second.SceneObject.Transform.Position);
        // The marker is set by the tap, before the video has paid, so it says that an item is owed
        // and not that it was earned.
        Assert.Equal(1, host.Prefs.GetInt("itemunlock"));
        AdGame.WatchToTheEnd(host);

        Assert.Equal(0, host.Prefs.GetInt("Sticker1"));
        Assert.Equal(1, host.Prefs.GetInt("Sticker2"));
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal(0, host.Prefs.GetInt("itemunlock"));
    }

    [Fact]
    public void A_mode_whose_video_was_skipped_is_unlocked_by_the_next_video_that_pays_for_an_item()
    {
        // Tapping Marble notes mode 4 as owed, and skipping the video does not remove that note.
        // The next payout settles both markers, so the KeyChain3 video unlocks Mode4 too.
        var host = AdGame.Start("ModeSelection", Prefs(("privacy", 1), ("Mode0", 1), ("Mode3", 1)));
        host.Step(1.5);
        host.Tap("Canvas/ModeButtons/Marble");
        host.Tap(AdGame.Overlay + "/Rewarded/Skip");
        host.Step(1.2);
        var caller = UnlockCaller(host, "KeyChain3");

        host.Tap(caller.SceneObject.Transform.Position);
        AdGame.WatchToTheEnd(host);

        Assert.Equal(1, host.Prefs.GetInt("KeyChain3"));
        Assert.Equal(1, host.Prefs.GetInt("Mode4"));
        // The lock goes away in the open scene, without loading it again.
        Assert.False(host.Find("Canvas/ModeButtons/Marble/Lock").ActiveSelf);
    }

    [Fact]
    public void On_a_fresh_install_a_first_video_of_the_daily_double_pays_nothing()
    {
        // Everything is owed and the caller is there, but "FreeCash" is missing. The daily double
        // does not write that key itself, so the payout finds 0 and gives nothing.
        var host = AdGame.StartBare(prefs: Prefs(("itemunlock", 1), ("modeunlock", 1), ("modevalue", 1))).Ready();
        var caller = UnlockCaller(host, "Sticker4");
        OnRewardedComplete.callBackObject = caller.SceneObject;

        AdGame.Loader.DoubleDailyReward();
        AdGame.WatchToTheEnd(host);

        Assert.Equal(0, host.Prefs.GetInt("FreeCash"));
        Assert.Equal(0, host.Prefs.GetInt("Sticker4"));
        Assert.Equal(0, host.Prefs.GetInt("Mode1"));
        Assert.Equal(1, host.Prefs.GetInt("DoubleDailyReward"));
    }

    [Fact]
    public void After_a_relaunch_an_owed_item_is_dropped_at_the_next_payout_while_a_waiting_mode_is_still_granted()
    {
        // The keys survive from an earlier session but callBackObject does not, so the owed item
        // has no name to unlock and only its marker is cleared.
        var host = AdGame.StartBare(prefs: Prefs(("FreeCash", 1), ("itemunlock", 1), ("modeunlock", 1), ("modevalue", 1))).Ready();

        AdGame.Loader.ShowRwardedVideoAd();
        AdGame.WatchToTheEnd(host);

        Assert.Equal(0, host.Prefs.GetInt("itemunlock"));
        Assert.Equal(1, host.Prefs.GetInt("Mode1"));
    }

    [Fact]
    public void The_free_coins_button_of_the_shop_front_adds_exactly_a_hundred_coins_after_a_watched_video()
    {
        var host = AdGame.Start("MainMenu", Prefs(("totalCoinsValue", 37)));
        host.Step(1.5);

        host.Tap("Canvas/Controls/FreeCoinsButton");
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        host.Step(1);
        // One second into the video the balance is unchanged, so tapping the button alone pays
        // nothing.
        Assert.Equal(37, GameManager.Instance.GetCoinsValue());
        AdGame.WatchToTheEnd(host);

        Assert.Equal(137, GameManager.Instance.GetCoinsValue());
        // The label must follow the balance at once: 37 + 100 = 137, without leaving the scene.
        Assert.Equal("137", host.Get<Text>("Canvas/Coins/Total").Value);
    }

    [Fact]
    public void A_later_hand_out_removes_its_whole_object()
    {
        var host = AdGame.StartBare().Ready();
        var first = OnRewardedComplete.instance;
        var second = host.World.CreateObject("SecondHandOut");
        second.AddComponent<OnRewardedComplete>();
        host.StepFrames(1);

        Assert.True(second.IsDestroyed);
        // The first instance must stay in place, since it is the one through which payouts are
        // reached.
        Assert.Same(first, OnRewardedComplete.instance);
    }
}
