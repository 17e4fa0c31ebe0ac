using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Draws objects into a picture of a UI element's rectangle, in software, walked and drawn as the screen draws them:
/// in draw order, images through their fill and their drawn corners (a pressed button's squeeze included), tinted
/// and faded by the canvas groups above them, raw images and textured meshes, each texture sampled with its own
/// filter. Texts and particles are left out; a picture of a finished piece needs none of them.
/// </summary>
public static class UiSnapshot
{
    /// <summary>Pixel centres are nudged off the diagonals that triangles' shared edges run along, so no pixel is drawn twice.</summary>
    private static readonly Vector2 PixelCentre = new(0.5f + 1f / 1024, 0.5f + 1f / 4096);

    /// <summary>
    /// The element's rectangle at <paramref name="height"/> pixels high, its width in proportion; clear where nothing is drawn.
    /// With <paramref name="only"/> (an object inside the element) just that part is drawn, in the same frame.
    /// </summary>
    public static Texture2D Render(RectTransform root, int height, SceneObject? only = null)
    {
        var drawOrder = new List<SceneObject>();
        SceneGraph.CollectDrawOrder(only ?? root.SceneObject, drawOrder);
        return Render(root, height, drawOrder);
    }

    /// <summary>
    /// The objects of <paramref name="drawOrder"/>, one over the other in that order, where they lie over the rectangle of
    /// <paramref name="frame"/>: with the world's whole draw order it is the part of the screen the element covers.
    /// The alpha of canvas groups on and above the element is left out, so a fading screen draws its pieces whole.
    /// </summary>
    public static Texture2D Render(RectTransform frame, int height, IReadOnlyList<SceneObject> drawOrder)
    {
        var (min, max) = frame.LocalRect;
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0 || height <= 0) throw new ArgumentException($"'{frame.Name}' has no area to draw.");
        float scale = height / size.Y;
        var picture = new Texture2D(Math.Max(1, (int)MathF.Round(size.X * scale)), height, frame.Name);
        var toPicture = frame.WorldToLocal * Matrix4x4.CreateTranslation(-min.X, -min.Y, 0) * Matrix4x4.CreateScale(scale, scale, 1);
        foreach (var o in drawOrder) Draw(o, frame.SceneObject, toPicture, picture);
        return picture;
    }

    /// <summary>
    /// Keeps of <paramref name="picture"/> only what lies on <paramref name="shape"/>, a picture over the same
    /// rectangle, of any size: its alpha, sampled where each pixel lies, limits the picture's.
    /// </summary>
    public static void ClipTo(Texture2D picture, Texture2D shape)
    {
        bool made = MadeForTheDraw(shape);
        var pixels = picture.Pixels;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                int i = (y * picture.Width + x) * 4 + 3;
                float keep = Sample(shape, (x + 0.5f) / picture.Width, (y + 0.5f) / picture.Height).W;
                pixels[i] = (byte)MathF.Round(Math.Min(pixels[i] / 255f, keep) * 255);
            }
        if (made) shape.ReleasePixels();
    }

    /// <summary>The smallest part of the picture that holds everything drawn, so a piece drawn in a roomy square keeps no empty margin.</summary>
    public static Texture2D Trimmed(Texture2D picture)
    {
        int minX = picture.Width, minY = picture.Height, maxX = -1, maxY = -1;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture.Pixels[(y * picture.Width + x) * 4 + 3] == 0) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        if (maxX < 0 || (minX == 0 && minY == 0 && maxX == picture.Width - 1 && maxY == picture.Height - 1)) return picture;
        var trimmed = new Texture2D(maxX - minX + 1, maxY - minY + 1, picture.Name);
        int rowBytes = trimmed.Width * 4;
        for (int y = 0; y < trimmed.Height; y++)
            Array.Copy(picture.Pixels, ((minY + y) * picture.Width + minX) * 4, trimmed.Pixels, y * rowBytes, rowBytes);
        return trimmed;
    }

    private static void Draw(SceneObject o, SceneObject frame, Matrix4x4 toPicture, Texture2D picture)
    {
        foreach (var c in o.Components)
        {
            if (c is Image { Enabled: true } image) DrawImage(picture, image, toPicture, SceneGraph.GroupAlpha(o, stopAt: frame));
            else if (c is RawImage { Enabled: true } raw)
                DrawQuad(picture, Corners(raw.RectTransform, toPicture), raw.Texture, raw.Color, SceneGraph.GroupAlpha(o, stopAt: frame), []);
            else if (c is MeshRenderer { Enabled: true } mesh && o.GetComponent<MeshFilter>()?.Mesh is { } shape)
                DrawMesh(picture, shape, mesh.Transform.LocalToWorld * toPicture, mesh.Material);
        }
    }

    private static void DrawImage(Texture2D picture, Image image, Matrix4x4 toPicture, float groupAlpha)
    {
        var quad = Corners(image.RectTransform, toPicture);
        if (image.PreserveAspect && image.Sprite is { } sprite) AspectFit.Into(ref quad.Origin, ref quad.Right, ref quad.Up, sprite.Aspect);
        if (image.Type == ImageType.Simple)
        {
            DrawQuad(picture, quad, image.Sprite?.Texture, image.Color, groupAlpha, []);
            return;
        }
        Span<Vector2> fill = stackalloc Vector2[FillShape.MaxVertices];
        int vertices = FillShape.Build(image.Type, image.FillMethod, image.FillOrigin, image.FillAmount, fill);
        if (vertices > 0) DrawQuad(picture, quad, image.Sprite?.Texture, image.Color, groupAlpha, fill[..vertices]);
    }

    /// <summary>The element's lower-left corner and its two sides in picture pixels, as the screen draws them.</summary>
    private static (Vector2 Origin, Vector2 Right, Vector2 Up) Corners(RectTransform rect, Matrix4x4 toPicture)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        SceneGraph.GetDrawCorners(rect, corners);
        var origin = Flat(Vector3.Transform(corners[0], toPicture));
        return (origin, Flat(Vector3.Transform(corners[3], toPicture)) - origin, Flat(Vector3.Transform(corners[1], toPicture)) - origin);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Draws the part of the quad that <paramref name="fill"/> (triangles in the quad's unit square) covers, or all of it
    /// when <paramref name="fill"/> is empty.
    /// </summary>
    private static void DrawQuad(Texture2D picture, (Vector2 Origin, Vector2 Right, Vector2 Up) quad, Texture2D? texture, Color tint, float groupAlpha, ReadOnlySpan<Vector2> fill)
    {
        float alpha = tint.A * groupAlpha;
        var (o, r, u) = quad;
        float det = r.X * u.Y - r.Y * u.X;
        if (alpha <= 0 || MathF.Abs(det) < 1e-6f) return;

        ReadOnlySpan<Vector2> points = [o, o + r, o + u, o + r + u];
        var (x0, y0, x1, y1) = Bounds(picture, points);
        bool made = MadeForTheDraw(texture);
        var pixels = picture.Pixels;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var d = new Vector2(x, y) + PixelCentre - o;
                float a = (d.X * u.Y - d.Y * u.X) / det, b = (r.X * d.Y - r.Y * d.X) / det;
                if (a < 0 || a >= 1 || b < 0 || b >= 1 || (fill.Length > 0 && !InTriangles(fill, new Vector2(a, b)))) continue;
                var texel = texture is null ? Vector4.One : Sample(texture, a, b);
                Blend(pixels, (y * picture.Width + x) * 4, texel * new Vector4(tint.R, tint.G, tint.B, alpha));
            }
        if (made) texture!.ReleasePixels();
    }

    private static void DrawMesh(Texture2D picture, Mesh mesh, Matrix4x4 toPicture, Material? material)
    {
        var texture = material?.GetTexture(MeshRenderer.MainTexture);
        var tint = material?.Color ?? Color.White;
        var t = mesh.Triangles;
        bool made = MadeForTheDraw(texture);
        for (int k = 0; k + 2 < t.Length; k += 3)
            DrawTriangle(picture, mesh, toPicture, t[k], t[k + 1], t[k + 2], texture, tint);
        if (made) texture!.ReleasePixels();
    }

    /// <summary>
    /// Makes a texture that holds no pixels whole for one draw; true when it did, so the draw lets them go again
    /// after, as the screen's copy had.
    /// </summary>
    private static bool MadeForTheDraw(Texture2D? texture)
    {
        if (texture is null || texture.HoldsPixels) return false;
        texture.MakeWhole();
        return true;
    }

    private static void DrawTriangle(Texture2D picture, Mesh mesh, Matrix4x4 toPicture, int i0, int i1, int i2, Texture2D? texture, Color tint)
    {
        var a = Flat(Vector3.Transform(mesh.Vertices[i0], toPicture));
        var b = Flat(Vector3.Transform(mesh.Vertices[i1], toPicture));
        var c = Flat(Vector3.Transform(mesh.Vertices[i2], toPicture));
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-6f) return;
        Vector2 Uv(int i) => i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
        var (ua, ub, uc) = (Uv(i0), Uv(i1), Uv(i2));
        var (x0, y0, x1, y1) = Bounds(picture, [a, b, c]);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x, y) + PixelCentre;
                float wa = Cross(b - p, c - p) / area, wb = Cross(c - p, a - p) / area, wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                var uv = ua * wa + ub * wb + uc * wc;
                var texel = texture is null ? Vector4.One : Sample(texture, uv.X, uv.Y);
                Blend(picture.Pixels, (y * picture.Width + x) * 4, texel * new Vector4(tint.R, tint.G, tint.B, tint.A));
            }
    }

    private static bool InTriangles(ReadOnlySpan<Vector2> triangles, Vector2 p)
    {
        for (int k = 0; k + 2 < triangles.Length; k += 3)
        {
            var (a, b, c) = (triangles[k], triangles[k + 1], triangles[k + 2]);
            float ab = Cross(b - a, p - a), bc = Cross(c - b, p - b), ca = Cross(a - c, p - c);
            if ((ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0)) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The picture's pixels the points' bounding box touches.</summary>
    private static (int X0, int Y0, int X1, int Y1) Bounds(Texture2D picture, ReadOnlySpan<Vector2> points)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return (Math.Max(0, (int)MathF.Floor(minX)), Math.Max(0, (int)MathF.Floor(minY)),
            Math.Min(picture.Width - 1, (int)MathF.Ceiling(maxX)), Math.Min(picture.Height - 1, (int)MathF.Ceiling(maxY)));
    }

    /// <summary>The texture at texture coordinates from 0 to 1 (v up, as texture rows are kept), through its own filter.</summary>
    private static Vector4 Sample(Texture2D texture, float u, float v)
    {
        float fx = u * texture.Width - 0.5f, fy = v * texture.Height - 0.5f;
        if (texture.Filter == FilterMode.Point) return Texel(texture, (int)MathF.Round(fx), (int)MathF.Round(fy));
        int x = (int)MathF.Floor(fx), y = (int)MathF.Floor(fy);
        float tx = fx - x, ty = fy - y;
        var bottom = Vector4.Lerp(Texel(texture, x, y), Texel(texture, x + 1, y), tx);
        var top = Vector4.Lerp(Texel(texture, x, y + 1), Texel(texture, x + 1, y + 1), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    private static Vector4 Texel(Texture2D texture, int x, int y)
    {
        x = Math.Clamp(x, 0, texture.Width - 1);
        y = Math.Clamp(y, 0, texture.Height - 1);
        int i = (y * texture.Width + x) * 4;
        var p = texture.Pixels;
        return new Vector4(p[i], p[i + 1], p[i + 2], p[i + 3]) / 255f;
    }

    /// <summary>Source over, both sides in straight alpha.</summary>
    private static void Blend(byte[] pixels, int i, Vector4 source)
    {
        float sa = source.W;
        if (sa <= 0) return;
        float da = pixels[i + 3] / 255f;
        float outA = sa + da * (1 - sa);
        for (int k = 0; k < 3; k++)
        {
            float mixed = (source[k] * sa + pixels[i + k] / 255f * da * (1 - sa)) / outA;
            pixels[i + k] = (byte)MathF.Round(Math.Clamp(mixed, 0, 1) * 255);
        }
        pixels[i + 3] = (byte)MathF.Round(Math.Clamp(outA, 0, 1) * 255);
    }

}
