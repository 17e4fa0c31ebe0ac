using System.Numerics;

namespace CaseShop.Engine;

/// Draws a UI element and everything active below it into a picture of the element's own rectangle, in software and
/// in draw order: images (whole, tinted, with the alpha of canvas groups inside the element), raw images and
/// textured meshes. Texts, fills and particles are left out; a picture of a finished piece needs none of them.
public static class UiSnapshot
{
    /// The element's rectangle at <paramref name="height"/> pixels high, its width in proportion; clear where nothing is drawn.
    /// With <paramref name="only"/> (an object inside the element) just that part is drawn, in the same frame.
    public static Texture2D Render(RectTransform root, int height, SceneObject? only = null)
    {
        var (min, max) = root.LocalRect;
        var size = max - min;
        if (size.X <= 0 || size.Y <= 0 || height <= 0) throw new ArgumentException($"'{root.Name}' has no area to draw.");
        float scale = height / size.Y;
        var picture = new Texture2D(Math.Max(1, (int)MathF.Round(size.X * scale)), height, root.Name);
        var toPicture = root.WorldToLocal * Matrix4x4.CreateTranslation(-min.X, -min.Y, 0) * Matrix4x4.CreateScale(scale, scale, 1);
        Draw(only ?? root.SceneObject, root.SceneObject, toPicture, picture);
        return picture;
    }

    /// Keeps of <paramref name="picture"/> only what lies on <paramref name="shape"/>, a picture of the same size.
    public static void ClipTo(Texture2D picture, Texture2D shape)
    {
        if (shape.Width != picture.Width || shape.Height != picture.Height) throw new ArgumentException("The shape and the picture differ in size.");
        var pixels = picture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = Math.Min(pixels[i], shape.Pixels[i]);
    }

    private static void Draw(SceneObject o, SceneObject root, Matrix4x4 toPicture, Texture2D picture)
    {
        if (!o.ActiveInHierarchy) return;
        foreach (var c in o.Components)
        {
            if (c is Image { Enabled: true } image)
                DrawQuad(picture, Corners(image.RectTransform, toPicture, image.PreserveAspect ? image.Sprite?.Aspect : null),
                    image.Sprite?.Texture, image.Color, GroupAlpha(o, root));
            else if (c is RawImage { Enabled: true } raw)
                DrawQuad(picture, Corners(raw.RectTransform, toPicture, null), raw.Texture, raw.Color, GroupAlpha(o, root));
            else if (c is MeshRenderer { Enabled: true } mesh && o.GetComponent<MeshFilter>()?.Mesh is { } shape)
                DrawMesh(picture, shape, mesh.Transform.LocalToWorld * toPicture, mesh.Material);
        }
        foreach (var child in o.Transform.Children) Draw(child.SceneObject, root, toPicture, picture);
    }

    private static float GroupAlpha(SceneObject o, SceneObject root)
    {
        float alpha = 1;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } g) alpha *= g.Alpha;
            if (t.SceneObject == root) break;
        }
        return alpha;
    }

    /// The element's lower-left corner and its two sides in picture pixels, narrowed to the sprite's shape when it keeps it.
    private static (Vector2 Origin, Vector2 Right, Vector2 Up) Corners(RectTransform rect, Matrix4x4 toPicture, float? aspect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var origin = Flat(Vector3.Transform(corners[0], toPicture));
        var right = Flat(Vector3.Transform(corners[3], toPicture)) - origin;
        var up = Flat(Vector3.Transform(corners[1], toPicture)) - origin;
        if (aspect is { } a) AspectFit.Into(ref origin, ref right, ref up, a);
        return (origin, right, up);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void DrawQuad(Texture2D picture, (Vector2 Origin, Vector2 Right, Vector2 Up) quad, Texture2D? texture, Color tint, float groupAlpha)
    {
        float alpha = tint.A * groupAlpha;
        var (o, r, u) = quad;
        float det = r.X * u.Y - r.Y * u.X;
        if (alpha <= 0 || MathF.Abs(det) < 1e-6f) return;

        Span<Vector2> points = stackalloc Vector2[] { o, o + r, o + u, o + r + u };
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(picture.Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(picture.Height - 1, (int)MathF.Ceiling(maxY));
        var pixels = picture.Pixels;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - o;
                float a = (d.X * u.Y - d.Y * u.X) / det, b = (r.X * d.Y - r.Y * d.X) / det;
                if (a < 0 || a >= 1 || b < 0 || b >= 1) continue;
                var texel = texture is null ? Vector4.One : Sample(texture, a, b);
                Blend(pixels, (y * picture.Width + x) * 4, texel * new Vector4(tint.R, tint.G, tint.B, alpha));
            }
    }

    private static void DrawMesh(Texture2D picture, Mesh mesh, Matrix4x4 toPicture, Material? material)
    {
        var texture = material?.GetTexture(MeshRenderer.MainTexture);
        var tint = material?.Color ?? Color.White;
        var t = mesh.Triangles;
        for (int k = 0; k + 2 < t.Length; k += 3)
            DrawTriangle(picture, mesh, toPicture, t[k], t[k + 1], t[k + 2], texture, tint);
    }

    private static void DrawTriangle(Texture2D picture, Mesh mesh, Matrix4x4 toPicture, int i0, int i1, int i2, Texture2D? texture, Color tint)
    {
        var a = Flat(Vector3.Transform(mesh.Vertices[i0], toPicture));
        var b = Flat(Vector3.Transform(mesh.Vertices[i1], toPicture));
        var c = Flat(Vector3.Transform(mesh.Vertices[i2], toPicture));
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        Vector2 Uv(int i) => i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
        var (ua, ub, uc) = (Uv(i0), Uv(i1), Uv(i2));
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)))), x1 = Math.Min(picture.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)))), y1 = Math.Min(picture.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = ((b.X - p.X) * (c.Y - p.Y) - (b.Y - p.Y) * (c.X - p.X)) / area;
                float wb = ((c.X - p.X) * (a.Y - p.Y) - (c.Y - p.Y) * (a.X - p.X)) / area;
                float wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0) continue;
                var uv = ua * wa + ub * wb + uc * wc;
                var texel = texture is null ? Vector4.One : Sample(texture, uv.X, uv.Y);
                Blend(picture.Pixels, (y * picture.Width + x) * 4, texel * new Vector4(tint.R, tint.G, tint.B, tint.A));
            }
    }

    /// The smallest part of the picture that holds everything drawn, so a piece drawn in a roomy square keeps no empty margin.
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

    /// Bilinear, with texture coordinates from 0 to 1 (v up, as texture rows are kept).
    private static Vector4 Sample(Texture2D texture, float u, float v)
    {
        float fx = u * texture.Width - 0.5f, fy = v * texture.Height - 0.5f;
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

    /// Source over, both sides in straight alpha.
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
