/*
 * Covers stickers and similar items dragged from the add-on trays onto the case. Dropped opens the
 * add-on bar directly, without playing the paint steps, drops one item on the case and returns it
 * with its tray original. The tests then work its handle and body with the pointer and compare
 * world sizes, or finish the case and compare the kept picture's pixels with the case's outline.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class PlacedDecorationTests
{
    private const string Case = "Canvas/Case";

    private static float WorldWidth(SceneObject o)
    {
        // Corners 0 and 3 are the two ends of the bottom edge, so their distance is the width even
        // when the object is rotated.
        Span<Vector3> c = stackalloc Vector3[4];
        o.RectTransform.GetWorldCorners(c);
        return Vector3.Distance(c[0], c[3]);
    }

    /// The spray scene on its add-on bar with a tray item of <paramref name="grid"/> dropped in the middle of the case.
    private static (HeadlessHost Host, SceneObject Item, HandTextureController Deco) Dropped(int grid, string item)
    {
        var host = ModeScenes.Start("Spray", 0, 3);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        scene.allAddOns.SetActive(true);
        // One grid is left active because items are looked up by name among active objects, and
        // "heart" is asked for in both grid 0 and grid 3.
        for (int g = 0; g < scene.addOnGrids.Count; g++) scene.addOnGrids[g].SetActive(g == grid);
        host.StepFrames(2);
        var tray = host.World.Objects.First(o => o.Name == item && o.ActiveInHierarchy).Find("Item")!;
        var drag = tray.GetComponent<CanvasDrag>()!;
        StickerBench.DragAndDrop(host, drag, host.Find(Case).Transform.Position);
        host.Step(0.2);
        var deco = host.Find(Case + "/StickersLayer").GetComponentsInChildren<HandTextureController>().Single();
        return (host, tray, deco);
    }

    [Theory]
    [InlineData(0, "star")]
    [InlineData(3, "heart")]
    public void A_dropped_item_keeps_about_its_tray_size_and_its_handle_resizes_it_visibly(int grid, string item)
    {
        var (host, tray, deco) = Dropped(grid, item);
        var picture = deco.Transform.GetChild(1).SceneObject;
        float placed = WorldWidth(picture);
        Assert.InRange(placed / WorldWidth(tray), 0.9f, 1.3f);

        var centre = deco.Transform.Position;
        var handle = deco.Transform.GetChild(0).Find("Handle")!.Transform.Position;
        host.Press(handle);
        // The handle moves to 1.3 times its distance from the centre, so a width growing in
        // proportion ends near 1.3 times the placed one; the check asks for more than 1.25.
        host.DragTo(centre + (handle - centre) * 1.3f, 8);
        host.Release();
        Assert.True(WorldWidth(picture) > 1.25f * placed, "the handle hardly resized the decoration");
    }

    [Fact]
    public void The_finished_case_is_shown_and_kept_without_editing_frames_and_cut_to_the_case()
    {
        var (host, _, deco) = Dropped(0, "heart");
        var markers = Case + "/AreaMarkers/";
        var corner = new Vector3(host.Find(markers + "max_x").Transform.Position.X, host.Find(markers + "max_y").Transform.Position.Y, 0);
        var centre = deco.Transform.Position;
        var handle = deco.Transform.GetChild(0).Find("Handle")!.Transform.Position;
        // Enlarging the heart and then dragging its middle to the corner of the area markers makes
        // it hang over the case's edge, which gives the cut something to remove.
        host.Press(handle);
        host.DragTo(centre + (handle - centre) * 3, 8);
        host.Release();
        host.Press(centre);
        host.DragTo(corner, 8);
        host.Release();

        var scene = host.World.FindObjectOfType<PaintScene>()!;
        var rect = scene.completePhone.RectTransform;
        // Rendered before the dialog opens; the alpha bytes serve below as the mask the kept
        // picture must stay within.
        var shape = UiSnapshot.Render(rect, PaintScene.FinishedPictureHeight, rect.Transform.GetChild(0).SceneObject).Pixels;
        scene.OpenWinDialogue();
        host.Step(1.6);
        Assert.False(deco.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
        Assert.Null(HandTextureController.currentDeco);

        // The dialog shows the picture the gallery keeps. Its outline is drawn at the picture's own size where the
        // phone behind is scaled up from its own, so the two edges may differ by a pixel.
        var kept = scene.completePhone.Find("Picture")!.GetComponent<RawImage>()!.Texture!.Pixels;
        Assert.Equal(shape.Length, kept.Length);
        int side = PaintScene.FinishedPictureHeight;
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                // Takes the strongest outline alpha in the 3 by 3 block round the pixel, clamped
                // at the borders. Where all nine are 0 the picture's alpha may be at most 1;
                // beside a solid texel of 255 any alpha passes.
                int near = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                        near = Math.Max(near, shape[(Math.Clamp(y + dy, 0, side - 1) * side + Math.Clamp(x + dx, 0, side - 1)) * 4 + 3]);
                Assert.True(kept[(y * side + x) * 4 + 3] <= near + 1, $"the picture shows something off the case at ({x}, {y})");
            }
    }
}
