using System.Numerics;

namespace CaseShop.Engine;

/// A half-line from an origin along a unit direction.
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
