/*
 * Checks how the glitter bottle sprinkles grains, which are Images under the bench's glitter
 * layer. Sprinkling depends on where the press begins, so most tests first drop the bottle over
 * the case with its return switched off and then press it again there. They count grains after
 * known times and read their colours and positions.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class GlitterDragTests
{
    private static List<Image> Grains(StickerBench bench) => bench.GlitterLayer.GetComponentsInChildren<Image>();

    /// Carries the bottle over the middle of the case, presses there and holds still for <paramref name="seconds"/>.
    private static void PressOverCase(HeadlessHost host, StickerBench bench, double seconds)
    {
        // Without this the bottle would go back to its slot when dropped, and the second press
        // could not begin over the case.
        bench.Glitter.is_allowed_to_retun = false;
        StickerBench.DragAndDrop(host, bench.Glitter, StickerBench.OnCase(0, 0));
        host.Press(bench.Glitter.Transform.Position);
        host.Step(seconds);
    }

    [Fact]
    public void A_press_off_the_case_sprinkles_nothing_even_when_dragged_over_it()
    {
        var bench = StickerBench.Start(out var host);

        host.Press(bench.Glitter.Transform.Position);
        host.DragTo(StickerBench.OnCase(0, 0), 10);
        host.Step(0.5);

        Assert.Empty(Grains(bench));
        Assert.False(bench.Glitter.IsSprinkling);
    }

    [Fact]
    public void Held_still_over_the_case_it_piles_a_grain_every_twentieth_of_a_second_in_runs_of_four_one_light_one_dark()
    {
        var bench = StickerBench.Start(out var host);
        var c = bench.Colours;

        // At one grain every 0.05 seconds, 0.36 seconds hold seven, the last at 0.35. Seven is
        // also one more than the run of six colours, so the list shows the run starting over.
        PressOverCase(host, bench, 0.36);

        var grains = Grains(bench);
        Assert.Equal(7, grains.Count);
        Assert.Equal(new[] { c.glitterColor, c.glitterColor, c.glitterColor, c.glitterColor, c.lightColor, c.darkColor, c.glitterColor },
            grains.Select(g => g.Color));
        var nozzle = bench.Glitter.CloneTarget.Transform.Position;
        Assert.All(grains, g => Assert.True(Vector3.Distance(nozzle, g.Transform.Position) < 1e-4f));
        Assert.All(grains, g => Assert.True(g.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Pressing_again_and_again_never_runs_two_sprinklings_and_the_run_of_colours_goes_on()
    {
        var bench = StickerBench.Start(out var host);
        PressOverCase(host, bench, 0.11);
        // No time is stepped between these releases and presses, so a sprinkling that was not
        // stopped would still be running beside the new one.
        for (int i = 0; i < 3; i++)
        {
            host.Release();
            host.Press(bench.Glitter.Transform.Position);
        }
        int before = Grains(bench).Count;
        host.Step(0.5);

        // Half a second at 0.05 seconds a grain gives about ten; two sprinklings at once would
        // give about twenty.
        Assert.InRange(Grains(bench).Count - before, 9, 11);
        // The counter is the place in the run of six and is not reset by a press: after 13 grains
        // it stands at 1.
        Assert.Equal(Grains(bench).Count % 6, bench.Glitter.counter);
    }

    [Fact]
    public void Moving_while_sprinkling_leaves_a_trail_and_letting_go_stops_it_and_sends_the_bottle_home()
    {
        var bench = StickerBench.Start(out var host);
        var slot = bench.Glitter.Transform.Parent;
        bench.Glitter.is_allowed_to_retun = false;
        StickerBench.DragAndDrop(host, bench.Glitter, StickerBench.OnCase(-100, 0));
        // Return is allowed again before the real press, so this release sends the bottle back to
        // its slot.
        bench.Glitter.is_allowed_to_retun = true;

        host.Press(bench.Glitter.Transform.Position);
        host.DragTo(StickerBench.OnCase(100, 0), 30);
        host.Release();
        // Counted right at the release; the same count half a second later shows that nothing more
        // fell.
        int made = Grains(bench).Count;
        host.Step(0.5);

        Assert.InRange(made, 8, 11);
        Assert.Equal(made, Grains(bench).Count);
        Assert.True(Grains(bench).Select(g => g.Transform.Position.X).Distinct().Count() > 5);
        Assert.False(bench.Glitter.IsSprinkling);
        Assert.Same(slot, bench.Glitter.Transform.Parent);
    }
}
