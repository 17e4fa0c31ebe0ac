using System.Numerics;
using CaseShop.Engine;

namespace AdvancedMobilePaint.Tests;

/// A started canvas of 64 × 64 pixels (or the source picture's size) on a 4 × 4 world-unit quad at the origin, seen by
/// an orthographic camera at z = −10; pixel (x, y) is hit by pointing at <see cref="At"/>(x, y).
public sealed class CanvasFixture
{
    public const float QuadSize = 4;
    public static readonly Color32 White = new(255, 255, 255, 255);

    private CanvasFixture(HeadlessHost host, AdvancedMobilePaint paint)
    {
        Host = host;
        Paint = paint;
    }

    public HeadlessHost Host { get; }
    public AdvancedMobilePaint Paint { get; }
    public SceneObject Canvas => Paint.SceneObject;
    public Texture2D Texture => Paint.tex!;

    /// <paramref name="configure"/> sets the canvas's fields (and may change the object) before its set-up runs.
    public static CanvasFixture Start(Texture2D? source = null, Action<AdvancedMobilePaint>? configure = null, bool withCollider = true)
    {
        source ??= Picture(64, 64, White);
        var host = new HeadlessHost();
        AdvancedMobilePaint? paint = null;
        host.World.Scenes.Register("Paint", world =>
        {
            var camera = world.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();

            var canvas = world.CreateObject("Case");
            canvas.AddComponent<MeshFilter>().Mesh = Quad();
            canvas.AddComponent<MeshRenderer>().Material = new Material("Case", MeshRenderer.MainTexture);
            canvas.GetComponent<MeshRenderer>()!.Material!.SetTexture(MeshRenderer.MainTexture, source);
            if (withCollider) canvas.AddComponent<MeshCollider>();
            paint = canvas.AddComponent<AdvancedMobilePaint>();
            configure?.Invoke(paint);
        });
        host.LoadScene("Paint");
        host.StepFrames(1);
        return new CanvasFixture(host, paint!);
    }

    public static Texture2D Picture(int width, int height, Color32 colour)
    {
        var t = new Texture2D(width, height, "picture");
        t.Fill(colour);
        return t;
    }

    /// The world point over the middle of pixel (x, y).
    public Vector3 At(float x, float y) =>
        new(-QuadSize / 2 + (x + 0.5f) * QuadSize / Paint.texWidth, -QuadSize / 2 + (y + 0.5f) * QuadSize / Paint.texHeight, 0);

    /// Paints with replace or blend and the given plain colour, radius and drawing on.
    public void UsePlainBrush(int radius, Color32 colour, bool blend = false)
    {
        Paint.SetVectorBrush(VectorBrush.Circle, radius, colour.ToColor(), null, blend, true, false, false);
        Paint.drawEnabled = true;
    }

    public Color32 Pixel(int x, int y)
    {
        int i = (y * Paint.texWidth + x) * 4;
        var p = Paint.pixels!;
        return new Color32(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public int CountPixels(Color32 colour)
    {
        int n = 0;
        for (int y = 0; y < Paint.texHeight; y++)
            for (int x = 0; x < Paint.texWidth; x++)
                if (Pixel(x, y) == colour) n++;
        return n;
    }

    /// A tool's tip that aims the paint ray from now on, placed over pixel (x, y).
    public SceneObject AimThroughTip(float x, float y)
    {
        var tip = Host.World.CreateObject("Tip");
        tip.Transform.Position = At(x, y);
        Paint.useAlternativeRay = true;
        Paint.raySource = tip;
        return tip;
    }

    /// One finger on the screen at pixel (x, y), in the given phase, for the frames that follow.
    public void Finger(float x, float y, TouchPhase phase) =>
        Host.SetTouches(new Touch(0, Host.ToScreen(At(x, y)), Vector2.Zero, phase));

    private static Mesh Quad()
    {
        const float h = QuadSize / 2;
        return new Mesh
        {
            Vertices = [new(-h, -h, 0), new(-h, h, 0), new(h, h, 0), new(h, -h, 0)],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
    }
}
