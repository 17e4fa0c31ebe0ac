using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The game's two button looks from the shared art: a labelled pill, and a round button carrying an icon.
public static class Buttons
{
    public const float PillAspect = 0.36f;
    private const float RoundAspect = 210f / 200f;

    /// A pill button; a long label takes a smaller <paramref name="labelSize"/> so it stays clear of the rounded ends,
    /// and pills of different widths side by side share one <paramref name="height"/>.
    public static Button Pill(SceneObject parent, string name, string label, Vector2 position, float width, Color colour, ArtLibrary art, Action onClick,
        float? labelSize = null, float? height = null)
    {
        var size = new Vector2(width, height ?? width * PillAspect);
        var button = Ui.Button(parent, name, position, size, art.Procedural(UiShapes.Button(colour), (int)size.X, (int)size.Y), Palette.White, onClick);
        Ui.Label(button.SceneObject, label, labelSize ?? MathF.Min(68, size.Y * 0.4f));
        return button;
    }

    /// A round button; <paramref name="icon"/> sits in its middle, or none for a plain one.
    public static Button Round(SceneObject parent, string name, Sprite? icon, Vector2 position, float width, Color colour, ArtLibrary art, Action onClick)
    {
        var size = new Vector2(width, width * RoundAspect);
        var button = Ui.Button(parent, name, position, size, art.Svg("ui/button_round.svg", (int)size.X, (int)size.Y, colour), Palette.White, onClick);
        if (icon is not null) Ui.Image(button.SceneObject, "Icon", new Vector2(0, width * 0.04f), new Vector2(width * 0.58f, width * 0.58f), icon);
        return button;
    }

    /// The click cue of <paramref name="world"/>'s scene: for buttons with nothing else to do on a tap.
    public static Action ClickCue(World world) => () => world.Registry.Use<SoundManager>()?.PlayClickSound();

    /// The click cue, then the action: for buttons whose own action makes no sound.
    public static Action WithClick(World world, Action action) => () =>
    {
        world.Registry.Use<SoundManager>()?.PlayClickSound();
        action();
    };
}
