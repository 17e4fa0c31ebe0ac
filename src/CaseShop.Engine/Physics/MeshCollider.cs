/*
 * Casts rays against a mesh triangle by triangle in local space and keeps the nearest hit, with
 * its texture coordinate interpolated from the corners. World bounds come from the local box of
 * the vertices, handed to the base class. Both walk the whole mesh on each call, so their cost
 * grows with its size.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>The triangles of a mesh (its own, or the object's MeshFilter's); a hit reports the texture coordinate under it.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }
    public override bool IsFlat => false;

    /// <summary>
    /// Looked up on each use, so a mesh swapped on the filter takes effect at once; an explicitly
    /// set Mesh wins.
    /// </summary>
    private Mesh? Shape => Mesh ?? SceneObject.GetComponent<MeshFilter>()?.Mesh;

    public override bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var mesh = Shape;
        if (mesh is null || mesh.Triangles.Length < 3) return false;
        var toLocal = Transform.WorldToLocal;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        float best = float.PositiveInfinity;
        Vector2 bestUv = default;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            // Distances compare directly because the triangles share one local ray; on a tie the
            // earlier triangle stays.
            if (!Intersect(origin, direction, v[a], v[b], v[c], out float t, out float u, out float w) || t >= best) continue;
            best = t;
            // Without one coordinate per vertex the hit reports zero. The first corner weighs what
            // the others leave: u = 0.25 and w = 0.25 give it 0.5.
            if (mesh.Uv.Length == v.Length)
                bestUv = mesh.Uv[a] * (1 - u - w) + mesh.Uv[b] * u + mesh.Uv[c] * w;
        }
        if (float.IsPositiveInfinity(best)) return false;
        var point = Transform.TransformPoint(origin + direction * best);
        hit = new RaycastHit(this, point, Vector3.Distance(ray.Origin, point), bestUv);
        return true;
    }

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var mesh = Shape;
        // With no vertices the bounds shrink to the object's position, rather than the inverted
        // infinities the loop starts from.
        if (mesh is null || mesh.Vertices.Length == 0) return (Transform.Position, Transform.Position);
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        foreach (var p in mesh.Vertices)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        // The corners of the local box are transformed, not the vertices, so a rotated mesh can
        // get a box looser than its shape.
        return BoundsOfLocalBox(lo, hi);
    }

    /// <summary>Two-sided ray and triangle test; u and w weigh the second and third corner.</summary>
    private static bool Intersect(Vector3 o, Vector3 d, Vector3 p0, Vector3 p1, Vector3 p2, out float t, out float u, out float w)
    {
        t = u = w = 0;
        var e1 = p1 - p0;
        var e2 = p2 - p0;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero when the ray runs parallel to the triangle or the triangle has no area. The
        // sign is not tested, which is what lets both sides be hit.
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1 / det;
        var s = o - p0;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        w = Vector3.Dot(d, q) * inv;
        if (w < 0 || u + w > 1) return false;
        t = Vector3.Dot(e2, q) * inv;
        // A negative t means the triangle lies behind the origin.
        return t >= 0;
    }
}
