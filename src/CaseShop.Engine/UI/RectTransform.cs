using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// The rectangle of a UI element, laid out against its parent's rectangle by anchors, pivot and size.
/// Units are reference-canvas units; the canvas root scales them into world units, so every element has a world position.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Size beyond the anchors' span; with point anchors it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector3 AnchoredPosition3D { get; set; }

    public Vector2 AnchoredPosition
    {
        get => new(AnchoredPosition3D.X, AnchoredPosition3D.Y);
        set => AnchoredPosition3D = new Vector3(value, AnchoredPosition3D.Z);
    }

    public Vector2 Size => SizeDelta + ParentSize * (AnchorMax - AnchorMin);

    public override Vector3 LocalPosition
    {
        get => new Vector3(AnchorReference(), 0) + AnchoredPosition3D;
        set => AnchoredPosition3D = value - new Vector3(AnchorReference(), 0);
    }

    /// <summary>The rectangle in this element's own space: (x, y) is its lower-left corner.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var min = -Pivot * size;
            return (min, min + size);
        }
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = LocalRect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(min.X, max.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(max.X, max.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(max.X, min.Y, 0), m);
    }

    /// <summary>True when the world point falls inside the rectangle (tested in the element's own plane).</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>Sets anchors to fill the parent exactly.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition3D = Vector3.Zero;
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (Parent is not RectTransform p) return Vector2.Zero;
        var (pMin, pMax) = p.LocalRect;
        var span = pMax - pMin;
        var a = pMin + AnchorMin * span;
        var b = pMin + AnchorMax * span;
        return a + (b - a) * Pivot;
    }
}
