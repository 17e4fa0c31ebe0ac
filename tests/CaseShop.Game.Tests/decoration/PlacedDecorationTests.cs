using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class PlacedDecorationTests
{
    private const string Case = "Canvas/Case";

    private static float WorldWidth(SceneObject o)
    {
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
        host.DragTo(centre + (handle - centre) * 1.3f, 8);
        host.Release();
        Assert.True(WorldWidth(picture) > 1.25f * placed, "the handle hardly resized the decoration");
    }
}
