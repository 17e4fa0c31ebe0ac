/*
 * Exercises UiManager in the ModeSelection and MainMenu scenes: opening and closing dialogs, the
 * back button, outside links, offers and quitting. Dialogs are children of one shared Dialogues
 * object, which is switched off once a close has finished, so several tests check that parent as
 * well as the dialog. Timing matters throughout, because opening and closing both animate for one
 * second. Helpers start the scene, find a dialog, open it and let it settle, and sample its scale
 * at a given time.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class UiManagerTests
{
    private const string Dialogues = "DialogCanvas/Dialogues";

    /// <summary>
    /// Runs one frame before handing out the manager, so tests begin with a scene that has already
    /// been updated once.
    /// </summary>
    private static (HeadlessHost Host, UiManager Manager) Picker(HeadlessPlatform? platform = null)
    {
        var host = GameFixture.Start("ModeSelection", platform: platform);
        host.StepFrames(1);
        return (host, host.Get<UiManager>("UiManager"));
    }

    private static SceneObject Dialog(HeadlessHost host, string name) => host.Find($"{Dialogues}/{name}");

    /// <summary>
    /// Takes absolute host time, so calls within a test must go forward. X and Y must agree and Z
    /// must stay 1, which lets the returned X speak for the whole scale.
    /// </summary>
    private static float ScaleAt(HeadlessHost host, SceneObject dialog, double time)
    {
        host.StepUntil(time);
        var scale = dialog.Transform.LocalScale;
        Assert.Equal(scale.X, scale.Y, 3);
        Assert.Equal(1, scale.Z, 3);
        return scale.X;
    }

    /// <summary>
    /// Counts from the start of the game, so a test that cares about one action must either begin
    /// fresh or subtract an earlier count.
    /// </summary>
    private static int Clicks(HeadlessHost host) => host.Audio.Played.Count(p => p.StartsWith("click", StringComparison.Ordinal));

    [Fact]
    public void Opening_a_second_dialog_hides_the_first_at_once_and_grows_the_second()
    {
        var (host, ui) = Picker();
        var removeAds = OpenAndSettle(host, "RemoveAds");
        var unlockAll = Dialog(host, "UnlockAll");

        ui.OpenDialogue(unlockAll);
        double opened = host.Time;

        Assert.False(removeAds.ActiveSelf);
        Assert.True(unlockAll.ActiveSelf);
        Assert.True(host.Find(Dialogues).ActiveSelf);
        Assert.Same(unlockAll, ui.activeDialogue);
        // Growth overshoots: 1.2 at half a second, then back to 1 at one second.
        Assert.Equal(1.2f, ScaleAt(host, unlockAll, opened + 0.5), 3);
        Assert.Equal(1f, ScaleAt(host, unlockAll, opened + 1.0), 3);
        // The replaced dialog is hidden without a shrink, so its scale is still 1 and not the 0.3
        // an animated close ends on.
        Assert.Equal(1f, removeAds.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_closed_dialog_shrinks_away_and_grows_again_from_a_third_when_reopened()
    {
        var (host, ui) = Picker();
        var rate = OpenAndSettle(host, "RateUs");

        ui.Hide_All_Dialogues();
        double closed = host.Time;
        // Closing swells to 1.2 before shrinking, and the dialog stays active until the shrink has
        // ended at 0.3.
        Assert.Equal(1.2f, ScaleAt(host, rate, closed + 0.5), 3);
        Assert.True(rate.ActiveSelf);
        Assert.Equal(0.3f, ScaleAt(host, rate, closed + 1.0), 3);
        Assert.False(rate.ActiveSelf);
        Assert.False(host.Find(Dialogues).ActiveSelf);
        // The closed dialog remains the manager's activeDialogue, so a non-null value there does
        // not mean that one is open.
        Assert.Same(rate, ui.activeDialogue);

        ui.OpenDialogue(rate);
        double reopened = host.Time;
        // Reopening continues from the 0.3 the close left behind, so a quarter of a second in the
        // scale lies between that and the 1.2 peak.
        Assert.InRange(ScaleAt(host, rate, reopened + 0.25), 0.3f, 1.2f);
        Assert.Equal(1.2f, ScaleAt(host, rate, reopened + 0.5), 3);
        Assert.Equal(1f, ScaleAt(host, rate, reopened + 1.0), 3);
    }

    [Fact]
    public void Closing_before_any_dialog_was_opened_does_nothing()
    {
        var (host, ui) = Picker();

        ui.Hide_All_Dialogues();
        // Longer than a whole close, so an error raised by a delayed step would also reach the
        // log.
        host.Step(1.5);

        Assert.Null(ui.activeDialogue);
        Assert.False(host.Find(Dialogues).ActiveSelf);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_dialog_opened_while_another_closes_stays_open()
    {
        var (host, ui) = Picker();
        var exit = OpenAndSettle(host, "Exit");
        var video = Dialog(host, "WatchVideo");

        ui.Hide_All_Dialogues();
        host.Step(0.3);
        ui.OpenDialogue(video);
        // The interrupted close would have ended 0.7 s into this step. If its ending still ran, it
        // would switch off the shared parent and take the new dialog with it.
        host.Step(2);

        Assert.False(exit.ActiveSelf);
        Assert.True(video.ActiveSelf);
        Assert.True(host.Find(Dialogues).ActiveSelf);
        Assert.Equal(1f, video.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Escape_opens_the_exit_dialog_and_closes_whichever_dialog_is_open()
    {
        // Only the shop front asks whether to quit.
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);
        var ui = host.Get<UiManager>("UiManager");

        host.PressBack();
        // Just over the one second an open or close takes; the checks need the animation finished.
        host.Step(1.1);
        Assert.Same(Dialog(host, "Exit"), ui.activeDialogue);
        Assert.True(Dialog(host, "Exit").ActiveSelf);

        host.PressBack();
        host.Step(1.1);
        Assert.False(host.Find(Dialogues).ActiveSelf);

        OpenAndSettle(host, "RemoveAds");
        host.PressBack();
        host.Step(1.1);
        Assert.False(Dialog(host, "RemoveAds").ActiveSelf);
        // One press does one thing: closing RemoveAds must not also bring up Exit.
        Assert.False(Dialog(host, "Exit").ActiveSelf);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void A_closing_dialog_and_its_dim_let_a_tap_through_to_what_lies_under_them(double afterClose)
    {
        // The three delays fall just after the close begins, at its 1.2 peak and shortly before it
        // ends, so the tap is tried against the dialog at different sizes.
        var (host, ui) = Picker();
        OpenAndSettle(host, "RateUs");
        ui.Hide_All_Dialogues();
        host.Step(afterClose);

        host.Tap("Canvas/NoAds");

        Assert.Same(Dialog(host, "RemoveAds"), ui.activeDialogue);
        host.Step(1.1);
        // Being active in the hierarchy also requires the Dialogues parent to be on, which the end
        // of the RateUs close could otherwise have switched off.
        Assert.True(Dialog(host, "RemoveAds").ActiveInHierarchy);
        Assert.False(Dialog(host, "RateUs").ActiveSelf);
    }

    [Fact]
    public void A_dialog_s_own_buttons_answer_while_it_grows()
    {
        var (host, ui) = Picker();
        ui.OpenDialogue(Dialog(host, "Exit"));
        // Less than a third of the way into the growth, so No is tapped before the dialog has
        // reached full size.
        host.Step(0.3);

        host.Tap($"{Dialogues}/Exit/No");
        host.Step(1.1);

        Assert.False(host.Find(Dialogues).ActiveSelf);
        Assert.False(host.Platform.QuitRequested);
    }

    [Fact]
    public void Back_while_a_dialog_closes_goes_to_the_screen_under_it()
    {
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);
        host.PressBack();
        host.Step(1.1);
        host.Tap($"{Dialogues}/Exit/No");
        host.Step(0.3);

        // The Exit dialog is still visible but already closing. The press must therefore count for
        // the shop front, which opens Exit again, instead of being spent on the close.
        host.PressBack();
        host.Step(1.1);

        Assert.True(Dialog(host, "Exit").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Back")]
    public void Home_and_back_play_the_click_and_go_back_to_the_shop_front(string button)
    {
        var (host, ui) = Picker();

        // Home goes through a real tap on the scene, while Back calls the manager's handler
        // directly; both must give one click and the same scene.
        if (button == "Home") host.Tap("Canvas/Home");
        else ui.Click_Back_Btn();
        host.StepFrames(1);

        Assert.Equal(1, Clicks(host));
        Assert.Equal("1_MainMenu", host.Scene.Name);
    }

    [Fact]
    public void Rating_plays_two_clicks_marks_it_and_opens_the_listing_with_the_identifier_encoded()
    {
        // The identifier holds characters that would break a query if left raw: a space, a slash,
        // ?, &, = and #. The ü checks UTF-8 encoding, as it becomes the two bytes %C3%BC.
        var (host, _) = Picker(new HeadlessPlatform(packageIdentifier: "com.case shop/app?x=1&y=#ü"));
        OpenAndSettle(host, "RateUs");

        host.Tap($"{Dialogues}/RateUs/Rate");

        Assert.Equal(2, Clicks(host));
        Assert.Equal(1, host.Prefs.GetInt("has_rated"));
        Assert.Equal("https://play.google.com/store/apps/details?id=com.case%20shop%2Fapp%3Fx%3D1%26y%3D%23%C3%BC",
            Assert.Single(host.Platform.OpenedUrls).AbsoluteUri);
    }

    [Fact]
    public void More_games_and_privacy_open_the_developer_page_and_the_privacy_page()
    {
        // The base address ends in a slash, yet the expected link has only one slash before store;
        // the developer id needs its spaces and & encoded.
        var settings = new GameSettings { StoreBaseUrl = "https://store.example.org/", DeveloperId = "Case & Co" };
        var host = GameFixture.Start("ModeSelection", settings: settings);
        host.StepFrames(1);
        var ui = host.Get<UiManager>("UiManager");

        ui.ClickMoreGames();
        ui.ClickPrivacyPolicy();

        Assert.Equal(new[] { "https://store.example.org/store/apps/dev?id=Case%20%26%20Co", settings.PrivacyPolicyUrl },
            host.Platform.OpenedUrls.Select(u => u.AbsoluteUri));
        Assert.Equal(2, Clicks(host));
    }

    [Theory]
    [InlineData("RemoveAds")]
    [InlineData("UnlockAll")]
    public void The_offers_cannot_be_bought_so_buy_answers_with_the_click_cue_a_shake_and_a_line_saying_so_and_changes_nothing(string offer)
    {
        var (host, ui) = Picker();
        var dialog = OpenAndSettle(host, offer);
        var notSold = dialog.Find("NotSold")!;
        // The line must be hidden beforehand, or finding it visible after the tap would prove
        // nothing.
        Assert.False(notSold.ActiveInHierarchy);
        int clicksBefore = Clicks(host);

        host.Tap($"{Dialogues}/{offer}/Buy");
        // Short enough to catch the dialog in mid-shake, when its rotation is off identity.
        host.Step(0.1);
        Assert.NotEqual(Quaternion.Identity, dialog.Transform.LocalRotation);
        Assert.True(notSold.ActiveInHierarchy);
        Assert.Contains("Nothing is sold", notSold.GetComponent<Text>()!.Value);
        // A second tap lands while the first shake is running. After 1.5 s the rotation must be
        // exactly identity again, so overlapping shakes may not leave a tilt behind.
        host.Tap($"{Dialogues}/{offer}/Buy");
        host.Step(1.5);

        Assert.Equal(clicksBefore + 2, Clicks(host));
        Assert.Equal(Quaternion.Identity, dialog.Transform.LocalRotation);
        Assert.True(dialog.ActiveSelf);
        Assert.Same(dialog, ui.activeDialogue);
        Assert.Empty(host.Platform.OpenedUrls);
        Assert.Equal(0, host.Prefs.GetInt(SavedKeys.Purchasing));
    }

    [Fact]
    public void The_exit_dialog_quits_on_yes_and_closes_on_no()
    {
        var (host, _) = Picker();
        var exit = OpenAndSettle(host, "Exit");

        host.Tap($"{Dialogues}/Exit/No");
        host.Step(1.1);
        Assert.False(exit.ActiveSelf);
        Assert.False(host.Platform.QuitRequested);

        // No has closed the dialog, so it has to be opened afresh before Yes can be tapped.
        OpenAndSettle(host, "Exit");
        host.Tap($"{Dialogues}/Exit/Yes");
        Assert.True(host.Platform.QuitRequested);
    }

    [Fact]
    public void The_picker_s_buttons_open_the_offers()
    {
        var (host, ui) = Picker();

        host.Tap("Canvas/NoAds");
        Assert.Same(Dialog(host, "RemoveAds"), ui.activeDialogue);
        host.Step(1.1);
        host.Tap($"{Dialogues}/RemoveAds/Close");
        host.Step(1.1);
        host.Tap("Canvas/UnlockAll");

        Assert.Same(Dialog(host, "UnlockAll"), ui.activeDialogue);
        // One click for each of the three taps: NoAds, Close and UnlockAll.
        Assert.Equal(3, Clicks(host));
    }

    /// <summary>
    /// Opens a dialog through the manager, not a button, so no tap is needed to reach it. It waits
    /// out the one-second growth and insists on a scale of exactly one, so a broken opening fails
    /// here and not in a later, less telling check.
    /// </summary>
    private static SceneObject OpenAndSettle(HeadlessHost host, string name)
    {
        var dialog = Dialog(host, name);
        host.Get<UiManager>("UiManager").OpenDialogue(dialog);
        host.Step(1.1);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        return dialog;
    }
}
