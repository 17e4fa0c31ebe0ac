using System.Numerics;
using AdvancedMobilePaint;
using CaseShop.Engine;

namespace CaseShop.Benchmarks;

/// A started 512 × 512 paint canvas on a UI element, as a decoration scene has it, seen by a camera, with a pattern
/// picture to paint with and a tool tip that aims the paint ray.
public sealed class BenchCanvas
{
    public const int Size = 512;

    public BenchCanvas()
    {
        Host = new HeadlessHost();
        Host.World.Scenes.Register("Bench", world =>
        {
            var camera = world.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var element = Canvas.Create(world, "Canvas").CreateUiChild("Case");
            element.RectTransform.SizeDelta = new Vector2(1000, 1000);
            element.AddComponent<MeshFilter>();
            element.AddComponent<MeshRenderer>().Material = new Material("Case", MeshRenderer.MainTexture);
            element.GetComponent<MeshRenderer>()!.Material!.SetTexture(MeshRenderer.MainTexture, Picture(seed: 1));
            Paint = element.AddComponent<AdvancedMobilePaint.AdvancedMobilePaint>();
            Paint.createCanvasMesh = true;
            Tip = world.CreateObject("Tip");
        });
        Host.LoadScene("Bench");
        Host.StepFrames(1);
        Pattern = Picture(seed: 2);
        Paint.SetVectorBrush(VectorBrush.Circle, 30, Color.Clear, Pattern, false, true, false, false);
        Paint.drawMode = DrawMode.Pattern;
    }

    public HeadlessHost Host { get; }
    public AdvancedMobilePaint.AdvancedMobilePaint Paint { get; private set; } = null!;
    public SceneObject Tip { get; private set; } = null!;
    public Texture2D Pattern { get; }

    /// The world point over pixel (x, y) of the canvas.
    public Vector3 At(float x, float y) =>
        Paint.RectTransform.TransformPoint(new Vector3((x + 0.5f) / Size * 1000 - 500, (y + 0.5f) / Size * 1000 - 500, 0));

    /// Stripes of a few colours: neighbouring pictures agree on about half their texels.
    public static Texture2D Picture(int seed)
    {
        var t = new Texture2D(Size, Size, $"picture {seed}");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                t.SetPixel32(x, y, ((x / 16 + y / 16 * seed) & 1) == 0
                    ? new Color32(250, 200, 220, 255)
                    : new Color32((byte)(x * seed), (byte)y, 180, 255));
        return t;
    }
}
