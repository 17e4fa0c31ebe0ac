/*
 * Checks that `PlayerSettings` reads the saved keys before the first frame and applies them to the
 * sound mix and the window. One test sets the values through the panel and restarts on the same
 * folder; others write bad values straight into the prefs and look at the defaults and the
 * warning. The last presses M on several screens, some started through `GameFixture` and the
 * decoration scenes through `ModeScenes`.
 */
using CaseShop.Engine;
using CaseShop.TestSupport;

namespace CaseShop.Game.Tests;

/// The player's settings survive a restart and are in force from the first frame; bad saved values fall back.
public class PlayerSettingsTests
{
    [Fact]
    public void Settings_made_in_the_panel_are_in_force_from_the_first_frame_of_the_next_start()
    {
        // Both games open their own `SavedPrefs` on this folder, so the second sees only what the
        // first really wrote to disk.
        using var folder = new TemporaryFolder();
        var first = new SettingsFixture("MainMenu", SavedPrefs.Open(folder.Path, new GameLog())).Open();
        first.DragHeld(first.Script.musicSlider, 1, 0.3f);
        first.Host.Release();
        first.DragHeld(first.Script.soundSlider, 1, 0.7f);
        first.Host.Release();
        // The switches come after the sliders because moving a volume lifts the mute.
        foreach (var toggle in new[] { first.Script.muteToggle, first.Script.fullScreenToggle, first.Script.calmMotionToggle })
            first.TapSwitch(toggle);
        first.Host.StepFrames(1);

        // A new game on the same save: the music of the first frame is already at the saved volume, and muted.
        var again = GameFixture.Start("MainMenu", SavedPrefs.Open(folder.Path, new GameLog()));
        again.StepFrames(1);
        var music = again.World.Registry.Find<SoundManager>()!.bgMainMenu;

        // Muted music goes on playing at a heard volume of 0; it is not stopped.
        Assert.True(music.IsPlaying);
        Assert.Equal(0, music.HeardVolume);
        // Volumes are saved as whole percents, and `LevelOf` turns them into mix levels. The mix
        // keeps its levels under mute, so they can be checked while nothing is heard.
        Assert.Equal(PlayerSettings.LevelOf(30), again.World.Mix.LevelOf(AudioBus.Music), 4);
        Assert.Equal(PlayerSettings.LevelOf(70), again.World.Mix.LevelOf(AudioBus.Effects), 4);
        Assert.True(again.Platform.FullScreen);
        Assert.Equal(0, again.Log.Count(LogLevel.Warning));

        var shown = new SettingsFixture(again).Open().Script;
        Assert.Equal((0.3f, "30%"), (shown.musicSlider.Value, shown.musicValueTxt.Value));
        Assert.Equal((0.7f, "70%"), (shown.soundSlider.Value, shown.soundValueTxt.Value));
        Assert.True(shown.muteToggle.IsOn && shown.fullScreenToggle.IsOn && shown.calmMotionToggle.IsOn);
    }

    /// <summary>
    /// Volumes miss their range by one at either end, a switch holds 2, and the texts are of the
    /// wrong kind. The text "80" falls back too, since a number saved as text is not converted.
    /// </summary>
    public static TheoryData<string, object> BadValues() => new()
    {
        { SavedKeys.MusicVolume, 101 },
        { SavedKeys.SoundVolume, -1 },
        { SavedKeys.Muted, 2 },
        { SavedKeys.FullScreen, "yes" },
        { SavedKeys.CalmMotion, "1" },
        { SavedKeys.MusicVolume, "80" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_saved_value_out_of_range_or_of_the_wrong_kind_falls_back_to_its_default_with_one_warning(string key, object value)
    {
        var prefs = SavedPrefs.InMemory();
        // The value's own type decides how it is stored, which is how a text ends up under a key
        // that should hold a number.
        if (value is int n) prefs.SetInt(key, n);
        else prefs.SetString(key, (string)value);
        // A good value beside the bad one is kept.
        foreach (var volume in new[] { SavedKeys.MusicVolume, SavedKeys.SoundVolume })
            if (volume != key) prefs.SetInt(volume, 40);

        var host = GameFixture.Start("MainMenu", prefs);
        var settings = PlayerSettings.In(host.World);

        // With 101 under the music key, music gets the default and sound keeps 40; with a bad
        // switch both volumes keep 40.
        Assert.Equal(key == SavedKeys.MusicVolume ? PlayerSettings.DefaultVolume : 40, settings.MusicVolume);
        Assert.Equal(key == SavedKeys.SoundVolume ? PlayerSettings.DefaultVolume : 40, settings.SoundVolume);
        Assert.False(settings.Muted || settings.FullScreen || settings.CalmMotion);
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"\"{key}\" holds", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_bad_value_is_named_in_the_one_warning()
    {
        var prefs = SavedPrefs.InMemory();
        // Covers both kinds of fault at once: numbers out of range and a text. The message lists
        // them as music volume, muted, calm motion, each with its own reason.
        prefs.SetInt(SavedKeys.MusicVolume, 500);
        prefs.SetString(SavedKeys.Muted, "on");
        prefs.SetInt(SavedKeys.CalmMotion, -3);

        var host = GameFixture.Start("ModeSelection", prefs);
        host.StepFrames(2);

        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal("Saved settings that cannot be used fell back to their defaults: \"settings.musicVolume\" holds 500, not a volume " +
            "from 0 to 100; \"settings.muted\" holds the text \"on\", not 0 or 1; \"settings.calmMotion\" holds -3, not 0 or 1.", warning.Message);
    }

    public static TheoryData<string> Screens() => new() { SceneNames.Splash, SceneNames.MainMenu, SceneNames.ModeSelection, "Spray", "Acrylic" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void M_mutes_and_unmutes_on_every_screen_and_the_sound_coming_back_clicks(string scene)
    {
        // A decoration scene needs its mode number to start; other names give -1 and start
        // directly.
        int mode = Array.IndexOf(SceneNames.Modes, scene);
        var host = mode >= 0 ? ModeScenes.Start(scene, mode, 0) : GameFixture.Start(scene);
        host.StepFrames(1);

        host.PressKey(Key.M);
        Assert.True(host.World.Mix.Muted);
        Assert.Equal(1, host.Prefs.GetInt(SavedKeys.Muted));

        // The count before the second press is also the index of the next sound played, so
        // `Played[played]` below is the first one after unmuting.
        int played = host.Audio.Played.Count;
        host.PressKey(Key.M);
        Assert.False(host.World.Mix.Muted);
        Assert.Equal(0, host.Prefs.GetInt(SavedKeys.Muted));
        // A screen without a `SoundManager` has no click to play, so there only the mute itself is
        // checked.
        if (host.World.Registry.Find<SoundManager>() is not null)
            Assert.StartsWith("click", host.Audio.Played[played], StringComparison.Ordinal);
    }
}
