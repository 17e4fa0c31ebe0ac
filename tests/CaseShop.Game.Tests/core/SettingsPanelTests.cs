/*
 * Works the settings panel with pointer and keys, then compares what it shows, what is heard or
 * seen, and what is saved. `SettingsFixture` opens the panel and moves its controls, and a slider
 * stays held until the test calls `Release`, which separates changes made while dragging from
 * those made on letting go. The calmer-motion tests measure the mode picker's effects through
 * `Stray` and `MostStray`, once lively, once calmed and once restored, and count the pieces of a
 * confetti burst.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The settings panel through the pointer: each control changes what it says, and every change is saved at once.
public class SettingsPanelTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("ModeSelection")]
    public void The_gear_grows_the_panel_as_a_dialog_and_back_or_its_close_button_closes_it(string scene)
    {
        var f = new SettingsFixture(scene);
        var panel = f.Host.Find(SettingsFixture.Panel);

        f.Host.Tap(f.Gear);
        f.Host.Step(0.5);
        // The panel overshoots to 1.2 at half a second and settles at 1 by 1.1 s, so checks on its
        // size depend on these times.
        Assert.Equal(1.2f, panel.Transform.LocalScale.X, 2);
        f.Host.Step(0.6);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 2);

        f.Host.PressBack();
        f.Host.Step(1.1);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(scene, f.Host.Scene.Name);

        // Opening again also shows that closing by back leaves the panel usable.
        f.Open().Host.Tap($"{SettingsFixture.Panel}/Close");
        f.Host.Step(1.1);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_music_heard_follows_its_slider_while_dragged_and_the_volume_is_saved_when_let_go()
    {
        var f = new SettingsFixture("MainMenu").Open();
        var music = f.Script.musicSlider;
        // Read before the first drag, with the slider at its top, so later volumes can be stated
        // as shares of it.
        float full = f.Music.HeardVolume;

        f.DragHeld(music, 1, 0.5f);

        // Loudness follows the square of the slider: 0.5 × 0.5 = 0.25 of full, though the label
        // says 50%.
        Assert.Equal(full * 0.25f, f.Music.HeardVolume, 3);
        Assert.Equal("50%", f.Script.musicValueTxt.Value);
        // While the slider is held nothing has been written; the key appears only on release.
        Assert.False(f.Host.Prefs.HasKey(SavedKeys.MusicVolume));

        f.Host.Release();
        Assert.Equal(50, f.Host.Prefs.GetInt(SavedKeys.MusicVolume));
        Assert.Equal(full * 0.25f, f.Music.HeardVolume, 3);
        Assert.False(f.Host.Prefs.HasKey(SavedKeys.SoundVolume));
    }

    [Fact]
    public void The_sound_slider_answers_with_a_click_at_its_new_volume_when_let_go()
    {
        var f = new SettingsFixture("MainMenu").Open();
        var clicks = f.Host.World.Registry.Find<SoundManager>()!.list_click_sounds;
        float full = clicks[0].Volume;

        f.DragHeld(f.Script.soundSlider, 1, 0.2f);
        // Counted while the slider is still held, so the one extra sound must come from letting
        // go.
        int startsWhileHeld = f.Host.Audio.Played.Count;
        f.Host.Release();

        Assert.Equal(startsWhileHeld + 1, f.Host.Audio.Played.Count);
        Assert.StartsWith("click", f.Host.Audio.Played[^1], StringComparison.Ordinal);
        // 0.2 × 0.2 = 0.04, so the click is already heard at the new volume and not at the old
        // one.
        Assert.Equal(full * 0.04f, f.Host.Audio.PlayedVolumes[^1], 4);
        Assert.Equal(20, f.Host.Prefs.GetInt(SavedKeys.SoundVolume));
        // The music stays at its full source volume, as the two sliders are separate.
        Assert.Equal(f.Music.Volume, f.Music.HeardVolume, 4);
    }

    [Fact]
    public void Mute_silences_every_source_keeps_the_volumes_and_shows_so_until_lifted_by_it_or_by_a_slider()
    {
        var f = new SettingsFixture("MainMenu").Open();
        f.DragHeld(f.Script.musicSlider, 1, 0.6f);
        f.Host.Release();
        // The level at 60%, kept to show that unmuting returns to it and not to full volume.
        float heard = f.Music.HeardVolume;

        f.TapSwitch(f.Script.muteToggle);

        Assert.True(f.Script.muteToggle.IsOn);
        Assert.Equal(0, f.Music.HeardVolume);
        Assert.Equal(1, f.Host.Prefs.GetInt(SavedKeys.Muted));
        Assert.Equal(60, f.Host.Prefs.GetInt(SavedKeys.MusicVolume));
        Assert.Equal("60%", f.Script.musicValueTxt.Value);
        // Half-faded rows mark the volumes as out of force, while their labels keep the real
        // values.
        Assert.All(f.Script.volumeRows, row => Assert.Equal(0.5f, row.Alpha));

        f.TapSwitch(f.Script.muteToggle);
        Assert.Equal(heard, f.Music.HeardVolume, 4);
        Assert.Equal(0, f.Host.Prefs.GetInt(SavedKeys.Muted));

        // Moving a volume while muted lifts the mute: the player plainly wants to hear it.
        f.TapSwitch(f.Script.muteToggle);
        // The slider is not released here, so the mute lifts during the drag. The new level is 0.8
        // × 0.8 = 0.64 of full.
        f.DragHeld(f.Script.musicSlider, 0.6f, 0.8f);
        Assert.False(f.Script.muteToggle.IsOn);
        Assert.Equal(f.Music.Volume * 0.64f, f.Music.HeardVolume, 3);
        Assert.All(f.Script.volumeRows, row => Assert.Equal(1f, row.Alpha));
    }

    [Fact]
    public void Full_screen_turns_the_window_full_as_F11_does_and_the_switch_shows_either()
    {
        var f = new SettingsFixture("ModeSelection").Open();

        f.TapSwitch(f.Script.fullScreenToggle);
        Assert.True(f.Host.Platform.FullScreen);
        Assert.Equal(1, f.Host.Prefs.GetInt(SavedKeys.FullScreen));

        // The key is pressed with the window already full, so it turns it back, and the open panel
        // and the saved value must follow.
        f.Host.PressKey(Key.F11);
        Assert.False(f.Host.Platform.FullScreen);
        Assert.False(f.Script.fullScreenToggle.IsOn);
        Assert.Equal(0, f.Host.Prefs.GetInt(SavedKeys.FullScreen));
    }

    [Fact]
    public void The_version_is_shown_short_and_the_privacy_terms_open_as_the_other_privacy_buttons_open_them()
    {
        // The part after the plus sign is cut to seven characters and put in brackets. A version
        // without one, such as "3.0" below, comes back unchanged.
        var platform = new HeadlessPlatform { Version = "2.3.1+9f8e7d6c5b4a" };
        var f = new SettingsFixture("MainMenu", platform: platform).Open();

        f.Host.Tap($"{SettingsFixture.Panel}/Privacy");

        Assert.Equal("Version 2.3.1 (9f8e7d6)", f.Script.versionTxt.Value);
        Assert.Equal([new Uri(GameFixture.Content.Settings.PrivacyPolicyUrl)], platform.OpenedUrls);
        Assert.Equal("3.0", SettingsPanel.ShortVersion("3.0"));
    }

    /// The endless effects of the mode picker, each by how far it strays from where it rests.
    public static TheoryData<string> Effects() => new() { "breath", "pulse", "wobble", "shake" };

    /// <summary>
    /// Scales are measured from 1 and the wobble in degrees, so limits for one effect do not carry
    /// over to another. The last arm takes "shake" and any name not listed.
    /// </summary>
    private static float Stray(HeadlessHost host, string effect) => effect switch
    {
        "breath" => MathF.Abs(host.Find("Canvas/ModeButtons/Acrylic").Transform.LocalScale.X - 1),
        "pulse" => MathF.Abs(host.Find("Canvas/Home").Transform.LocalScale.X - 1),
        "wobble" => Tilt(host.Find("Canvas/ModeButtons/Spray/Lock").Transform.LocalRotation),
        _ => Vector3.Distance(host.Find("Canvas/UnlockAll").Transform.LocalScale, Vector3.One),
    };

    /// Degrees away from upright, either way.
    private static float Tilt(Quaternion rotation)
    {
        // A lean to the other side reads as a large angle: 350 becomes the smaller of 350 and 10,
        // so 10 degrees.
        float z = Angles.ToEuler(rotation).Z;
        return MathF.Min(z, 360 - z);
    }

    /// <summary>
    /// Samples four times a second and keeps the largest value, so 6 seconds give 24 samples. A
    /// peak between two samples is missed, which is why callers compare against ranges.
    /// </summary>
    private static float MostStray(HeadlessHost host, string effect, double seconds)
    {
        float most = 0;
        for (double t = 0; t < seconds; t += 0.25)
        {
            host.Step(0.25);
            most = MathF.Max(most, Stray(host, effect));
        }
        return most;
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Calmer_motion_stills_wobbles_and_shakes_and_slows_breaths_and_pulses_to_a_small_pulse_at_once(string effect)
    {
        var f = new SettingsFixture("ModeSelection");
        float lively = MostStray(f.Host, effect, 6);
        f.Open();

        f.TapSwitch(f.Script.calmMotionToggle);
        // Sampling starts only after this wait, so movement left over from the switch does not
        // count as calm motion.
        f.Host.Step(3.2);
        float calm = MostStray(f.Host, effect, 13);

        Assert.Equal(1, f.Host.Prefs.GetInt(SavedKeys.CalmMotion));
        // The lower limit proves that the effect was moving at first. Calmed, wobble and shake
        // must be practically still, while breath and pulse may keep about 2% of scale.
        Assert.InRange(lively, effect == "breath" ? 0.04f : 0.05f, 20);
        Assert.InRange(calm, 0, effect is "wobble" or "shake" ? 0.0001f : 0.021f);

        f.TapSwitch(f.Script.calmMotionToggle);
        // Half the earlier peak is enough, because sampling at other moments may not catch the
        // same height.
        Assert.InRange(MostStray(f.Host, effect, 13), lively * 0.5f, 20);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, SoundManager.CalmDensity)]
    public void Calmer_motion_throws_lighter_confetti(bool calm, float share)
    {
        var f = new SettingsFixture("MainMenu");
        var cues = f.Host.World.Registry.Find<SoundManager>()!;
        f.Settings.CalmMotion = calm;

        cues.PlayConfeti_Par();

        var burst = Assert.Single(cues.confeti, e => e.IsPlaying);
        // The count is rounded up, so even a small burst keeps at least one piece at a reduced
        // share.
        Assert.Equal((int)MathF.Ceiling(burst.Count * share), burst.Particles.Length);
    }
}
