/*
 * Covers the device's back button with one shared test over many screens. The `Screens` table
 * pairs a name with a way to start that screen and the checks to run afterwards, and `ScreenNames`
 * adds the decoration modes, which share one set of checks inside the test. The test looks the
 * name up, presses back once, lets a little over a second pass and checks what is left showing. A
 * second test goes on from the leave question to its two answers.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The device's back follows the screen, as a phone's back does: over a dialog, a panel or an ad it closes that;
/// on a screen with a home button it does what that button does, asking first where the order would be lost; only
/// the shop front asks whether to quit.
public class DeviceBackTests
{
    private const string Dialogues = "DialogCanvas/Dialogues";

    /// <summary>
    /// `Start` is a function so that a host is built when its test runs, not when the static table
    /// is filled.
    /// </summary>
    private sealed record Screen(Func<HeadlessHost> Start, Action<HeadlessHost> AfterBack);

    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["splash with the privacy terms"] = new(() => Started("Splash"), host =>
        {
            Assert.Equal(SceneNames.Splash, host.Scene.Name);
            Assert.True(host.Find("Canvas/PrivacyDialog").ActiveSelf);
            // Going back must not count as accepting the terms, which are saved as 1.
            Assert.NotEqual(1, host.Prefs.GetInt(SavedKeys.Privacy));
            Assert.False(host.Platform.QuitRequested);
        }),
        ["shop front"] = new(() => Started("MainMenu"), host =>
        {
            Assert.True(host.Find($"{Dialogues}/Exit").ActiveInHierarchy);
            Assert.Equal(SceneNames.MainMenu, host.Scene.Name);
        }),
        ["upgrade shop open"] = new(() => Opened("Canvas/Controls/UpgradeButton", "Canvas/UpgradePanel"), host =>
        {
            Assert.False(host.Find("Canvas/UpgradePanel").ActiveSelf);
            Assert.True(host.Find("Canvas/Controls").ActiveSelf);
            Assert.False(host.Find(Dialogues).ActiveSelf);
        }),
        ["calendar open"] = new(() => Opened("Canvas/Controls/DailyRewardButton", "DailyRewardCanvas"), host =>
        {
            Assert.False(host.Find("DailyRewardCanvas").ActiveSelf);
            Assert.False(host.Find(Dialogues).ActiveSelf);
        }),
        ["mode picker"] = new(() => Started("ModeSelection"), host => Assert.Equal(SceneNames.HomeMainMenu, host.Scene.Name)),
        ["an ad up on the mode picker"] = new(AdOnThePicker, host =>
        {
            Assert.Null(AdGame.FullScreen(host));
            Assert.Equal(SceneNames.ModeSelection, host.Scene.Name);
            Assert.False(host.Find(Dialogues).ActiveSelf);
        }),
    };

    /// <summary>
    /// The rows carry names only, and the test finds the matching record again by that name.
    /// </summary>
    public static TheoryData<string> ScreenNames()
    {
        var names = new TheoryData<string>();
        foreach (var name in Screens.Keys) names.Add(name);
        foreach (var mode in SceneNames.Modes) names.Add(mode);
        return names;
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Back_does_what_the_screen_shows(string screen)
    {
        // `IndexOf` gives -1 for a name from the table, so the sign of `mode` picks both how to
        // start and what to check.
        int mode = Array.IndexOf(SceneNames.Modes, screen);
        var host = mode >= 0 ? ModeScenes.Start(screen, mode, 0) : Screens[screen].Start();

        host.PressBack();
        host.Step(1.1);

        if (mode < 0)
        {
            Screens[screen].AfterBack(host);
            return;
        }
        // A decoration scene asks first: leaving loses the order.
        Assert.True(host.Find($"{Dialogues}/Leave").ActiveInHierarchy);
        Assert.False(host.Find($"{Dialogues}/Exit").ActiveSelf);
        Assert.Equal(screen, host.Scene.Name);
    }

    [Theory]
    [InlineData("Yes", "1_MainMenu")]
    [InlineData("No", "Marble")]
    public void The_leave_question_leaves_for_the_shop_front_or_stays_with_the_case(string answer, string scene)
    {
        var host = ModeScenes.Start("Marble", 4, 5);
        host.PressBack();
        host.Step(1.1);

        host.Tap($"{Dialogues}/Leave/{answer}");
        host.Step(1.1);

        Assert.Equal(scene, host.Scene.Name);
        // Only staying has a dialog to check; after "Yes" the case's scene has been replaced.
        if (answer == "No") Assert.False(host.Find(Dialogues).ActiveSelf);
    }

    private static HeadlessHost Started(string scene)
    {
        var host = GameFixture.Start(scene);
        host.StepFrames(1);
        return host;
    }

    /// The shop front with the panel at <paramref name="panel"/> opened by its button.
    private static HeadlessHost Opened(string button, string panel)
    {
        var host = Started("MainMenu");
        host.Tap(button);
        host.Step(0.5);
        // Without this, a panel that had failed to open would pass the later check that back
        // closed it.
        Assert.True(host.Find(panel).ActiveSelf);
        return host;
    }

    private static HeadlessHost AdOnThePicker()
    {
        var prefs = SavedPrefs.InMemory();
        // Consent is saved before the start, so the picker comes up with the terms already
        // accepted.
        prefs.SetInt(SavedKeys.Privacy, 1);
        var host = AdGame.Start("ModeSelection", prefs).Ready();
        AdGame.Loader.ShowAdmob_Onnly();
        host.StepFrames(1);
        // Proves the ad is up first, otherwise finding none after back would mean nothing.
        Assert.NotNull(AdGame.FullScreen(host));
        return host;
    }
}
