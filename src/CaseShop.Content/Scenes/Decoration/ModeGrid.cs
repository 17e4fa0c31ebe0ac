using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content;

/// A mode's grid of choices at the bottom of a decoration scene: a cream tray with a row (or two) of round picture
/// buttons, each calling its scene operation with its own number (buttons dip while pressed).
public static class ModeGrid
{
    public const float ButtonSide = 150;
    private const float Gap = 24;

    /// <paramref name="pictureOf"/> gives button n's picture; <paramref name="choose"/> is the scene's operation.
    public static SceneObject Build(SceneObject parent, string name, Vector2 position, int count, int perRow, ArtLibrary art,
        Func<int, Sprite> pictureOf, Action<int> choose)
    {
        int rows = (count + perRow - 1) / perRow;
        // The tray's card stands above its shadow: the picture is that much taller and the buttons sit that much higher.
        var size = new Vector2(perRow * (ButtonSide + Gap) + Gap * 2, rows * (ButtonSide + Gap) + Gap * 2 + UiShapes.PanelDrop);
        float lift = UiShapes.PanelDrop / 2;
        var tray = Ui.Image(parent, name, position, size, art.Procedural(UiShapes.Panel(Palette.Cream, 0), (int)size.X, (int)size.Y)).SceneObject;
        for (int n = 0; n < count; n++)
        {
            int row = n / perRow, col = n % perRow;
            int inRow = Math.Min(perRow, count - row * perRow);
            var at = new Vector2((col - (inRow - 1) / 2f) * (ButtonSide + Gap), ((rows - 1) / 2f - row) * (ButtonSide + Gap) + lift);
            int number = n;
            Ui.Button(tray, $"Choice{n}", at, new Vector2(ButtonSide, ButtonSide), pictureOf(n), Palette.White, () => choose(number));
        }
        return tray;
    }

    /// A tap on the first choice of <paramref name="grid"/>, for the hand that shows it.
    public static (Vector2 From, Vector2 To) TapOnFirst(SceneObject grid)
    {
        var first = StepGuide.OnCanvas(grid.Transform.GetChild(0).SceneObject);
        return (first, first);
    }
}
