/*
 * Renders a small UI tree with UiSnapshot and checks single pixels of the picture that comes back.
 * Case builds the shared tree of a blue parent with a red child, and TestScenes.Start runs that
 * builder before it returns, so the captured references are set when a test goes on. Each test
 * then changes the tree or builds its own, renders it at a chosen height and reads colours at
 * points worked out from the layout. Row 0 is the bottom of the picture, as in the UI's own upward
 * Y axis.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class UiSnapshotTests
{
    private static Texture2D Plain(Color32 colour)
    {
        var t = new Texture2D(4, 4);
        t.Fill(colour);
        return t;
    }

    /// A 100 × 200 blue element on a canvas, with a red 50 × 50 element in its upper-left quarter.
    private static (RectTransform Root, Image Red) Case(World world)
    {
        var canvas = Canvas.Create(world, "Canvas");
        var root = canvas.CreateUiChild("Case");
        root.RectTransform.SizeDelta = new Vector2(100, 200);
        root.RectTransform.AnchoredPosition = new Vector2(300, -500);
        root.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        root.AddComponent<RawImage>().Texture = Plain(new Color32(0, 0, 255, 255));
        var red = root.CreateUiChild("Sticker");
        red.RectTransform.SizeDelta = new Vector2(50, 50);
        red.RectTransform.AnchoredPosition = new Vector2(-25, 75);
        var image = red.AddComponent<Image>();
        image.Sprite = new Sprite(Plain(new Color32(255, 0, 0, 255)));
        return (root.RectTransform, image);
    }

    [Fact]
    public void The_picture_is_the_elements_own_rectangle_whatever_its_place_and_scale_on_the_screen()
    {
        RectTransform root = null!;
        var host = TestScenes.Start(world => root = Case(world).Root);

        // The second argument is the picture's height: 200 units become 40 pixels, a factor of
        // 0.2, so the width is 100 × 0.2 = 20. Red then covers x 0 to 10 and y 30 to 40, which
        // puts (5, 35) inside it, (15, 35) to its right and (5, 5) below it.
        var picture = UiSnapshot.Render(root, 40);

        Assert.Equal((20, 40), (picture.Width, picture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(5, 35));
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel32(15, 35));
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixel32(5, 5));
    }

    [Fact]
    public void Tints_and_canvas_groups_mix_in_and_hidden_elements_are_left_out()
    {
        RectTransform root = null!;
        Image red = null!;
        var host = TestScenes.Start(world => (root, red) = Case(world));
        // The two alphas multiply: 0.5 × 0.5 = 0.25. Over opaque blue that gives red 255 × 0.25 ≈
        // 64 and blue 255 × 0.75 ≈ 191, and the ranges below allow four steps either way for
        // rounding.
        red.Color = new Color(1, 1, 1, 0.5f);
        red.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var mixed = UiSnapshot.Render(root, 40).GetPixel32(5, 35);
        red.SceneObject.SetActive(false);
        var hidden = UiSnapshot.Render(root, 40).GetPixel32(5, 35);

        Assert.InRange(mixed.R, 60, 68);
        Assert.InRange(mixed.B, 187, 195);
        Assert.Equal(255, mixed.A);
        Assert.Equal(new Color32(0, 0, 255, 255), hidden);
    }

    [Fact]
    public void A_textured_mesh_is_drawn_through_its_texture_coordinates()
    {
        RectTransform root = null!;
        var host = TestScenes.Start(world =>
        {
            root = Canvas.Create(world, "Canvas").CreateUiChild("Case").RectTransform;
            root.SizeDelta = new Vector2(100, 100);
            var texture = new Texture2D(2, 1);
            texture.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
            texture.SetPixel32(1, 0, new Color32(0, 255, 0, 255));
            // Point filtering keeps the two texels from blending, so exact colours can be
            // compared.
            texture.Filter = FilterMode.Point;
            var quad = root.SceneObject.CreateUiChild("Paint");
            // The quad fills the 100 × 100 parent, and its U runs from 0 at the left to 1 at the
            // right. In a 20 pixel picture the texels meet at x = 10: pixel 2 lies at about U
            // 0.125, in the red one, and pixel 17 at about 0.875, in the green one.
            quad.AddComponent<MeshFilter>().Mesh = new Mesh
            {
                Vertices = new[] { new Vector3(-50, -50, 0), new Vector3(50, -50, 0), new Vector3(50, 50, 0), new Vector3(-50, 50, 0) },
                Uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
                Triangles = new[] { 0, 1, 2, 0, 2, 3 },
            };
            var material = new Material("Paint", MeshRenderer.MainTexture);
            material.SetTexture(MeshRenderer.MainTexture, texture);
            quad.AddComponent<MeshRenderer>().Material = material;
        });

        var picture = UiSnapshot.Render(root, 20);

        Assert.Equal(new Color32(255, 0, 0, 255), picture.GetPixel32(2, 10));
        Assert.Equal(new Color32(0, 255, 0, 255), picture.GetPixel32(17, 3));
    }

    [Fact]
    public void Trimming_keeps_only_the_part_something_was_drawn_on()
    {
        RectTransform root = null!;
        var host = TestScenes.Start(world => root = Case(world).Root);
        // With the blue background off, only the red child draws. It takes 50 × 0.2 = 10 pixels
        // each way, and the corners (0, 0) and (9, 9) show that no empty border is left.
        root.SceneObject.GetComponent<RawImage>()!.Enabled = false;

        var trimmed = UiSnapshot.Trimmed(UiSnapshot.Render(root, 40));

        Assert.Equal((10, 10), (trimmed.Width, trimmed.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), trimmed.GetPixel32(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), trimmed.GetPixel32(9, 9));
    }
}
