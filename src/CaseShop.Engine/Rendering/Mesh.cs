/*
 * Holds geometry as parallel arrays: each three entries of Triangles index one triangle's corners
 * in Vertices. Normals are not kept in step, so RecalculateNormals has to run again after vertices
 * or triangles change.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>Triangles with texture coordinates, in the local space of the object that shows them.</summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uv { get; set; } = Array.Empty<Vector2>();
    public int[] Triangles { get; set; } = Array.Empty<int>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector4[] Tangents { get; set; } = Array.Empty<Vector4>();

    public void Clear()
    {
        Vertices = Array.Empty<Vector3>();
        Uv = Array.Empty<Vector2>();
        Triangles = Array.Empty<int>();
        Normals = Array.Empty<Vector3>();
        Tangents = Array.Empty<Vector4>();
    }

    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            // Left unnormalised, so larger triangles weigh more in a shared vertex's sum. Corners
            // (0,0,0), (1,0,0), (0,1,0) give (0,0,1); the reverse winding gives (0,0,-1).
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        // A vertex with a zero sum, such as one in no triangle, gets +z, since normalising zero
        // would yield NaN.
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i] == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(normals[i]);
        Normals = normals;
    }
}
