using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The four markers round the case that bound where stickers and glitter land: hidden points at the case's edges.
public sealed class CaseArea
{
    private readonly SceneObject minX, maxX, minY, maxY;

    /// Markers at the edges of <paramref name="caseRect"/>, a UI element <paramref name="size"/> large at its centre.
    public CaseArea(SceneObject caseRect, Vector2 size)
    {
        var markers = Ui.Element(caseRect, "AreaMarkers", Vector2.Zero, size);
        minX = Ui.Element(markers, "min_x", new Vector2(-size.X / 2, 0), Vector2.Zero);
        maxX = Ui.Element(markers, "max_x", new Vector2(size.X / 2, 0), Vector2.Zero);
        minY = Ui.Element(markers, "min_y", new Vector2(0, -size.Y / 2), Vector2.Zero);
        maxY = Ui.Element(markers, "max_y", new Vector2(0, size.Y / 2), Vector2.Zero);
    }

    public void Bound(SlotDrag item)
    {
        item.min_x = minX;
        item.max_x = maxX;
        item.min_y = minY;
        item.max_y = maxY;
    }
}
