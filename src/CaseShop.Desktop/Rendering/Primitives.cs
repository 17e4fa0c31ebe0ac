using System.Numerics;
using CaseShop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CaseShop.Desktop.Rendering;

/// Textured triangles in window pixels, batched by the graphics layer. Texture 0 means the plain white texture.
/// Each triangle goes out as a quad with its last corner twice: the batch then stays in the one mode the library's
/// own shapes use, and a change of mode (which would drop the bound texture) never happens.
internal static class Primitives
{
    public static void Triangles(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uv, Color colour)
    {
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
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// Records a parallelogram from its corner at texture (0, 0) along the sides to (1, 0) and (0, 1), showing the
    /// unit-square triangles <paramref name="unitShape"/>; with <paramref name="flipV"/> the texture's first row is at the
    /// top. <paramref name="source"/> is the object that draws it.
    public static void Shape(DrawList list, in Drawable texture, Vector2 origin, Vector2 right, Vector2 up, ReadOnlySpan<Vector2> unitShape, bool flipV, Color colour, SceneObject? source = null)
    {
        Span<Vector2> points = stackalloc Vector2[unitShape.Length];
        Span<Vector2> uv = stackalloc Vector2[unitShape.Length];
        for (int i = 0; i < unitShape.Length; i++)
        {
            var s = unitShape[i];
            points[i] = origin + right * s.X + up * s.Y;
            uv[i] = flipV ? new Vector2(s.X, 1 - s.Y) : s;
        }
        list.Add(texture.Id, texture.Version, texture.Opaque, points, uv, colour, source);
    }

    private static void Vertex(Vector2 point, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }
}
