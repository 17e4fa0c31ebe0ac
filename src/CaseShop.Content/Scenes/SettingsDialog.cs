using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The settings panel, a dialog of the scene's dialog manager (the same grow-and-settle; back and its close button
/// close it), and the gear button that opens it. From the top: the music and sound volume sliders, the mute, full-screen
/// and calmer-motion switches, the version, and the privacy terms.
public static class SettingsDialog
{
    private static readonly Vector2 PanelSize = new(900, 1300);
    private static readonly Vector2 SliderSize = new(330, 110);
    private static readonly Vector2 TrackSize = new(330, 58);
    private static readonly Vector2 HandleSize = new(96, 101);
    private static readonly Vector2 SwitchSize = new(190, 100);
    private static readonly Vector2 KnobSize = new(84, 88);
    // Left to right: the icon, the label (from its left edge), the slider or switch, a slider's value.
    private const float IconX = -345, IconSide = 96, LabelX = -285, LabelWidth = 420, SliderX = 70, ValueX = 335, SwitchX = 275;

    /// Adds the panel to <paramref name="dialogs"/> (its <see cref="UiManager.settings_dialogue"/>).
    public static void Add(UiManager dialogs, ArtLibrary art)
    {
        var kit = new DialogKit(art, dialogs, dialogs.dialogues);
        var panel = kit.Panel("Settings", "Settings", Palette.Sky, size: PanelSize);
        var script = panel.AddComponent<SettingsPanel>();

        (script.musicSlider, script.musicValueTxt) = VolumeRow(panel, art, "Music", "icons/music.svg", "Music", 330);
        (script.soundSlider, script.soundValueTxt) = VolumeRow(panel, art, "Sound", "icons/sound.svg", "Sound", 190);
        script.volumeRows = [panel.Find("Music")!.AddComponent<CanvasGroup>(), panel.Find("Sound")!.AddComponent<CanvasGroup>()];
        script.muteToggle = SwitchRow(panel, art, "Mute", "icons/mute.svg", "Mute all", 40);
        script.fullScreenToggle = SwitchRow(panel, art, "FullScreen", "icons/fullscreen.svg", "Full screen", -100);
        script.calmMotionToggle = SwitchRow(panel, art, "CalmMotion", "icons/calm.svg", "Calmer motion", -240);

        script.versionTxt = Ui.Text(panel, "Version", "", new Vector2(0, -365), new Vector2(760, 60), 38, Palette.InkSoft);
        Buttons.Pill(panel, "Privacy", "Privacy terms", new Vector2(0, -485), 460, Palette.Lilac, art, dialogs.ClickPrivacyPolicy, labelSize: 50, height: 130);
        dialogs.settings_dialogue = panel;
    }

    /// The round gear button that opens the settings panel of <paramref name="dialogs"/>.
    public static Button Gear(SceneObject parent, Vector2 position, float width, Color colour, UiManager dialogs, ArtLibrary art)
    {
        var panel = dialogs.settings_dialogue ?? throw new InvalidOperationException("The scene has no settings panel: call WithSettings first.");
        float icon = width * 0.58f;
        return Buttons.Round(parent, "Settings", art.Svg("icons/gear.svg", (int)icon, (int)icon), position, width, colour, art,
            Buttons.WithClick(parent.World, () => dialogs.OpenDialogue(panel)));
    }

    private static (Slider, Text) VolumeRow(SceneObject panel, ArtLibrary art, string name, string icon, string label, float y)
    {
        var row = Row(panel, art, name, icon, label, y);
        // The slider takes presses over a band taller than its track, so a finger need not find the thin groove.
        var hitArea = Ui.Image(row, "Slider", new Vector2(SliderX, 0), SliderSize, null, Color.Clear);
        var track = Ui.Image(hitArea.SceneObject, "Track", Vector2.Zero, TrackSize, art.Procedural(UiShapes.ProgressTrack, (int)TrackSize.X, (int)TrackSize.Y));
        var fillSize = new Vector2(TrackSize.X - 28, TrackSize.Y - 26);
        var fill = Ui.Image(track.SceneObject, "Fill", new Vector2(0, 2), fillSize, art.Procedural(UiShapes.ProgressFill(Palette.Pink), (int)fillSize.X, (int)fillSize.Y));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var handle = Ui.Image(hitArea.SceneObject, "Handle", Vector2.Zero, HandleSize, art.Svg("ui/button_round.svg", (int)HandleSize.X, (int)HandleSize.Y, Palette.White));

        var slider = hitArea.SceneObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle.SceneObject.RectTransform;
        slider.EndInset = HandleSize.X / 2 - 8;
        slider.Steps = 100;
        var value = Ui.Text(row, "Value", "100%", new Vector2(ValueX, 0), new Vector2(130, 70), 42, Palette.Ink);
        value.Alignment = TextAlignment.Right;
        return (slider, value);
    }

    private static Toggle SwitchRow(SceneObject panel, ArtLibrary art, string name, string icon, string label, float y)
    {
        var row = Row(panel, art, name, icon, label, y);

        // The off track under the on track, which fades in as the knob slides over, so both keep their own colours.
        var off = Ui.Image(row, "Switch", new Vector2(SwitchX, 0), SwitchSize, art.Procedural(UiShapes.Button(Palette.InkSoft.WithAlpha(0.55f)), (int)SwitchSize.X, (int)SwitchSize.Y));
        // The button gives the switch the dip every control makes under the finger; the toggle turns it.
        var button = off.SceneObject.AddComponent<Button>();
        var on = Ui.Image(button.SceneObject, "On", Vector2.Zero, SwitchSize, art.Procedural(UiShapes.Button(Palette.Mint), (int)SwitchSize.X, (int)SwitchSize.Y));
        on.RaycastTarget = false;
        float travel = SwitchSize.X / 2 - KnobSize.X / 2 - 10;
        var knob = Ui.Image(button.SceneObject, "Knob", new Vector2(-travel, 4), KnobSize, art.Svg("ui/button_round.svg", (int)KnobSize.X, (int)KnobSize.Y, Palette.White));
        knob.RaycastTarget = false;

        var toggle = button.SceneObject.AddComponent<Toggle>();
        toggle.Knob = knob.SceneObject.RectTransform;
        toggle.OffPosition = new Vector2(-travel, 4);
        toggle.OnPosition = new Vector2(travel, 4);
        toggle.Track = on;
        toggle.OffColor = Color.White.WithAlpha(0);
        toggle.OnColor = Color.White;
        return toggle;
    }

    /// A row of the panel: its icon and label, left-aligned so every row's words start in one line.
    private static SceneObject Row(SceneObject panel, ArtLibrary art, string name, string icon, string label, float y)
    {
        var row = Ui.Element(panel, name, new Vector2(0, y), new Vector2(PanelSize.X - 120, 120));
        Ui.Image(row, "Icon", new Vector2(IconX, 0), new Vector2(IconSide, IconSide), art.Svg(icon, (int)IconSide, (int)IconSide)).RaycastTarget = false;
        var caption = Ui.Text(row, "Label", label, new Vector2(LabelX + LabelWidth / 2, 0), new Vector2(LabelWidth, 70), 46, Palette.Ink);
        caption.Alignment = TextAlignment.Left;
        return row;
    }
}
