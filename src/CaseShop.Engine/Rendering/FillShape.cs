using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// The part of an image that its fill shows, as triangles in the unit square of the image (u right, v up), which are
/// also the texture coordinates. Radial fills sweep clockwise from the top; the sweep breaks at the corners so that
/// each triangle's outer edge lies on one side of the square.
/// </summary>
public static class FillShape
{
    /// <summary>Enough room for any fill: a radial fill has at most five pieces.</summary>
    public const int MaxVertices = 15;

    private static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>Writes the triangles (three vertices each) into <paramref name="into"/> and returns how many vertices it wrote.</summary>
    public static int Build(ImageType type, FillMethod method, int origin, float amount, Span<Vector2> into)
    {
        if (type == ImageType.Simple) return Rectangle(0, 0, 1, 1, into);
        if (amount <= 0) return 0;
        return method switch
        {
            FillMethod.Horizontal => origin == 1 ? Rectangle(1 - amount, 0, 1, 1, into) : Rectangle(0, 0, amount, 1, into),
            FillMethod.Vertical => origin == 1 ? Rectangle(0, 1 - amount, 1, 1, into) : Rectangle(0, 0, 1, amount, into),
            _ => Radial(amount, into),
        };
    }

    private static int Rectangle(float u0, float v0, float u1, float v1, Span<Vector2> into)
    {
        into[0] = new(u0, v0); into[1] = new(u0, v1); into[2] = new(u1, v1);
        into[3] = new(u0, v0); into[4] = new(u1, v1); into[5] = new(u1, v0);
        return 6;
    }

    private static int Radial(float amount, Span<Vector2> into)
    {
        float sweep = Math.Min(amount, 1) * 360f;
        int count = 0;
        float from = 0;
        while (from < sweep)
        {
            float to = Math.Min(sweep, MathF.Floor((from + 45f) / 90f) * 90f + 45f);
            into[count++] = centre;
            into[count++] = OnEdge(from);
            into[count++] = OnEdge(to);
            from = to;
        }
        return count;
    }

    /// <summary>Where a ray from the centre, at a clockwise angle from straight up, leaves the unit square.</summary>
    private static Vector2 OnEdge(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        float reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return centre + direction * reach;
    }
}
