using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// <summary>
/// The settings panel, a dialog of the dialog manager: music and sound volume sliders that act while dragged (the music
/// heard changes at once; the sound slider answers with a click at its new volume when let go), switches for mute,
/// full screen and calmer motion (the volume rows fade while muted), and the game's version. It shows the settings as
/// they are whenever it opens or they change (M or F11 pressed while it is up); every change is saved at once
/// (<see cref="PlayerSettings"/>).
/// </summary>
public class SettingsPanel : Behaviour
{
    public Slider musicSlider = null!;
    public Slider soundSlider = null!;
    public Text musicValueTxt = null!;
    public Text soundValueTxt = null!;
    public Toggle muteToggle = null!;
    public Toggle fullScreenToggle = null!;
    public Toggle calmMotionToggle = null!;
    public Text versionTxt = null!;
    /// <summary>The two volume rows, shown faded while muted: the volumes are kept, not heard.</summary>
    public List<CanvasGroup> volumeRows = new();

    private const float MutedRowAlpha = 0.5f;

    private PlayerSettings Settings => PlayerSettings.In(World);

    protected override void Awake()
    {
        musicSlider.ValueChanged += v => Preview(AudioBus.Music, v, musicValueTxt);
        musicSlider.Released += v => Settings.MusicVolume = Percent(v);
        soundSlider.ValueChanged += v => Preview(AudioBus.Effects, v, soundValueTxt);
        soundSlider.Released += v =>
        {
            Settings.SoundVolume = Percent(v);
            Service<SoundManager>()?.PlayClickSound();
        };
        muteToggle.ValueChanged += on => Turned(() => Settings.Muted = on);
        fullScreenToggle.ValueChanged += on => Turned(() => Settings.FullScreen = on);
        calmMotionToggle.ValueChanged += on => Turned(() => Settings.CalmMotion = on);
        versionTxt.Value = "Version " + ShortVersion(Platform.Version);
    }

    protected override void OnEnable()
    {
        Settings.Changed += Show;
        Show();
    }

    protected override void OnDisable() => Settings.Changed -= Show;

    /// <summary>"1.2.0+0123456789abcdef" as "1.2.0 (0123456)": the build's commit, as short as people quote it.</summary>
    public static string ShortVersion(string version)
    {
        int plus = version.IndexOf('+');
        if (plus < 0) return version;
        var commit = version[(plus + 1)..];
        return $"{version[..plus]} ({commit[..Math.Min(7, commit.Length)]})";
    }

    private void Show()
    {
        // A slider under the finger shows where the finger is, not the value saved before the drag.
        if (!musicSlider.IsHeld) Show(musicSlider, musicValueTxt, Settings.MusicVolume);
        if (!soundSlider.IsHeld) Show(soundSlider, soundValueTxt, Settings.SoundVolume);
        muteToggle.SetIsOnWithoutNotify(Settings.Muted);
        foreach (var row in volumeRows) row.Alpha = Settings.Muted ? MutedRowAlpha : 1;
        fullScreenToggle.SetIsOnWithoutNotify(Settings.FullScreen);
        calmMotionToggle.SetIsOnWithoutNotify(Settings.CalmMotion);
    }

    private static void Show(Slider slider, Text value, int volume)
    {
        slider.SetValueWithoutNotify(volume / 100f);
        value.Value = Label(volume);
    }

    private void Preview(AudioBus bus, float value, Text shown)
    {
        Settings.Preview(bus, Percent(value));
        shown.Value = Label(Percent(value));
    }

    private void Turned(Action change)
    {
        change();
        Service<SoundManager>()?.PlayClickSound();
    }

    private static int Percent(float value) => (int)MathF.Round(value * 100);

    private static string Label(int volume) => volume.ToString(CultureInfo.InvariantCulture) + "%";
}
