/*
 * Base of the shapes held by the physics world, which a collider joins when attached and leaves
 * when detached. Subclasses supply the ray cast and the world bounds; those that are boxes pass
 * local corners to the two helpers here, which do the work between local and world space.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>A shape that ray casts, pointer events and trigger overlaps can find. Flat (2D) colliders overlap only flat ones.</summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    internal int Id { get; private set; } = Interlocked.Increment(ref nextId);

    public bool IsTrigger { get; set; }
    public abstract bool IsFlat { get; }

    public abstract bool Raycast(Ray ray, out RaycastHit hit);

    /// <summary>The world-space box around the shape.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();

    /// <summary>
    /// The physics world orders its trigger pairs by Id, so two colliders must not share one.
    /// </summary>
    internal override void TakeFreshIdentity() => Id = Interlocked.Increment(ref nextId);
    internal override void OnAttached() => World.Physics.Add(this);
    internal override void OnDetached() => World.Physics.Remove(this);

    /// <summary>Casts a world ray in the collider's local space against an axis-aligned local box.</summary>
    protected bool RaycastLocalBox(Ray ray, Vector3 min, Vector3 max, out RaycastHit hit)
    {
        hit = default;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        // Left unnormalised on purpose: a distance t along the local ray then marks the same point
        // as t along the world ray, even under scale.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        // Starting at 0 drops whatever lies behind the origin; a ray that starts inside the box
        // hits at its own origin.
        float tMin = 0, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(origin, axis), d = Component(direction, axis);
            float lo = Component(min, axis), hi = Component(max, axis);
            // Parallel to this pair of faces: dividing would blow up, and the ray can only hit if
            // it already lies between them.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            // Entry and exit distances for this axis. From z = -5 along +z, a box from -0.5 to 0.5
            // gives 4.5 and 5.5; the ray hits if the ranges of the three axes overlap.
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        var worldPoint = Transform.TransformPoint(origin + direction * tMin);
        hit = new RaycastHit(this, worldPoint, Vector3.Distance(ray.Origin, worldPoint), Vector2.Zero);
        return true;
    }

    protected (Vector3, Vector3) BoundsOfLocalBox(Vector3 min, Vector3 max)
    {
        var m = Transform.LocalToWorld;
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        // The three low bits of i pick min or max on x, y and z, which visits all eight corners;
        // under rotation any of them can be the extreme one.
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var w = Vector3.Transform(corner, m);
            lo = Vector3.Min(lo, w);
            hi = Vector3.Max(hi, w);
        }
        return (lo, hi);
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
