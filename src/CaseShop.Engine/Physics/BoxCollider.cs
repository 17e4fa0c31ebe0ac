/*
 * Describes its box as two local corners, half of Size to either side of Center, and leaves both
 * the ray cast and the world bounds to the base class.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>A box in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public override bool IsFlat => false;

    public override bool Raycast(Ray ray, out RaycastHit hit) => RaycastLocalBox(ray, Center - Size / 2, Center + Size / 2, out hit);
    public override (Vector3 Min, Vector3 Max) WorldBounds() => BoundsOfLocalBox(Center - Size / 2, Center + Size / 2);
}
