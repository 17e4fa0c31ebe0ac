using System.Numerics;
using System.Runtime.InteropServices;
using CaseShop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CaseShop.Desktop.Rendering;

/// A frame's drawing recorded before it is handed to the graphics layer, so the renderer can compare it with an
/// earlier frame's and leave out what is hidden or already drawn. Grows once, then allocates nothing.
internal sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[64];
    private Vector2[] points = new Vector2[384];
    private Vector2[] uv = new Vector2[384];
    private int vertices;

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index] => ref commands[index];

    public void Clear()
    {
        Count = 0;
        vertices = 0;
    }

    /// Records triangles (three points each) of a texture (0: the plain white one), drawn by <paramref name="source"/>.
    public void Add(uint texture, int version, bool opaqueTexture, ReadOnlySpan<Vector2> trianglePoints, ReadOnlySpan<Vector2> triangleUv, Color colour, SceneObject? source = null)
    {
        int count = trianglePoints.Length - trianglePoints.Length % 3;
        if (count == 0) return;
        EnsureVertices(vertices + count);
        trianglePoints[..count].CopyTo(points.AsSpan(vertices));
        triangleUv[..count].CopyTo(uv.AsSpan(vertices));
        float area = 0;
        for (int i = 0; i < count; i += 3)
            area += MathF.Abs(Cross(trianglePoints[i + 1] - trianglePoints[i], trianglePoints[i + 2] - trianglePoints[i])) / 2;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var p in trianglePoints[..count])
        {
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        if (Count == commands.Length) Array.Resize(ref commands, Count * 2);
        commands[Count++] = new DrawCommand(texture, version, opaqueTexture, colour, vertices, count, area, new Rectangle(left, top, right - left, bottom - top), source);
        vertices += count;
    }

    /// The index of the last command that covers the whole of <paramref name="view"/> opaquely (everything before it is
    /// hidden), or 0 when none does.
    public int LastCoverOf(Rectangle view)
    {
        for (int i = Count - 1; i > 0; i--)
            if (Covers(commands[i], view)) return i;
        return 0;
    }

    /// Whether command <paramref name="index"/> covers the whole of <paramref name="view"/> opaquely.
    public bool Covers(int index, Rectangle view) => index < Count && Covers(commands[index], view);

    /// How many commands, from <paramref name="from"/> here and from <paramref name="otherFrom"/> in
    /// <paramref name="other"/>, are the same draws in the same order.
    public int MatchLength(int from, DrawList other, int otherFrom)
    {
        int n = 0;
        while (from + n < Count && otherFrom + n < other.Count && SameAs(from + n, other, otherFrom + n)) n++;
        return n;
    }

    /// Makes this list a copy of <paramref name="count"/> commands of <paramref name="source"/> from <paramref name="from"/>.
    public void CopyFrom(DrawList source, int from, int count)
    {
        Clear();
        for (int i = from; i < from + count; i++)
        {
            var c = source.commands[i];
            Add(c.Texture, c.Version, c.OpaqueTexture, source.points.AsSpan(c.First, c.Count), source.uv.AsSpan(c.First, c.Count), c.Colour, c.Source);
        }
    }

    /// Hands the commands of [from, to) that reach into <paramref name="within"/> to the graphics layer, in order, and
    /// counts them. Opaque ones of at least <paramref name="unblendedArea"/> go without blending, which gives the same
    /// pixels for less work.
    public void Draw(int from, int to, DrawTally tally, RectInt within, float unblendedArea = float.MaxValue)
    {
        for (int i = from; i < to; i++)
        {
            ref readonly var c = ref commands[i];
            var reached = Reach(i, within);
            if (reached.IsEmpty) continue;
            bool unblended = IsUnblended(i, unblendedArea);
            if (unblended)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
            }
            Primitives.Triangles(c.Texture, points.AsSpan(c.First, c.Count), uv.AsSpan(c.First, c.Count), c.Colour);
            if (unblended)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
            tally.Add(MathF.Min(c.Area, reached.Area));
        }
    }

    /// The pixels command <paramref name="index"/> can touch, a pixel wider on every side, within <paramref name="within"/>.
    public RectInt Reach(int index, RectInt within)
    {
        var b = commands[index].Bounds;
        int left = (int)MathF.Floor(b.X) - 1, top = (int)MathF.Floor(b.Y) - 1;
        int right = (int)MathF.Ceiling(b.X + b.Width) + 1, bottom = (int)MathF.Ceiling(b.Y + b.Height) + 1;
        return new RectInt(left, top, right - left, bottom - top).Intersect(within);
    }

    /// Whether the command goes without blending when drawn with <paramref name="unblendedArea"/>.
    public bool IsUnblended(int index, float unblendedArea) => commands[index].Opaque && commands[index].Area >= unblendedArea;

    public ReadOnlySpan<Vector2> PointsOf(int index) => points.AsSpan(commands[index].First, commands[index].Count);
    public ReadOnlySpan<Vector2> UvOf(int index) => uv.AsSpan(commands[index].First, commands[index].Count);

    public float AreaOf(int from, int to)
    {
        float area = 0;
        for (int i = from; i < to; i++) area += commands[i].Area;
        return area;
    }

    /// Whether command <paramref name="index"/> puts the same pixels on the screen as <paramref name="other"/>'s
    /// command <paramref name="otherIndex"/>: the same texture content, tint and triangles.
    public bool SameAs(int index, DrawList other, int otherIndex)
    {
        ref readonly var a = ref commands[index];
        ref readonly var b = ref other.commands[otherIndex];
        // The library's colour compares through object equality, which boxes; its four bytes are compared here.
        return a.Texture == b.Texture && a.Version == b.Version && a.Count == b.Count
            && a.Colour.R == b.Colour.R && a.Colour.G == b.Colour.G && a.Colour.B == b.Colour.B && a.Colour.A == b.Colour.A
            && MemoryMarshal.AsBytes(points.AsSpan(a.First, a.Count)).SequenceEqual(MemoryMarshal.AsBytes(other.points.AsSpan(b.First, b.Count)))
            && MemoryMarshal.AsBytes(uv.AsSpan(a.First, a.Count)).SequenceEqual(MemoryMarshal.AsBytes(other.uv.AsSpan(b.First, b.Count)));
    }

    private static bool Covers(in DrawCommand c, Rectangle view)
    {
        if (!c.Opaque) return false;
        // An axis-aligned rectangle fills its bounds exactly; any other shape leaves gaps in them.
        var b = c.Bounds;
        float boundsArea = b.Width * b.Height;
        return MathF.Abs(c.Area - boundsArea) <= boundsArea * 1e-4f
            && b.X <= view.X && b.Y <= view.Y && b.X + b.Width >= view.X + view.Width && b.Y + b.Height >= view.Y + view.Height;
    }

    private void EnsureVertices(int needed)
    {
        if (points.Length >= needed) return;
        int size = Math.Max(needed, points.Length * 2);
        Array.Resize(ref points, size);
        Array.Resize(ref uv, size);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
