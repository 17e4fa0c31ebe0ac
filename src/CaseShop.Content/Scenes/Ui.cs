using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Shorthands the scene builders use to lay out UI. Positions are anchored positions from the parent's centre,
/// in reference-canvas units (the canvas is 1080 × 1920, y up).
public static class Ui
{
    public static SceneObject Camera(World world)
    {
        var o = world.CreateObject("Main Camera");
        o.Transform.Position = new Vector3(0, 0, -10);
        o.Tag = "MainCamera";
        // Shown in the letterbox bars of a window that is not 9:16.
        o.AddComponent<Camera>().Background = Palette.Blush;
        return o;
    }

    public static SceneObject Canvas(World world, string name = "Canvas", int sortingOrder = 0) =>
        Engine.Canvas.Create(world, name, sortingOrder);

    /// An empty UI element.
    public static SceneObject Element(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = parent.CreateUiChild(name);
        o.RectTransform.AnchoredPosition = position;
        o.RectTransform.SizeDelta = size;
        return o;
    }

    /// An element that fills its parent.
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = parent.CreateUiChild(name);
        o.RectTransform.Stretch();
        return o;
    }

    public static Image Image(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite, Color? color = null)
    {
        var image = Element(parent, name, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Engine.Color.White;
        return image;
    }

    public static Text Text(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var text = Element(parent, name, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// A button with a picture (or a plain colour) that runs <paramref name="onClick"/>.
    public static Button Button(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite? sprite, Color color, Action onClick)
    {
        var image = Image(parent, name, position, size, sprite, color);
        var button = image.SceneObject.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// The label of a button: white, bold, with the plum outline, over the whole button.
    public static Text Label(SceneObject button, string value, float fontSize)
    {
        var text = button.CreateUiChild("Label").AddComponent<Text>();
        text.SceneObject.RectTransform.Stretch();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Engine.Color.White;
        return text.Outlined(fontSize / 10);
    }

    /// Gives a text the plum outline that keeps it readable on any colour.
    public static Text Outlined(this Text text, float width)
    {
        text.OutlineColor = Palette.Ink;
        text.OutlineWidth = width;
        return text;
    }
}
