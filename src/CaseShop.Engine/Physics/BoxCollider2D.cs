/*
 * Presents the rectangle as a box of no thickness at local z = 0, so the base class's box code
 * serves it too; its bounds gain depth only when the object is tilted.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>A flat rectangle in the object's local x-y plane.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public override bool IsFlat => true;

    public override bool Raycast(Ray ray, out RaycastHit hit) => RaycastLocalBox(ray, Min, Max, out hit);
    public override (Vector3 Min, Vector3 Max) WorldBounds() => BoundsOfLocalBox(Min, Max);

    private Vector3 Min => new(Offset - Size / 2, 0);
    private Vector3 Max => new(Offset + Size / 2, 0);
}
