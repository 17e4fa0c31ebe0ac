/*
 * Checks dragging stickers and key chains from their slots onto the case, using the StickerBench
 * fixture for the scene and the pointer moves. A drop strictly inside the markers adds a
 * decoration, and the dragged item itself returns to its slot either way. While held, the item
 * sits under a separate canvas and stops blocking raycasts.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CanvasDragTests
{
    /// <summary>
    /// The limits tried are -250 across and 450 up. A drop exactly on either is refused, while
    /// -249, 449, one unit inside both, is accepted.
    /// </summary>
    public static readonly TheoryData<float, float, bool> Drops = new()
    {
        { 100, 200, true },
        { -249, 449, true },
        { -250, 0, false },
        { 0, 450, false },
        { 400, 0, false },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_sticker_is_placed_only_strictly_inside_the_markers_and_the_item_always_goes_home(float x, float y, bool placed)
    {
        var bench = StickerBench.Start(out var host);
        // Remembered before the drag, because holding the item moves it to another parent.
        var slot = bench.Sticker.Transform.Parent;

        StickerBench.DragAndDrop(host, bench.Sticker, StickerBench.OnCase(x, y));
        host.StepFrames(1);

        Assert.Equal(placed ? 1 : 0, bench.Placed().Count);
        Assert.Equal(placed, host.Log.Contains("CLONE CREATED"));
        Assert.Same(slot, bench.Sticker.Transform.Parent);
        Assert.Equal(Vector3.Zero, bench.Sticker.Transform.LocalPosition);
        if (!placed) return;
        var deco = bench.Placed()[0];
        Assert.True(Vector3.Distance(StickerBench.OnCase(x, y), deco.Transform.Position) < 0.01f);
        // The decoration shows its picture on its second child, which must carry the sticker's own
        // sprite.
        Assert.Same(bench.Sticker.GetComponent<Image>()!.Sprite, deco.Transform.GetChild(1).SceneObject.GetComponent<Image>()!.Sprite);
        Assert.False(deco.isKeyChain);
    }

    [Fact]
    public void A_key_chain_leaves_a_decoration_marked_as_one()
    {
        var bench = StickerBench.Start(out var host);

        StickerBench.DragAndDrop(host, bench.KeyChain, StickerBench.OnCase(0, 0));

        Assert.True(Assert.Single(bench.Placed()).isKeyChain);
    }

    [Fact]
    public void While_held_the_item_lets_the_pointer_through_and_blocks_it_again_once_dropped()
    {
        var bench = StickerBench.Start(out var host);
        var group = bench.Sticker.GetComponent<CanvasGroup>()!;

        host.Press(bench.Sticker.Transform.Position);
        host.DragTo(StickerBench.OnCase(0, 0), 4);
        Assert.False(group.BlocksRaycasts);
        Assert.Same(host.Find("HeldCanvas/Held").Transform, bench.Sticker.Transform.Parent);
        host.Release();

        Assert.True(group.BlocksRaycasts);
    }
}
