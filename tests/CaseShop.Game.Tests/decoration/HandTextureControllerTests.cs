using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class HandTextureControllerTests
{
    private static HandTextureController Drop(HeadlessHost host, StickerBench bench, CanvasDrag item)
    {
        StickerBench.DragAndDrop(host, item, StickerBench.OnCase(0, 100));
        return bench.Placed().Single(d => d.SceneObject.ActiveSelf);
    }

    private static SceneObject Frame(HandTextureController deco) => deco.Transform.GetChild(0).SceneObject;
    private static Vector3 Control(HandTextureController deco, string name) => Frame(deco).Find(name)!.Transform.Position;

    [Fact]
    public void A_new_decoration_is_selected_a_tenth_of_a_second_after_it_is_made()
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        double made = host.Time;

        host.StepUntil(made + 0.05);
        Assert.False(Frame(deco).ActiveSelf);
        Assert.Null(HandTextureController.currentDeco);
        host.StepUntil(made + 0.15);

        Assert.True(Frame(deco).ActiveSelf);
        Assert.Same(deco, HandTextureController.currentDeco);
    }

    [Theory]
    [InlineData(1.26f, 94.5f)]
    [InlineData(1.08f, 81)]
    [InlineData(2.0f, 100)]
    [InlineData(0.3f, 50)]
    public void Dragging_the_handle_scales_the_side_with_the_distance_from_the_centre_between_fifty_and_a_hundred(float factor, float side)
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        host.Step(0.2);
        var centre = deco.Transform.Position;
        var handle = Control(deco, "Handle");

        host.Press(handle);
        host.DragTo(centre + (handle - centre) * factor, 8);
        host.Release();

        // The distance is cut to whole screen units before it scales the side.
        Assert.Equal(side, deco.RectTransform.SizeDelta.X, 1.5f);
        Assert.Equal(deco.RectTransform.SizeDelta.X, deco.RectTransform.SizeDelta.Y);
        Assert.Equal(deco.clamped, deco.RectTransform.SizeDelta.X);
        Assert.True(Quaternion.Dot(Quaternion.Identity, deco.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_decoration_turns_so_that_its_handle_follows_the_pointer_round_the_centre()
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        host.Step(0.2);
        var centre = deco.Transform.Position;

        host.Press(Control(deco, "Handle"));
        host.DragTo(centre + new Vector3(0, 0.4f, 0), 8);
        host.Release();

        var handle = Control(deco, "Handle");
        Assert.Equal(centre.X, handle.X, 3);
        Assert.True(handle.Y > centre.Y);
    }

    [Fact]
    public void A_resize_started_on_the_centre_keeps_the_size()
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        host.Step(0.2);

        host.MovePointer(deco.Transform.Position);
        host.StepFrames(1);
        deco.StartEditing();
        host.MovePointer(deco.Transform.Position + new Vector3(0.5f, 0.5f, 0));
        host.StepFrames(1);
        deco.Edit();

        Assert.Equal(AddOnSide, deco.RectTransform.SizeDelta.X);
    }

    private const float AddOnSide = CaseShop.Content.AddOnKit.DecoSide;

    [Fact]
    public void Dragging_the_picture_moves_the_decoration_to_the_pointer_flat_on_the_case()
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        host.Step(0.2);
        var to = StickerBench.OnCase(-120, -200);

        host.Press(deco.Transform.Position);
        host.DragTo(to, 8);
        host.Release();

        Assert.True(Vector3.Distance(to, deco.Transform.Position) < 0.01f);
        Assert.Equal(0, deco.Transform.LocalPosition.Z);
        Assert.Equal(deco.preClampedPosition.X, deco.Transform.Position.X, 4);
    }

    [Fact]
    public void A_confirmed_decoration_stays_put_and_ignores_the_pointer()
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        host.Step(0.2);
        var at = deco.Transform.Position;

        host.Tap(Control(deco, "Confirm"));
        host.Press(at);
        host.DragTo(StickerBench.OnCase(150, -300), 8);
        host.Release();

        Assert.False(Frame(deco).ActiveSelf);
        Assert.Null(HandTextureController.currentDeco);
        Assert.Equal(at, deco.Transform.Position);
        Assert.True(deco.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Confirm")]
    [InlineData("Delete")]
    public void Confirming_or_deleting_a_key_chain_opens_the_win_dialog(string control)
    {
        var f = new WinDialogueFixture();
        var deco = Drop(f.Host, f.Bench, f.Bench.KeyChain);
        f.Host.Step(0.2);

        f.Host.Tap(Control(deco, control));

        Assert.True(f.Scene.ui_manager.winDialogue.ActiveInHierarchy);
        Assert.Equal(control == "Confirm", deco.SceneObject.ActiveSelf);
        Assert.True(f.Host.Log.Contains("Win Dialog Ad Call"));
    }

    [Fact]
    public void Deleting_a_sticker_hides_it_without_opening_the_win_dialog()
    {
        var f = new WinDialogueFixture();
        var deco = Drop(f.Host, f.Bench, f.Bench.Sticker);
        f.Host.Step(0.2);

        f.Host.Tap(Control(deco, "Delete"));

        Assert.False(deco.SceneObject.ActiveSelf);
        Assert.False(f.Scene.ui_manager.winDialogue.ActiveInHierarchy);
    }
}
