using System.Numerics;
using Raylib_cs;

namespace CaseShop.Desktop.Rendering;

/// Textured triangles in window pixels, batched by the graphics layer. Texture 0 means the plain white texture.
/// Each triangle goes out as a quad with its last corner twice: the batch then stays in the one mode the library's
/// own shapes use, and a change of mode (which would drop the bound texture) never happens.
internal static class Primitives
{
    /// Returns the area the triangles cover, in window pixels squared.
    public static float Triangles(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uv, Color colour)
    {
        float area = 0;
        Rlgl.SetTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 0; i + 2 < points.Length; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(points[i], uv[i]);
            Vertex(points[i + 1], uv[i + 1]);
            Vertex(points[i + 2], uv[i + 2]);
            Vertex(points[i + 2], uv[i + 2]);
            area += MathF.Abs(Cross(points[i + 1] - points[i], points[i + 2] - points[i])) / 2;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        return area;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Vertex(Vector2 point, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    /// A parallelogram from its corner at texture (0, 0) along the sides to (1, 0) and (0, 1), showing the unit-square
    /// triangles <paramref name="unitShape"/>; with <paramref name="flipV"/> the texture's first row is at the top.
    public static float Shape(uint texture, Vector2 origin, Vector2 right, Vector2 up, ReadOnlySpan<Vector2> unitShape, bool flipV, Color colour)
    {
        Span<Vector2> points = stackalloc Vector2[unitShape.Length];
        Span<Vector2> uv = stackalloc Vector2[unitShape.Length];
        for (int i = 0; i < unitShape.Length; i++)
        {
            var s = unitShape[i];
            points[i] = origin + right * s.X + up * s.Y;
            uv[i] = flipV ? new Vector2(s.X, 1 - s.Y) : s;
        }
        return Triangles(texture, points, uv, colour);
    }
}
