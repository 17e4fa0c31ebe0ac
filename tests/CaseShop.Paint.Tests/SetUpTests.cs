/*
 * Checks the paint canvas after its set-up has run in a scene of a headless host. Most tests start
 * it through CanvasFixture, whose configure callback changes fields or components while the scene
 * is built, so before the frame that the fixture steps. The assertions then read the canvas's
 * pixel buffer, its texture and the host's log. The UI test builds a scene of its own, since the
 * fixture places a ready quad in the world.
 */
using System.Numerics;
using CaseShop.Engine;

namespace AdvancedMobilePaint.Tests;

/// The canvas's set-up from its object and material, its failure lines, and the replacement and clearing of the picture.
public class SetUpTests
{
    [Fact]
    public void Set_up_copies_the_source_picture_into_a_texture_of_its_own()
    {
        // Unequal sides and four different channel values let a swap of width and height, or of
        // colour bytes, show.
        var source = CanvasFixture.Picture(32, 16, new Color32(1, 2, 3, 4));
        var f = CanvasFixture.Start(source);
        var material = f.Canvas.GetComponent<MeshRenderer>()!.Material!;
        // With a shared texture, strokes would change the source picture for whatever else uses
        // it.
        Assert.NotSame(source, f.Texture);
        Assert.Same(f.Texture, material.GetTexture(MeshRenderer.MainTexture));
        Assert.Equal((32, 16), (f.Paint.texWidth, f.Paint.texHeight));
        Assert.True(f.Paint.usingClearingImage);
        Assert.Equal(source.Pixels, f.Texture.Pixels);
        Assert.Equal(source.Pixels, f.Paint.pixels);
        Assert.Equal((FilterMode.Point, WrapMode.Clamp), (f.Texture.Filter, f.Texture.Wrap));
    }

    [Fact]
    public void Clearing_after_a_replaced_picture_brings_back_the_picture_of_set_up()
    {
        var source = CanvasFixture.Picture(64, 64, new Color32(9, 9, 9, 255));
        var f = CanvasFixture.Start(source);
        var replacement = CanvasFixture.Picture(64, 64, new Color32(200, 100, 50, 255));
        var buffer = f.Paint.pixels;
        Assert.True(f.Paint.SetDrawingTexture(replacement));
        Assert.Equal(replacement.Pixels, f.Texture.Pixels);
        Assert.Same(buffer, f.Paint.pixels); // a picture of its size is copied into the canvas's own buffer
        // Clearing goes back to the picture taken at set-up, not to the replacement, in both the
        // buffer and the texture.
        f.Paint.ClearImage();
        Assert.Equal(source.Pixels, f.Paint.pixels);
        Assert.Equal(source.Pixels, f.Texture.Pixels);
    }

    [Fact]
    public void A_picture_of_another_size_is_refused()
    {
        var f = CanvasFixture.Start();
        Assert.False(f.Paint.SetDrawingTexture(CanvasFixture.Picture(32, 32, default)));
        // A refusal leaves the canvas as it was: all 64 × 64 = 4096 pixels are still white.
        Assert.Equal(64 * 64, f.CountPixels(CanvasFixture.White));
        Assert.True(f.Host.Log.Contains("not the canvas's size", LogLevel.Warning));
    }

    [Fact]
    public void A_material_without_a_picture_gives_a_canvas_of_the_clear_colour_at_the_mask_size()
    {
        var f = CanvasFixture.Start(configure: paint =>
        {
            // A new material drops the picture that the fixture had set, so only the mask can give
            // a size: 16 × 8 = 128 pixels, each in the clear colour.
            paint.GetComponent<MeshRenderer>()!.Material = new Material("Case", MeshRenderer.MainTexture, "_MaskTex");
            paint.useMaskImage = true;
            paint.maskTex = new Texture2D(16, 8);
            paint.clearColor = new Color32(5, 6, 7, 8);
        });
        Assert.False(f.Paint.usingClearingImage);
        Assert.Equal(16 * 8, f.CountPixels(new Color32(5, 6, 7, 8)));
        Assert.Same(f.Paint.maskTex, f.Canvas.GetComponent<MeshRenderer>()!.Material!.GetTexture("_MaskTex"));
    }

    [Theory]
    [InlineData("no collider", LogLevel.Error, "cannot be hit by rays")]
    [InlineData("no mesh", LogLevel.Warning, "cannot be seen")]
    [InlineData("no property", LogLevel.Error, "Fatal error: Current shader doesn't have a property: '_MainTex'")]
    [InlineData("no mask", LogLevel.Warning, "maskImage is not assigned. Setting 'useMaskImage' to false")]
    [InlineData("mask on a plain material", LogLevel.Warning,
        "CanvasWithAlpha and CanvasDefault materials do not support using MaskImage (layer). Disabling 'useMaskLayerOnly'")]
    public void Set_up_says_what_is_missing_and_goes_on(string fault, LogLevel level, string line)
    {
        // The fixture adds the collider before configure runs, so that fault is made by its own
        // argument; the others undo or change what the fixture has built.
        var f = CanvasFixture.Start(withCollider: fault != "no collider", configure: paint =>
        {
            var o = paint.SceneObject;
            switch (fault)
            {
                case "no mesh": o.GetComponent<MeshFilter>()!.Mesh = null; break;
                case "no property": o.GetComponent<MeshRenderer>()!.Material = new Material("Case", "_BaseMap"); break;
                case "no mask": paint.useMaskImage = true; break;
                case "mask on a plain material":
                    paint.useMaskImage = true;
                    paint.maskTex = new Texture2D(4, 4);
                    o.GetComponent<MeshRenderer>()!.Material = new Material("CanvasDefault (Instance)", MeshRenderer.MainTexture);
                    break;
            }
        });
        Assert.True(f.Host.Log.Contains(line, level), string.Join("\n", f.Host.Log.Entries));
        // The two mask cases switch the mask on first, so there it is set-up that must have
        // switched it off again.
        Assert.False(f.Paint.useMaskImage);
        Assert.NotNull(f.Paint.tex);
    }

    [Fact]
    public void A_canvas_mesh_is_built_from_the_ui_rectangle_and_painted_through_it()
    {
        var host = new HeadlessHost();
        AdvancedMobilePaint? paint = null;
        host.World.Scenes.Register("Ui", world =>
        {
            var camera = world.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            var root = Canvas.Create(world, "Canvas");
            var element = root.CreateUiChild("Case");
            element.RectTransform.SizeDelta = new Vector2(640, 640);
            element.AddComponent<MeshFilter>();
            element.AddComponent<MeshRenderer>().Material = new Material("Case", MeshRenderer.MainTexture);
            element.GetComponent<MeshRenderer>()!.Material!.SetTexture(MeshRenderer.MainTexture, CanvasFixture.Picture(64, 64, CanvasFixture.White));
            element.AddComponent<RawImage>().Enabled = false;
            paint = element.AddComponent<AdvancedMobilePaint>();
            paint.createCanvasMesh = true;
        });
        host.LoadScene("Ui");
        host.StepFrames(1);

        var mesh = paint!.GetComponent<MeshFilter>()!.Mesh!;
        // The corners lie half of 640 to each side of the middle and run from bottom left upwards
        // and round, so the two triangles share the diagonal from corner 0 to corner 2.
        Assert.Equal(new Vector3[] { new(-320, -320, 0), new(-320, 320, 0), new(320, 320, 0), new(320, -320, 0) }, mesh.Vertices);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, mesh.Triangles);
        Assert.All(mesh.Tangents, t => Assert.Equal(new Vector4(1, 0, 0, -1), t));
        // The scene adds no collider, so this one comes from set-up; the press below needs it for
        // its ray to hit.
        Assert.NotNull(paint.GetComponent<MeshCollider>());

        paint.SetVectorBrush(VectorBrush.Circle, 1, new Color(0, 0, 1), null, false, true, false, false);
        paint.drawEnabled = true;
        // The rectangle has 640 / 64 = 10 units to a texel, so 25 and 45 units from the lower left
        // corner fall in pixel (2, 4).
        var corner = paint.RectTransform.TransformPoint(new Vector3(-320 + 25, -320 + 45, 0));
        host.Press(corner);
        Assert.Equal(255, paint.pixels![((4 * 64) + 2) * 4 + 2]);

        // A replaced picture moves the display from the mesh to the RawImage, which the scene had
        // left disabled.
        paint.SetDrawingTexture(CanvasFixture.Picture(64, 64, default));
        Assert.False(paint.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(paint.GetComponent<RawImage>()!.Enabled);
        Assert.Same(paint.tex, paint.GetComponent<RawImage>()!.Texture);
    }
}
