/*
 * Drives the mode picker by tapping its buttons and reading the scene, the saved keys, the log and
 * the fade layer. Most tests begin with `PickerAfterConsent`, which accepts the terms on the
 * splash screen and then loads the picker. From there a locked mode only records a wish and asks
 * for a video, while an open one is chosen at once, fades for about a second and loads its scene.
 * The ad object comes from start-up, so tests can switch its settings or remove it to see the
 * picker cope alone.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class ModeSelectionTests
{
    /// <summary>
    /// The order matters: a mode's index is its number in `selectedMode`, in "modevalue" and in
    /// saved keys such as "Mode1" for Acrylic.
    /// </summary>
    private static readonly string[] Modes = { "Spray", "Acrylic", "Popit", "FillUp", "Marble" };

    /// The picker after consent on a fresh install, with the decoration scenes not built yet stood in by empty ones.
    private static HeadlessHost PickerAfterConsent(SavedPrefs? prefs = null)
    {
        var host = GameFixture.Start("Splash", prefs);
        host.StepFrames(1);
        host.Tap("Canvas/PrivacyDialog/Accept");
        foreach (var mode in Modes)
            if (!host.World.Scenes.IsRegistered(mode)) host.World.Scenes.Register(mode, world => world.CreateObject(mode + "Root"));
        host.LoadScene("ModeSelection");
        host.StepFrames(1);
        return host;
    }

    /// The placement switches of the ad object that start-up keeps across scene loads.
    private static RemoteValues AdObject() => RemoteValues.Instance!;

    /// <summary>
    /// A frame runs after the destroy so that the test taps with the object already gone.
    /// </summary>
    private static void RemoveAdObject(HeadlessHost host)
    {
        host.Find("AdsManager").Destroy();
        host.StepFrames(1);
    }

    /// <summary>
    /// The badge is found by position, so it has to stay the first child of its button.
    /// </summary>
    private static bool BadgeShown(HeadlessHost host, string mode) => host.Find($"Canvas/ModeButtons/{mode}").Transform.GetChild(0).SceneObject.ActiveSelf;

    private static float FadeAlpha(HeadlessHost host) => host.Get<Image>("FadeCanvas/FadingLayer").Alpha;

    /// <summary>
    /// Gives the first entry containing the text, or -1 when there is none, which lets callers
    /// compare the order of two events.
    /// </summary>
    private static int LogIndex(HeadlessHost host, string text)
    {
        var entries = host.Log.Entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Message.Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    [Fact]
    public void After_consent_on_a_fresh_install_spray_and_fill_up_are_open_and_the_rest_locked()
    {
        var host = PickerAfterConsent();

        // True means a lock badge is showing. Spray (0) and FillUp (3) have none, matching the two
        // "Mode is" entries below.
        Assert.Equal(new[] { false, true, true, false, true }, Modes.Select(m => BadgeShown(host, m)));
        Assert.True(host.Log.Contains("Mode is 0"));
        Assert.True(host.Log.Contains("Mode is 3"));
        Assert.Contains("bgSelection", host.Audio.Played);
    }

    [Fact]
    public void Refreshing_hides_a_newly_unlocked_badge_and_never_shows_one_again()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("Mode1", 2);
        var host = PickerAfterConsent(prefs);
        Assert.True(BadgeShown(host, "Acrylic"));

        // For Acrylic, 2 kept the badge and 1 removes it on the next refresh.
        prefs.SetInt("Mode1", 1);
        ModeSelection.instance!.unlock();
        Assert.False(BadgeShown(host, "Acrylic"));

        // Going back to 0 does not bring the badge back, because a refresh only hides.
        prefs.SetInt("Mode1", 0);
        ModeSelection.instance!.unlock();
        Assert.False(BadgeShown(host, "Acrylic"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_locked_mode_records_the_wish_and_asks_for_the_video_without_fading(bool adObjectPresent)
    {
        var host = PickerAfterConsent();
        if (!adObjectPresent) RemoveAdObject(host);
        // A mode other than the tapped one is set beforehand, so the check for 3 shows that
        // tapping Popit (2) left the choice alone.
        GameManager.Instance.selectedMode = 3;

        host.Tap("Canvas/ModeButtons/Popit");
        host.Step(2);

        Assert.Equal(1, host.Prefs.GetInt("modeunlock"));
        Assert.Equal(2, host.Prefs.GetInt("modevalue"));
        Assert.Equal(3, GameManager.Instance.selectedMode);
        Assert.Equal(0, FadeAlpha(host));
        Assert.Equal("ModeSelection", host.Scene.Name);
        // The wish above is saved either way, but the video request moves its counter from 0 to 1
        // only when the ad object is there to take it.
        Assert.Equal(adObjectPresent ? 1 : 0, host.Prefs.GetInt("FreeCash"));
        Assert.Equal(adObjectPresent ? "Yes" : "", host.Prefs.GetString("IsFreeCash"));
        Assert.Equal(adObjectPresent, host.Log.Contains("Free Cash counter: 0"));
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_locked_mode_without_an_ad_object_names_the_missing_service_once_for_the_scene()
    {
        var host = PickerAfterConsent();
        RemoveAdObject(host);

        host.Tap("Canvas/ModeButtons/Acrylic");
        host.Tap("Canvas/ModeButtons/Marble");

        // Two taps on locked modes give a single warning, so the missing object is reported per
        // scene and not per tap.
        Assert.Equal(1, host.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("No RemoteValues in scene 'ModeSelection'")));
    }

    [Fact]
    public void The_last_locked_mode_tapped_is_the_one_waiting()
    {
        var host = PickerAfterConsent();

        host.Tap("Canvas/ModeButtons/Acrylic");
        host.Tap("Canvas/ModeButtons/Marble");

        // Acrylic wrote 1 first and Marble's 4 replaced it; there is one slot, not a queue.
        Assert.Equal(4, host.Prefs.GetInt("modevalue"));
    }

    [Fact]
    public void An_unlocked_mode_is_chosen_at_once_fades_for_a_second_then_asks_for_the_placement_and_loads()
    {
        var host = PickerAfterConsent();

        host.Tap("Canvas/ModeButtons/FillUp");
        // Times are measured from the tap: still clear at 0.45 s, partly dark at 0.75 s, still on
        // the picker at 0.95 s and in the new scene by 1.05 s.
        double tapped = host.Time;

        Assert.Equal(3, GameManager.Instance.selectedMode);
        host.StepUntil(tapped + 0.45);
        Assert.Equal(0, FadeAlpha(host));
        host.StepUntil(tapped + 0.75);
        Assert.InRange(FadeAlpha(host), 0.3f, 0.95f);
        host.StepUntil(tapped + 0.95);
        Assert.Equal("ModeSelection", host.Scene.Name);
        host.StepUntil(tapped + 1.05);

        Assert.Equal("FillUp", host.Scene.Name);
        int placement = LogIndex(host, "MainMenu_Ads counter: 0");
        // The placement must be logged before the load. A missing entry gives -1, which fails the
        // range whichever of the two is absent.
        Assert.InRange(placement, 0, LogIndex(host, "Scene 'FillUp' loaded."));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.8)]
    [InlineData(0.95)]
    public void A_tap_on_spray_as_a_dialog_closes_opens_spray_whatever_is_tapped_while_it_fades(double tappedAfterClose)
    {
        var host = PickerAfterConsent();
        // Acrylic is unlocked so that the second tap is on a mode that could really open;
        // otherwise ignoring it would prove nothing about the fade.
        host.Prefs.SetInt(SavedKeys.Mode(1), 1);
        host.Tap("Canvas/NoAds");
        host.Step(1.1);
        host.Tap("DialogCanvas/Dialogues/RemoveAds/Close");
        // The rows put the Spray tap early, late and near the end of the second that follows the
        // tap on Close.
        host.Step(tappedAfterClose);

        host.Tap("Canvas/ModeButtons/Spray");
        double chosen = host.Time;
        host.Step(0.3);
        host.Tap("Canvas/ModeButtons/Acrylic");
        host.StepUntil(chosen + 1.05);

        Assert.Equal("Spray", host.Scene.Name);
        Assert.Equal(0, GameManager.Instance.selectedMode);
    }

    [Fact]
    public void In_timed_ads_mode_the_picker_loads_without_a_placement_turn()
    {
        var host = PickerAfterConsent();
        AdObject().RandomAds = true;

        host.Tap("Canvas/ModeButtons/Spray");
        host.Step(1.1);

        Assert.Equal("Spray", host.Scene.Name);
        Assert.False(host.Log.Contains("MainMenu_Ads counter"));
    }

    /// <summary>
    /// The table holds numbers 0 to 4, so -1 and 5 fall just outside each end. They still become
    /// the chosen mode but find no scene name.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(5, "")]
    [InlineData(4, "Marble")]
    public void Starting_a_mode_by_number_sets_the_choice_even_outside_the_table(int mode, string scene)
    {
        var host = PickerAfterConsent();
        var picker = ModeSelection.instance!;

        picker.OnSelectMode(mode);
        Assert.Equal(mode, GameManager.Instance.selectedMode);
        Assert.Equal(scene, picker._sceneName);
    }

    [Fact]
    public void A_second_live_picker_neither_replaces_the_first_nor_goes_away()
    {
        var host = PickerAfterConsent();
        var first = ModeSelection.instance;

        var second = host.World.CreateObject("AnotherPicker").AddComponent<ModeSelection>();
        host.StepFrames(1);

        // Unlike a duplicate `SoundManager`, which is removed with its object, a second picker
        // stays alive and is merely not the registered one.
        Assert.Same(first, ModeSelection.instance);
        Assert.True(second.IsAlive);
    }
}
