using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The settings panel of a screen, reached as a player reaches it: the gear tapped, the panel grown, its controls
/// pressed and dragged where they are drawn.
public sealed class SettingsFixture
{
    public const string Panel = "DialogCanvas/Dialogues/Settings";
    private static readonly Dictionary<string, string> Gears = new()
    {
        [SceneNames.MainMenu] = "Canvas/Controls/Settings",
        [SceneNames.ModeSelection] = "Canvas/Settings",
    };

    public SettingsFixture(string scene, SavedPrefs? prefs = null, HeadlessPlatform? platform = null)
        : this(GameFixture.Start(scene, prefs, platform: platform))
    {
        Host.StepFrames(1);
    }

    /// The panel of a game already started on a screen with a gear.
    public SettingsFixture(HeadlessHost host)
    {
        Host = host;
        Gear = Gears[host.Scene.Name];
    }

    public HeadlessHost Host { get; }
    public string Gear { get; }
    public SettingsPanel Script => Host.Get<SettingsPanel>(Panel);
    public PlayerSettings Settings => PlayerSettings.In(Host.World);
    public AudioSource Music => Host.World.Registry.Find<SoundManager>()!.bgMainMenu;

    /// Taps the gear and waits for the panel to settle.
    public SettingsFixture Open()
    {
        Host.Tap(Gear);
        Host.Step(1.1);
        return this;
    }

    /// Presses a slider at one value, drags to another over a few frames and holds it there.
    public void DragHeld(Slider slider, float from, float to)
    {
        Host.Press(slider.WorldPointOf(from));
        Host.DragTo(slider.WorldPointOf(to), frames: 4);
    }

    public void TapSwitch(Toggle toggle)
    {
        Host.Tap(toggle.Transform.Position);
        Host.Step(0.3);
    }
}
