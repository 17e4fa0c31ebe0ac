using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Where a ray met a collider; TextureCoord is set for mesh colliders with texture coordinates.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance, Vector2 TextureCoord);
