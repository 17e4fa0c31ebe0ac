using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// What every scene builder starts with: the main camera and the main canvas, then on request the sound cues, the
/// dialog manager, the settings panel and the fading layer, which lies on a canvas above every other so a fade hides the whole screen.
/// <code>
/// var scene = SceneScaffold.Begin(world, content).WithSoundCues().WithDialogs(ScreenBack.AskToQuit).WithFadingLayer();
/// Ui.Text(scene.Canvas, ...); script.fadingLayer = scene.FadingLayer;
/// </code>
public sealed class SceneScaffold
{
    public const string TopCanvasName = "FadeCanvas";
    private const int TopSortingOrder = 100;

    private SoundManager? sounds;
    private UiManager? dialogs;
    private Image? fadingLayer;

    private SceneScaffold(World world, GameContent content)
    {
        World = world;
        Content = content;
        Camera = Ui.Camera(world);
        Canvas = Ui.Canvas(world);
    }

    public World World { get; }
    public GameContent Content { get; }
    public SceneObject Camera { get; }
    public SceneObject Canvas { get; }

    public SoundManager Sounds => sounds ?? throw Missing(nameof(WithSoundCues));
    public UiManager Dialogs => dialogs ?? throw Missing(nameof(WithDialogs));
    /// Clear until a script fades it in; it never takes a tap.
    public Image FadingLayer => fadingLayer ?? throw Missing(nameof(WithFadingLayer));

    public static SceneScaffold Begin(World world, GameContent content) => new(world, content);

    public SceneScaffold WithSoundCues()
    {
        sounds = SoundCues.Add(World, Content);
        return this;
    }

    /// <param name="back">what the device's back does on this screen when no dialog or panel is up.</param>
    public SceneScaffold WithDialogs(ScreenBack back)
    {
        dialogs = global::CaseShop.Content.Dialogs.Add(World, Content, back);
        return this;
    }

    /// Adds the settings panel to the dialogs; <see cref="SettingsDialog.Gear"/> makes the button that opens it.
    public SceneScaffold WithSettings()
    {
        SettingsDialog.Add(Dialogs, Content.Art);
        return this;
    }

    public SceneScaffold WithFadingLayer()
    {
        var top = Ui.Canvas(World, TopCanvasName, TopSortingOrder);
        fadingLayer = Ui.Fill(top, "FadingLayer").AddComponent<Image>();
        fadingLayer.Color = Palette.Cream.WithAlpha(0);
        fadingLayer.RaycastTarget = false;
        return this;
    }

    private static InvalidOperationException Missing(string step) =>
        new($"The scene asks for a part it did not add: call {step} first.");
}
