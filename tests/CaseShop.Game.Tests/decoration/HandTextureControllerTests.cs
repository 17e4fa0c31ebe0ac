/*
 * Tests the decorations that dropped stickers and key chains become: selecting, resizing, turning,
 * moving, confirming and deleting them. Drop puts an item on the case, and most tests then wait
 * 0.2 seconds, because a new decoration shows its frame of controls only about a tenth of a second
 * after it is made. The later tests overlap three stickers and use rendered pixels to find where a
 * control can be seen, so that taps land where a player would aim. The selection is reached
 * through HandTextureController itself, by currentDeco or SelectedIn.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class HandTextureControllerTests
{
    private static HandTextureController Drop(HeadlessHost host, StickerBench bench, CanvasDrag item)
    {
        StickerBench.DragAndDrop(host, item, StickerBench.OnCase(0, 100));
        // Single also asserts that exactly one decoration is active, so this helper suits only the
        // first drop on a bench.
        return bench.Placed().Single(d => d.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Child 0 holds the frame with its controls and child 1 the picture; the frame is inactive
    /// unless the decoration is being edited.
    /// </summary>
    private static SceneObject Frame(HandTextureController deco) => deco.Transform.GetChild(0).SceneObject;
    private static Vector3 Control(HandTextureController deco, string name) => Frame(deco).Find(name)!.Transform.Position;

    [Fact]
    public void A_new_decoration_is_selected_a_tenth_of_a_second_after_it_is_made()
    {
        var bench = StickerBench.Start(out var host);
        var deco = Drop(host, bench, bench.Sticker);
        // The drop has only just ended, so the times below are measured from the making of the
        // decoration.
        double made = host.Time;

        host.StepUntil(made + 0.05);
        Assert.False(Frame(deco).ActiveSelf);
        Assert.Null(HandTextureController.currentDeco);
        host.StepUntil(made + 0.15);

        Assert.True(Frame(deco).ActiveSelf);
        Assert.Same(deco, HandTextureController.currentDeco);
    }

    /// <summary>
    /// The rows follow from a starting side of 75: 75 × 1.26 = 94.5 and 75 × 1.08 = 81, while 75 ×
    /// 2 = 150 is cut to 100 and 75 × 0.3 = 22.5 is raised to 50.
    /// </summary>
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
        // The target lies on the line from the centre through the handle, so only the distance
        // changes and the rotation must stay as it was.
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
        // Straight above the centre, so a handle that follows the pointer must end with the
        // centre's X. The drag may also change the size, so its height is only checked to be above
        // the centre.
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
        // The resize methods are called directly because the handle does not lie on the centre and
        // no press on it could start there. The starting distance is zero, which gives no ratio to
        // scale by, so the side must keep its first value.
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
        // The pointer's world point must not lift the decoration off its layer, so its local depth
        // stays 0.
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
        // Pressed on the picture where the decoration lies, the same gesture that moves one still
        // being edited.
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
        // Both controls finish the key chain step, but only Confirm leaves the chain on the case.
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

    private static readonly string[] Controls = ["Handle", "Delete", "Confirm"];

    /// <summary>
    /// Three stickers times three controls give nine cases, since each sticker is covered
    /// differently by those made after it.
    /// </summary>
    public static TheoryData<int, string> EveryControlOfThree()
    {
        var cases = new TheoryData<int, string>();
        foreach (int made in new[] { 0, 1, 2 })
            foreach (var control in Controls) cases.Add(made, control);
        return cases;
    }

    /// Three stickers dropped one after another, each over part of the one before; the last is selected last.
    private static (HeadlessHost Host, StickerBench Bench, List<HandTextureController> Made) ThreeOverlapping()
    {
        var bench = StickerBench.Start(out var host);
        var made = new List<HandTextureController>();
        foreach (var (x, y) in new[] { (-25f, 90f), (10f, 110f), (35f, 75f) })
        {
            StickerBench.DragAndDrop(host, bench.Sticker, StickerBench.OnCase(x, y));
            // Waits past the delayed selection, so each sticker is selected before the next is
            // dropped and the last one ends up selected.
            host.Step(0.2);
            // Leaving out the stickers already collected gives the new one without relying on the
            // order of the layer's children.
            made.Add(bench.Placed().Except(made).Single());
        }
        return (host, bench, made);
    }

    /// World points over the texels of <paramref name="part"/> that show on the screen: it draws them, and nothing of
    /// what is drawn after it (or, with <paramref name="besides"/>, nothing drawn after it outside that tree) lies over them.
    private static List<Vector3> ShowingPoints(HeadlessHost host, SceneObject part, SceneObject? besides = null)
    {
        var order = new List<SceneObject>();
        SceneGraph.CollectDrawOrder(host.World, order, new List<SceneObject>());
        // Whatever comes later in the draw order is painted on top. The part has to be in that
        // list: otherwise IndexOf gives -1, nothing is skipped and the whole scene counts as lying
        // above it.
        var above = order.Skip(order.IndexOf(part) + 1).Where(o => besides is null || !IsIn(o, besides)).ToList();
        var rect = part.RectTransform;
        const int height = 48;
        // Both renders use the same rectangle and height, so a pixel in one matches the same pixel
        // in the other.
        var own = UiSnapshot.Render(rect, height, [part]);
        var over = UiSnapshot.Render(rect, height, above);
        var (min, max) = rect.LocalRect;
        var points = new List<Vector3>();
        // A pixel shows when the part is at least half opaque there and what lies above is almost
        // clear. Its middle is mapped back to the rectangle: with 48 columns from -12 to 12,
        // column 0 becomes -12 + 0.5 × 24 / 48 = -11.75.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < own.Width; x++)
                if (own.GetPixel32(x, y).A >= 128 && over.GetPixel32(x, y).A <= 4)
                    points.Add(rect.TransformPoint(new Vector3(min.X + (x + 0.5f) * (max.X - min.X) / own.Width, min.Y + (y + 0.5f) * (max.Y - min.Y) / height, 0)));
        return points;

        // Climbs from the object itself through its parents, so the root counts as being in its
        // own tree.
        static bool IsIn(SceneObject o, SceneObject root)
        {
            for (var t = o.Transform; t is not null; t = t.Parent)
                if (t.SceneObject == root) return true;
            return false;
        }
    }

    [Theory]
    [MemberData(nameof(EveryControlOfThree))]
    public void A_tap_where_a_control_of_three_overlapping_stickers_shows_reaches_that_controls_sticker(int made, string control)
    {
        var (host, _, decos) = ThreeOverlapping();
        var deco = decos[made];
        var part = Frame(deco).Find(control)!;
        var showing = ShowingPoints(host, part);
        // Guards the layout: with no visible point there would be nothing to tap and the case
        // would prove nothing.
        Assert.True(showing.Count > 0, $"the {control} of sticker {made + 1} is hidden whole, so this layout shows nothing");

        // Where it shows farthest from its own middle, next to whatever hides the rest of it.
        var middle = part.Transform.Position;
        host.Tap(showing.MaxBy(p => Vector3.Distance(p, middle)));

        var others = decos.Where(d => d != deco).ToList();
        // Each control leaves its own trace: the handle a starting distance, Delete an inactive
        // sticker and Confirm a hidden frame. The other two stickers are checked for the same
        // trace, to catch a tap that reached the wrong one.
        switch (control)
        {
            case "Handle":
                Assert.Same(deco, HandTextureController.SelectedIn(host.World));
                Assert.True(deco.distance > 0, "the handle's press did not start a resize");
                Assert.All(others, d => Assert.Equal(0, d.distance));
                break;
            case "Delete":
                Assert.False(deco.SceneObject.ActiveSelf);
                Assert.All(others, d => Assert.True(d.SceneObject.ActiveSelf));
                break;
            default:
                Assert.False(Frame(deco).ActiveSelf);
                // Stickers that are not selected keep their frames active until confirmed, so a
                // hidden frame here would mean the tap confirmed the wrong sticker.
                Assert.All(others, d => Assert.True(Frame(d).ActiveSelf));
                break;
        }
    }

    [Fact]
    public void The_sticker_selected_last_lies_over_the_others_with_all_its_controls_and_their_frames_are_drawn_lighter()
    {
        var (host, bench, decos) = ThreeOverlapping();
        var layer = bench.StickersLayer.RectTransform;

        // A press on the first sticker's picture, where it shows, selects it again; it stays on top when another goes.
        host.Tap(ShowingPoints(host, decos[0].Transform.GetChild(1).SceneObject).First());
        Assert.Same(decos[0], HandTextureController.SelectedIn(host.World));
        AssertFramesShown(decos);
        foreach (var control in Controls)
        {
            var part = Frame(decos[0]).Find(control)!;
            // Every fourth byte is alpha, and the threshold and height match those in
            // ShowingPoints, so the counts can be compared. Equal counts mean nothing outside this
            // sticker's own tree covers the control.
            var drawn = UiSnapshot.Render(part.RectTransform, 48, [part]).Pixels.Where((b, i) => i % 4 == 3 && b >= 128).Count();
            Assert.Equal(drawn, ShowingPoints(host, part, besides: decos[0].SceneObject).Count);
        }
        // Deleting a sticker that is not on top must not pass the selection on, so the first one
        // is expected to keep the full-strength frame.
        host.Tap(ShowingPoints(host, Frame(decos[2]).Find("Delete")!).First());
        Assert.False(decos[2].SceneObject.ActiveSelf);
        AssertFramesShown(decos.Take(2).ToList());

        void AssertFramesShown(List<HandTextureController> editable)
        {
            foreach (var deco in editable)
            {
                var frame = UiSnapshot.Render(layer, 200, [Frame(deco)]);
                // Each frame is drawn alone over the whole sticker layer, so its highest alpha
                // shows how strongly it is drawn, whatever overlaps it: 255 for the selected
                // sticker, below 160 for the others.
                int strongest = Enumerable.Range(0, frame.Width * frame.Height).Max(i => frame.Pixels[i * 4 + 3]);
                bool onTop = deco == decos[0];
                Assert.True(onTop ? strongest == 255 : strongest < 160, $"sticker {decos.IndexOf(deco) + 1}'s frame is drawn at alpha {strongest}");
            }
        }
    }
}
