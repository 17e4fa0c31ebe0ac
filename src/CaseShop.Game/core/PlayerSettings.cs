using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// <summary>
/// The player's own settings: music and sound volume (0 to 100 %), mute, full screen and calmer motion. Read once
/// from the saved store when first asked for, so they are in force from the first frame of a start; a saved value out
/// of range or of the wrong kind falls back to its default, and one warning names them all. Every change is saved at
/// once and put in force: the volumes and the mute through the world's audio mix, full screen through the platform;
/// the motion effects and the settings panel hear <see cref="Changed"/>. M toggles the mute and F11 full screen in
/// every scene. One instance per running game, in its world's registry.
/// </summary>
public sealed class PlayerSettings : IFrameSystem
{
    public const int DefaultVolume = 100;

    private readonly World world;
    private int musicVolume, soundVolume;
    private bool muted, calmMotion;

    private PlayerSettings(World world)
    {
        this.world = world;
        var faults = new List<string>();
        musicVolume = ReadVolume(SavedKeys.MusicVolume, faults);
        soundVolume = ReadVolume(SavedKeys.SoundVolume, faults);
        muted = ReadFlag(SavedKeys.Muted, faults);
        calmMotion = ReadFlag(SavedKeys.CalmMotion, faults);
        world.Platform.FullScreen = ReadFlag(SavedKeys.FullScreen, faults);
        if (faults.Count > 0)
            world.Log.Warning($"Saved settings that cannot be used fell back to their defaults: {string.Join("; ", faults)}.");
        ApplyMix();
        world.AddFrameSystem(this);
    }

    /// <summary>The settings of <paramref name="world"/>'s game, read from its store the first time they are asked for.</summary>
    public static PlayerSettings In(World world) => world.Registry.GetOrAdd(static w => new PlayerSettings(w));

    /// <summary>Any setting changed (by the panel, a key, or code).</summary>
    public event Action? Changed;

    public int MusicVolume
    {
        get => musicVolume;
        set => Change(ref musicVolume, Math.Clamp(value, 0, 100), SavedKeys.MusicVolume);
    }

    public int SoundVolume
    {
        get => soundVolume;
        set => Change(ref soundVolume, Math.Clamp(value, 0, 100), SavedKeys.SoundVolume);
    }

    /// <summary>Silences music and sound alike; the volumes are kept for when it is lifted.</summary>
    public bool Muted
    {
        get => muted;
        set => Change(ref muted, value, SavedKeys.Muted);
    }

    public bool FullScreen
    {
        get => world.Platform.FullScreen;
        set
        {
            if (world.Platform.FullScreen == value) return;
            world.Platform.FullScreen = value;
            Saved(SavedKeys.FullScreen, value ? 1 : 0);
        }
    }

    /// <summary>The endless breathing, wobbles and shakes stop or become a slow, small pulse, and confetti is lighter.</summary>
    public bool CalmMotion
    {
        get => calmMotion;
        set => Change(ref calmMotion, value, SavedKeys.CalmMotion);
    }

    /// <summary>The level a volume is heard at: its square, so the slider's middle sounds about half as loud and its
    /// lower half still has room for quiet settings.</summary>
    public static float LevelOf(int volume) => volume / 100f * (volume / 100f);

    void IFrameSystem.Run()
    {
        var input = world.Input;
        if (input.KeyPressed(Key.M))
        {
            Muted = !Muted;
            // Heard only when the sound comes back on, which is what says so.
            world.Registry.Find<SoundManager>()?.PlayClickSound();
        }
        if (input.KeyPressed(Key.F11)) FullScreen = !FullScreen;
    }

    /// <summary>
    /// Lets the player hear <paramref name="volume"/> on <paramref name="bus"/> before it is set: a slider being dragged
    /// moves the mix every frame and sets the volume (which saves it) when it is let go. Moving a volume lifts the mute,
    /// as the player plainly wants to hear it.
    /// </summary>
    public void Preview(AudioBus bus, int volume)
    {
        Muted = false;
        world.Mix.SetLevel(bus, LevelOf(Math.Clamp(volume, 0, 100)));
    }

    private void Change(ref int field, int value, string key)
    {
        if (field == value) return;
        field = value;
        Saved(key, value);
    }

    private void Change(ref bool field, bool value, string key)
    {
        if (field == value) return;
        field = value;
        Saved(key, value ? 1 : 0);
    }

    private void Saved(string key, int value)
    {
        world.Prefs.SetInt(key, value);
        ApplyMix();
        Changed?.Invoke();
    }

    private void ApplyMix()
    {
        world.Mix.SetLevel(AudioBus.Music, LevelOf(musicVolume));
        world.Mix.SetLevel(AudioBus.Effects, LevelOf(soundVolume));
        world.Mix.Muted = muted;
    }

    private int ReadVolume(string key, List<string> faults) => Read(key, DefaultVolume, v => v is >= 0 and <= 100, "a volume from 0 to 100", faults);

    private bool ReadFlag(string key, List<string> faults) => Read(key, 0, v => v is 0 or 1, "0 or 1", faults) == 1;

    private int Read(string key, int fallback, Func<int, bool> fits, string expected, List<string> faults)
    {
        var prefs = world.Prefs;
        if (!prefs.HasKey(key)) return fallback;
        if (!prefs.HasInt(key))
        {
            faults.Add($"\"{key}\" holds the text \"{prefs.GetString(key)}\", not {expected}");
            return fallback;
        }
        int value = prefs.GetInt(key);
        if (fits(value)) return value;
        faults.Add($"\"{key}\" holds {value.ToString(CultureInfo.InvariantCulture)}, not {expected}");
        return fallback;
    }
}
