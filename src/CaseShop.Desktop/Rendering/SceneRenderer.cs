using System.Numerics;
using CaseShop.Desktop.Input;
using CaseShop.Desktop.Rendering.Text;
using CaseShop.Engine;
using Raylib_cs;
using Color = CaseShop.Engine.Color;
using Image = CaseShop.Engine.Image;

namespace CaseShop.Desktop.Rendering;

/// Draws the world's active objects in draw order into the letterboxed view: sprite renderers, meshes, UI images
/// (with fills), raw images, texts and particles. The frame is recorded first, from the last layer that hides everything
/// under it on, and only what it changes on the screen is drawn (<see cref="ScreenPicture"/>). Allocates nothing per
/// frame once its lists have grown.
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Vector2[] wholeQuad = MakeWholeQuad();

    private readonly List<SceneObject> drawOrder = new();
    private readonly List<SceneObject> rootsScratch = new();
    private readonly TextureUploads textures = new();
    private readonly TextTextures texts;
    private readonly DrawTally tally = new();
    private readonly DrawList frame = new();
    private readonly ScreenPicture screen = new();
    private Vector2[] meshPoints = Array.Empty<Vector2>();
    private Vector2[] meshUv = Array.Empty<Vector2>();
    private Letterbox box;
    private Vector2 worldOrigin;
    private Vector2 worldUnit;
    private int shownFrom;
    private float unblendedArea;
    private Raylib_cs.Color backgroundShade;

    public SceneRenderer(ITextRasterizer rasterizer) => texts = new TextTextures(rasterizer);

    public TextureUploads Textures => textures;
    public DrawTally Tally => tally;
    public ScreenPicture Screen => screen;

    /// Records one frame and draws what it changed into the screen's picture (<see cref="Present"/> puts that on the
    /// window). <paramref name="letterbox"/> is in the framebuffer's pixels, so text is rasterised at the size it is shown.
    public ScreenChange Render(World world, Letterbox letterbox)
    {
        box = letterbox;
        var camera = world.MainCamera;
        var background = camera?.Background ?? Color.Black;
        // The bars round the view are the scene's background colour, so a wide or tall window shows no dark frame.
        backgroundShade = ToRaylib(background.WithAlpha(1));
        frame.Clear();
        var view = new Rectangle(box.ViewLeft, box.ViewTop, box.ViewWidth, box.ViewHeight);
        AddRectangle(view.X, view.Y, view.Width, view.Height, ToRaylib(background));
        if (camera is not null)
        {
            // The camera is orthographic and unrotated, so world to window is a scale and a shift.
            worldOrigin = box.ReferenceToWindow(camera.WorldToScreen(Vector3.Zero));
            worldUnit = box.ReferenceToWindow(camera.WorldToScreen(new Vector3(1, 1, 0))) - worldOrigin;
            SceneGraph.CollectDrawOrder(world, drawOrder, rootsScratch);
            foreach (var o in drawOrder) DrawObject(o);
        }
        AddBars();

        shownFrom = frame.LastCoverOf(view);
        unblendedArea = view.Width * view.Height / 8;
        return screen.Draw(frame, shownFrom, box, backgroundShade, unblendedArea, tally);
    }

    /// Puts the screen's picture on the window's back buffer.
    public void Present() => screen.Present();

    /// Forgets what the window shows, so the next frame is drawn whole.
    public void LoseScreen() => screen.Lose();

    /// The window's picture as last drawn, first row at the top.
    public Raylib_cs.Image ReadScreen() => screen.Read();

    /// Writes the draws of the frame recorded last, from the first one that shows, with their textures (see <see cref="FrameRecording"/>).
    public void RecordLastFrame(string file) =>
        FrameRecording.Write(file, frame, shownFrom, unblendedArea, backgroundShade, (int)box.WindowWidth, (int)box.WindowHeight,
            id => textures.FindByCardId(id) ?? texts.FindByCardId(id));

    public void EndFrame()
    {
        textures.EndFrame();
        texts.EndFrame();
        tally.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        texts.Dispose();
        screen.Dispose();
    }

    private void DrawObject(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image: DrawImage(image); break;
                case RawImage { Enabled: true } raw: DrawRawImage(raw); break;
                case Engine.Text { Enabled: true } text: DrawText(text); break;
                case SpriteRenderer { Enabled: true } sprite: DrawSprite(sprite); break;
                case MeshRenderer { Enabled: true } mesh: DrawMesh(mesh); break;
                case ParticleEffect { Enabled: true } particles: DrawParticles(particles); break;
            }
        }
    }

    private void DrawImage(Image image)
    {
        var tint = Tint(image.Color, SceneGraph.GroupAlpha(image.SceneObject));
        if (tint.A == 0) return;
        var (origin, right, up) = DrawnRect(image.RectTransform);
        var sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect) AspectFit.Into(ref origin, ref right, ref up, sprite.Aspect);
        var texture = sprite is null ? Drawable.White : textures.Prepare(sprite.Texture);
        Span<Vector2> shape = stackalloc Vector2[FillShape.MaxVertices];
        int vertices = FillShape.Build(image.Type, image.FillMethod, image.FillOrigin, image.FillAmount, shape);
        Primitives.Shape(frame, texture, origin, right, up, shape[..vertices], flipV: false, tint, image.SceneObject);
    }

    private void DrawRawImage(RawImage raw)
    {
        var tint = Tint(raw.Color, SceneGraph.GroupAlpha(raw.SceneObject));
        if (tint.A == 0) return;
        var (origin, right, up) = DrawnRect(raw.RectTransform);
        var texture = raw.Texture is null ? Drawable.White : textures.Prepare(raw.Texture);
        Primitives.Shape(frame, texture, origin, right, up, wholeQuad, flipV: false, tint, raw.SceneObject);
    }

    private void DrawText(Engine.Text text)
    {
        float alpha = text.Color.A * SceneGraph.GroupAlpha(text.SceneObject);
        var rect = text.RectTransform;
        if (alpha <= 0 || text.Value.Length == 0 || rect.Size.X <= 0) return;
        var (origin, right, up) = DrawnRect(rect);
        float width = right.Length();
        if (width <= 0) return;
        float pixelsPerUnit = width / rect.Size.X;
        int pixelSize = (int)MathF.Round(text.FontSize * pixelsPerUnit);
        if (pixelSize < 2) return;
        // The picture is made at a whole pixel size, so a text that grows and shrinks reuses a few pictures,
        // each drawn a shade larger or smaller than it was made.
        float madePixelsPerUnit = pixelSize / text.FontSize;
        int outline = text.OutlineColor.A > 0 ? (int)MathF.Round(text.OutlineWidth * madePixelsPerUnit) : 0;
        var key = new TextKey(text.Value, pixelSize, (int)MathF.Ceiling(rect.Size.X * madePixelsPerUnit), text.Bold, text.Alignment,
            text.Color.WithAlpha(1).ToColor32(), text.OutlineColor.ToColor32(), outline);
        var picture = texts.Prepare(key);

        // The picture is centred on the rectangle, so a text taller than its box spills evenly above and below.
        float windowUnitsPerPixel = pixelsPerUnit / madePixelsPerUnit;
        var across = right / width;
        var upward = up.LengthSquared() > 0 ? Vector2.Normalize(up) : new Vector2(across.Y, -across.X);
        var centre = origin + right / 2 + up / 2;
        var sizeAcross = across * (picture.Width * windowUnitsPerPixel);
        var sizeUp = upward * (picture.Height * windowUnitsPerPixel);
        var tint = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, ToByte(alpha));
        Primitives.Shape(frame, new Drawable(picture.Id, 0, false), centre - sizeAcross / 2 - sizeUp / 2, sizeAcross, sizeUp, wholeQuad, flipV: true, tint, text.SceneObject);
    }

    private void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        var tint = Tint(renderer.Color, 1);
        if (sprite is null || tint.A == 0) return;
        float halfWidth = sprite.Width / sprite.PixelsPerUnit / 2, halfHeight = sprite.Height / sprite.PixelsPerUnit / 2;
        var m = renderer.Transform.LocalToWorld;
        var origin = ToWindow(Vector3.Transform(new Vector3(-halfWidth, -halfHeight, 0), m));
        var right = ToWindow(Vector3.Transform(new Vector3(halfWidth, -halfHeight, 0), m)) - origin;
        var up = ToWindow(Vector3.Transform(new Vector3(-halfWidth, halfHeight, 0), m)) - origin;
        if (renderer.FlipX)
        {
            origin += right;
            right = -right;
        }
        Primitives.Shape(frame, textures.Prepare(sprite.Texture), origin, right, up, wholeQuad, flipV: false, tint, renderer.SceneObject);
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        var mesh = renderer.GetComponent<MeshFilter>()?.Mesh;
        var material = renderer.Material;
        if (mesh is null || mesh.Triangles.Length < 3) return;
        var tint = Tint(material?.Color ?? Color.White, 1);
        if (tint.A == 0) return;
        var texture = material?.GetTexture(MeshRenderer.MainTexture);
        var id = texture is null ? Drawable.White : textures.Prepare(texture);

        int count = mesh.Triangles.Length - mesh.Triangles.Length % 3;
        if (meshPoints.Length < count)
        {
            meshPoints = new Vector2[count];
            meshUv = new Vector2[count];
        }
        var m = renderer.Transform.LocalToWorld;
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        for (int k = 0; k < count; k++)
        {
            int index = mesh.Triangles[k];
            meshPoints[k] = ToWindow(Vector3.Transform(vertices[index], m));
            meshUv[k] = index < uv.Length ? uv[index] : Vector2.Zero;
        }
        frame.Add(id.Id, id.Version, id.Opaque, meshPoints.AsSpan(0, count), meshUv.AsSpan(0, count), tint, renderer.SceneObject);
    }

    private void DrawParticles(ParticleEffect effect)
    {
        var sprites = effect.Sprites;
        foreach (ref readonly var p in effect.Particles)
        {
            var tint = Tint(p.Color, 1 - p.Life);
            if (tint.A == 0) continue;
            var sprite = sprites.Count == 0 ? null : sprites[p.SpriteIndex % sprites.Count];
            float width = p.Size, height = sprite is null ? p.Size : p.Size / sprite.Aspect;
            float radians = p.Rotation * MathF.PI / 180f;
            var across = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            var right = ToWindowVector(across * width);
            var up = ToWindowVector(new Vector2(-across.Y, across.X) * height);
            var origin = ToWindow(p.Position) - right / 2 - up / 2;
            var texture = sprite is null ? Drawable.White : textures.Prepare(sprite.Texture);
            Primitives.Shape(frame, texture, origin, right, up, wholeQuad, flipV: false, tint, effect.SceneObject);
        }
    }

    /// The bars round the view, last, so that nothing drawn past the view's edge shows in them.
    private void AddBars()
    {
        if (box.ViewLeft > 0)
        {
            AddRectangle(0, 0, box.ViewLeft, box.WindowHeight, backgroundShade);
            AddRectangle(box.ViewLeft + box.ViewWidth, 0, box.WindowWidth - box.ViewLeft - box.ViewWidth, box.WindowHeight, backgroundShade);
        }
        if (box.ViewTop > 0)
        {
            AddRectangle(0, 0, box.WindowWidth, box.ViewTop, backgroundShade);
            AddRectangle(0, box.ViewTop + box.ViewHeight, box.WindowWidth, box.WindowHeight - box.ViewTop - box.ViewHeight, backgroundShade);
        }
    }

    private void AddRectangle(float left, float top, float width, float height, Raylib_cs.Color colour) =>
        Primitives.Shape(frame, Drawable.White, new Vector2(left, top + height), new Vector2(width, 0), new Vector2(0, -height), wholeQuad, flipV: false, colour);

    /// A UI element's rectangle as drawn, in window units: its bottom-left corner and its two sides.
    private (Vector2 Origin, Vector2 Right, Vector2 Up) DrawnRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        SceneGraph.GetDrawCorners(rect, corners);
        var origin = ToWindow(corners[0]);
        return (origin, ToWindow(corners[3]) - origin, ToWindow(corners[1]) - origin);
    }

    private Vector2 ToWindow(Vector3 world) => worldOrigin + new Vector2(world.X * worldUnit.X, world.Y * worldUnit.Y);
    private Vector2 ToWindowVector(Vector2 world) => new(world.X * worldUnit.X, world.Y * worldUnit.Y);

    private static Raylib_cs.Color Tint(Color colour, float alpha) => ToRaylib(colour.WithAlpha(colour.A * alpha));

    private static Raylib_cs.Color ToRaylib(Color colour)
    {
        var c = colour.ToColor32();
        return new Raylib_cs.Color(c.R, c.G, c.B, c.A);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);


    private static Vector2[] MakeWholeQuad()
    {
        var quad = new Vector2[6];
        FillShape.Build(ImageType.Simple, FillMethod.Horizontal, 0, 1, quad);
        return quad;
    }
}
