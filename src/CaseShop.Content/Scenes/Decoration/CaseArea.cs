using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The four markers round the case that bound where stickers and glitter land: hidden points at the case's edges.
public sealed class CaseArea
{
    private readonly SceneObject caseRect, minX, maxX, minY, maxY;
    private readonly Vector2 size, centre;

    /// Markers at the edges of a rectangle <paramref name="size"/> large at <paramref name="centre"/> of <paramref name="caseRect"/>.
    public CaseArea(SceneObject caseRect, Vector2 size, Vector2 centre = default, string name = "AreaMarkers")
    {
        this.caseRect = caseRect;
        this.size = size;
        this.centre = centre;
        var markers = Ui.Element(caseRect, name, centre, size);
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

    /// The world point at <paramref name="share"/> of the way across the area that bounds <paramref name="item"/>, from
    /// its lower left corner (0, 0) to its upper right (1, 1).
    public static Vector3 Within(SlotDrag item, Vector2 share)
    {
        var min = new Vector3(item.min_x.Transform.Position.X, item.min_y.Transform.Position.Y, 0);
        var max = new Vector3(item.max_x.Transform.Position.X, item.max_y.Transform.Position.Y, 0);
        return min + (max - min) * new Vector3(share, 0);
    }

    /// The area for a tool whose working point lies <paramref name="offset"/> from its centre and reaches
    /// <paramref name="reach"/> round that point: with its centre inside, all it puts down lands inside this area.
    public CaseArea ForToolPoint(Vector2 offset, float reach, string name) =>
        new(caseRect, size - new Vector2(2 * reach, 2 * reach), centre - offset, name);
}
