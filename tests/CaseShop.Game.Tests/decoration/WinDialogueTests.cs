/*
 * These tests open the win dialog of the cut-down fixture scene and follow it from the pay and its
 * stars to the loading of the shop front. Open draws the pay, and the timed tests step to absolute
 * times counted from the opening or from the taking of the pay. Most times are checked 0.05
 * seconds before and after the expected moment. Coins go through SavedPrefs, so tests that check
 * the balance keep hold of the prefs they passed in.
 */
using System.Globalization;
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class WinDialogueTests
{
    /// <summary>
    /// The cases sit on both sides of each limit: 49 gives one star and 50 two, 79 gives two and 80
    /// three. 25 and 99 are the ends of the pay's range.
    /// </summary>
    [Theory]
    [InlineData(25, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(79, 2)]
    [InlineData(80, 3)]
    [InlineData(99, 3)]
    public void The_stars_follow_the_pay(int pay, int stars) => Assert.Equal(stars, PaintScene.StarsFor(pay));

    [Fact]
    public void Opening_asks_for_the_placement_hides_the_decoration_bars_and_shows_the_pay_with_its_stars()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt(SavedKeys.TotalCoins, 140);
        var f = new WinDialogueFixture(prefs);
        f.Open();

        int pay = f.Scene._earnedCoins;
        Assert.InRange(pay, 25, 99);
        Assert.Equal(pay.ToString(CultureInfo.InvariantCulture), f.Scene.earnedCoinsTxt.Value);
        Assert.Equal((2 * pay).ToString(CultureInfo.InvariantCulture), f.Scene.doubleCoinsTxt.Value);
        // The total still shows the saved 140: opening the dialog adds nothing yet.
        Assert.Equal("140", f.Scene.totalCoinsTxt.Value);
        Assert.True(f.Host.Log.Contains("Win Dialog Ad Call"));
        Assert.True(f.Host.Log.Contains("GameOver_StartScreenAds counter: 0"));
        Assert.False(f.Scene.topBarSets[WinDialogueFixture.Mode].ActiveSelf);
        // Only the set of the chosen mode is switched off; set 0 shows that the others are left
        // alone.
        Assert.True(f.Scene.topBarSets[0].ActiveSelf);
        Assert.False(f.Scene.allAddOns.ActiveSelf);
        Assert.True(f.Scene.ui_manager.winDialogue.ActiveInHierarchy);

        // The stars come in after a delay, so they are counted once the burst has had two seconds.
        f.Host.Step(2);
        Assert.Equal(PaintScene.StarsFor(pay), f.Stars.ShownStars);
    }

    [Fact]
    public void The_pay_is_drawn_from_the_seeded_randomness_so_a_replay_pays_the_same()
    {
        // Each seed gets its own fixture and so its own draw.
        var pays = Enumerable.Range(1, 40).Select(seed =>
        {
            var f = new WinDialogueFixture(seed: seed);
            f.Open();
            return f.Scene._earnedCoins;
        }).ToList();
        var again = new WinDialogueFixture(seed: 7);
        again.Open();

        Assert.All(pays, p => Assert.InRange(p, 25, 99));
        // A constant pay would pass the range check, so some spread is asked for too.
        Assert.True(pays.Distinct().Count() > 10);
        // The list starts at seed 1, so index 6 holds the pay of seed 7.
        Assert.Equal(pays[6], again.Scene._earnedCoins);
    }

    [Fact]
    public void The_finished_case_sits_inside_the_panel_at_a_third_of_its_size_at_the_set_place()
    {
        var f = new WinDialogueFixture();
        f.Open();

        var phone = f.Scene.completePhone.Transform;
        Assert.Same(f.Scene.ui_manager.winDialogue.Transform, phone.Parent);
        // At 0.3 the fixture's case of 400 by 800 units takes up 120 by 240, well inside the panel
        // of 900 by 1100. The z scale stays 1.
        Assert.Equal(new Vector3(0.3f, 0.3f, 1), phone.LocalScale);
        Assert.True(Vector3.Distance(f.Scene.phonePosInWinDialogue.Position, phone.Position) < 1e-4f);
    }

    [Fact]
    public void Coins_and_stars_burst_after_half_a_second_and_the_no_thanks_button_waits_a_second_and_a_half()
    {
        var f = new WinDialogueFixture();
        double opened = f.Open();

        f.Host.StepUntil(opened + 0.45);
        Assert.False(f.Scene.cashCoinPar.IsPlaying);
        Assert.Equal(0, f.Stars.ShownStars);
        f.Host.StepUntil(opened + 0.55);
        Assert.True(f.Scene.cashCoinPar.IsPlaying);
        Assert.True(f.Stars.ShownStars > 0);
        f.Host.StepUntil(opened + 1.45);
        Assert.False(f.Scene.thanksNoNeedBtn.ActiveSelf);
        f.Host.StepUntil(opened + 1.55);
        Assert.True(f.Scene.thanksNoNeedBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Taking_the_pay_adds_it_fades_after_half_a_second_and_the_shop_front_loads_a_second_later(bool doubled, int times)
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt(SavedKeys.TotalCoins, 100);
        var f = new WinDialogueFixture(prefs);
        double opened = f.Open();
        // Past the 1.5 seconds the button waits, as a tap on it before then would find it hidden.
        f.Host.StepUntil(opened + 1.6);
        int pay = f.Scene._earnedCoins;

        if (doubled) f.Scene.OnClickClaimDoubleButton();
        else f.Host.Tap(f.Scene.thanksNoNeedBtn.Transform.Position);
        double paid = f.Host.Time;

        // With a pay of 40, the balance of 100 becomes 140, or 180 when doubled. It is saved at
        // once, before the fade starts.
        Assert.Equal(100 + times * pay, prefs.GetInt(SavedKeys.TotalCoins));
        Assert.Equal((100 + times * pay).ToString(CultureInfo.InvariantCulture), f.Scene.totalCoinsTxt.Value);
        // The fade has not begun at 0.45 seconds, is nearly full at 0.95 with the old scene still
        // up, and by 1.05 the shop front has replaced it.
        f.Host.StepUntil(paid + 0.45);
        Assert.Equal(0, f.Scene.fadingLayer.Alpha);
        f.Host.StepUntil(paid + 0.95);
        Assert.Equal("Decoration", f.Host.Scene.Name);
        Assert.True(f.Scene.fadingLayer.Alpha > 0.8f);
        f.Host.StepUntil(paid + 1.05);
        Assert.Equal("MainMenu", f.Host.Scene.Name);
    }

    [Fact]
    public void After_the_pay_is_taken_neither_pay_button_pays_again()
    {
        var prefs = SavedPrefs.InMemory();
        var f = new WinDialogueFixture(prefs);
        double opened = f.Open();
        f.Host.StepUntil(opened + 1.6);
        int pay = f.Scene._earnedCoins;

        // The second tap tries the button, and the two direct calls go past the buttons
        // altogether, so the methods themselves must refuse a second pay.
        f.Host.Tap(f.Scene.thanksNoNeedBtn.Transform.Position);
        f.Host.Tap(f.Scene.thanksNoNeedBtn.Transform.Position);
        f.Scene.OnClickClaimDoubleButton();
        f.Scene.OnClickNoNeedDoubleButton();

        // The prefs began without coins, so the balance equals exactly one pay.
        Assert.Equal(pay, prefs.GetInt(SavedKeys.TotalCoins));
        Assert.False(f.NoThanks.Interactable);
        Assert.False(f.Scene.doubleCoinsBtn.Interactable);
    }

    [Fact]
    public void Taking_the_pay_keeps_a_picture_of_the_finished_case_in_the_gallery()
    {
        // The picture is read back as a file, so the prefs are opened on a real folder that is
        // removed at the end.
        using var folder = new TemporaryFolder();
        var f = new WinDialogueFixture(SavedPrefs.Open(folder.Path, new GameLog()));
        f.Open();
        f.Host.Step(1.6);

        f.Scene.OnClickNoNeedDoubleButton();

        // Up to six are asked for and exactly one must come back.
        var kept = Assert.Single(CaseGallery.Of(f.Host.World).Newest(6));
        var picture = GameFixture.Pictures.Decode(File.ReadAllBytes(kept), PictureRows.Upright, long.MaxValue)!.Value;
        // The picture has the same one-to-two shape as the fixture's case of 400 by 800.
        Assert.Equal((240, 480), (picture.Width, picture.Height));
    }
}
