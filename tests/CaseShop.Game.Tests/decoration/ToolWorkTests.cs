/*
 * These tests run real mode scenes and look at what each tool leaves behind: pixels on the case,
 * particles, sounds, progress values and sprites. The spray tests go through SprayTable, which
 * finishes the glue before the spray and the spray before the dryer, since each step needs the one
 * before it done. The others tap bubbles, swatches or colours and then step the clock into or past
 * an animation. Difference turns two rendered pictures into one number, so drying can be measured
 * as a share of the whole change.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Every tool shows its work: on the case, in the air and on the bars.
public class ToolWorkTests
{
    private static readonly Vector3 OverCase = new(0, 0.8f, 0);

    /// <summary>
    /// The paint tool is on the tool's first child, so the child order of a tool object matters
    /// here.
    /// </summary>
    private static PaintTool PaintToolOf(SceneObject tool) => tool.Transform.GetChild(0).SceneObject.GetComponent<PaintTool>()!;

    /// The root-mean-square difference of two pictures of the same size, 0 to 1, over the texels the first covers.
    private static double Difference(Texture2D a, Texture2D b)
    {
        // Adds up squared channel differences scaled to 0 to 1, then takes the root of their mean.
        // One covered texel that differs by 255 in red alone gives sum 1 and n 3, so about 0.58.
        // The first picture must cover at least one texel, or the division has no meaning.
        double sum = 0;
        int n = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            // The fourth byte is alpha; texels the first picture leaves empty would only thin out
            // the mean.
            if (a.Pixels[i + 3] == 0) continue;
            for (int c = 0; c < 3; c++)
            {
                double d = (a.Pixels[i + c] - b.Pixels[i + c]) / 255.0;
                sum += d * d;
            }
            // Three channels were added for this texel, so the mean is over channels, not texels.
            n += 3;
        }
        return Math.Sqrt(sum / n);
    }

    [Fact]
    public void The_dryer_blows_a_stream_of_air_and_the_wet_sheen_fades_off_the_sprayed_case_as_it_dries()
    {
        var t = SprayTable.Start(0);
        t.PaintToCompletion(t.Scene.glueTool);
        t.PaintToCompletion(t.Scene.sprayTool);
        var caseView = t.Host.Find("Canvas/Case").RectTransform;
        var wet = UiSnapshot.Render(caseView, 240);
        var air = t.Scene.dryerTool.Find("Air")!.GetComponent<ParticleEffect>()!;

        // The dryer is kept held so that the air is still streaming when its particles are
        // counted.
        t.Dry(OverCase, 50, release: false);
        Assert.True(air.Particles.Length >= 25, $"{air.Particles.Length} puffs of air in the air");
        t.Host.Release();
        var half = UiSnapshot.Render(caseView, 240);
        // Let go, the dryer jumps home before it can be picked up again.
        t.Host.Step(0.6);
        // The first pass gave 50 and this one 51, so the picture between them was taken at about
        // half of the drying.
        t.Dry(OverCase, 51);
        t.Host.Step(1.1);
        var dry = UiSnapshot.Render(caseView, 240);

        double dried = Difference(wet, dry);
        Assert.True(dried >= 0.1, $"drying changed the case by {dried:P1}");
        // The share of the change still to come at the halfway picture: 1 would mean nothing had
        // dried by then, 0 that all of it had. The range 0.3 to 0.7 asks for a gradual fade.
        Assert.InRange(Difference(half, dry) / dried, 0.3, 0.7);
    }

    [Fact]
    public void Each_step_s_bar_starts_from_that_step_s_own_value()
    {
        var t = SprayTable.Start(0);
        Assert.Equal(PaintToolOf(t.Scene.glueTool).Progress(), t.Progress);

        t.PaintToCompletion(t.Scene.glueTool);
        var spray = PaintToolOf(t.Scene.sprayTool);
        Assert.Equal(spray.Progress(), t.Progress);
        // A bar left over from the finished glue would be near full, so a start below 0.9 shows
        // that it was set anew.
        Assert.True(t.Progress < 0.9f, $"the spray's bar starts at {t.Progress}");
        t.ChooseColour(4);
        Assert.Equal(spray.Progress(), t.Progress);

        t.PaintToCompletion(t.Scene.sprayTool);
        // With the spray finished, the bar belongs to the next step and starts empty.
        Assert.Equal(0, t.Progress);
    }

    [Fact]
    public void Every_bubble_bursts_in_its_own_colour_with_the_pop_even_popped_one_right_after_another()
    {
        var host = ModeScenes.Start("Popit", 2, 0);
        var bubbles = host.Find("Canvas/Case/Cases/Case1/Bubbles").Transform.Children.Select(b => b.SceneObject.GetComponent<tapToPop>()!).ToList();

        host.Tap(ModeScenes.At(bubbles[0].SceneObject));
        // No time is stepped between the two taps, so the first burst is still running when the
        // second begins.
        host.Tap(ModeScenes.At(bubbles[1].SceneObject));

        Assert.Equal(2, host.Audio.Played.Count(s => s == "popSound"));
        foreach (var bubble in bubbles.Take(2))
        {
            var burst = bubble.burst!;
            Assert.True(burst.IsPlaying && burst.Particles.Length > 0);
            Assert.Equal(bubble.GetComponent<Image>()!.Color, burst.Colors[0]);
            Assert.True(Vector3.Distance(bubble.Transform.Position, burst.Transform.Position) < 1e-4f);
        }
        // With one shared effect, the second pop would take over the colour and place of the
        // first.
        Assert.NotSame(bubbles[0].burst, bubbles[1].burst);
    }

    [Fact]
    public void A_marble_pattern_blends_in_over_the_one_before_and_a_ring_marks_its_swatch()
    {
        var host = ModeScenes.Start("Marble", 4, 5);
        var marble = host.Get<Marble>("Marble");
        var phoneCase = host.Get<PhoneCase>("Canvas/Case/Cases/Case6");
        var (layer, before) = (phoneCase.marbleLayer!, phoneCase.marbleBefore!);
        host.Tap("Canvas/ModeItems/MarbleGrid/Choice2");
        // Lets the first blend finish, so that pattern 2 is fully shown before the next one is
        // chosen.
        host.Step(marble.blendSeconds + 0.1);
        Assert.Equal(1, layer.Alpha);
        Assert.False(before.Enabled);

        host.Tap("Canvas/ModeItems/MarbleGrid/Choice6");
        // Halfway through the blend both layers are visible: the old pattern 2 lies in
        // marbleBefore and the new pattern 6 fades in on marbleLayer.
        host.Step(marble.blendSeconds / 2);
        Assert.InRange(layer.Alpha, 0.2f, 0.9f);
        Assert.True(before.Enabled);
        Assert.Same(marble.marbleSprites[2], before.Sprite);
        Assert.Same(marble.marbleSprites[6], layer.Sprite);
        host.Step(marble.blendSeconds);
        Assert.Equal(1, layer.Alpha);
        Assert.False(before.Enabled);

        var ring = marble.chosenRing!;
        Assert.True(ring.ActiveInHierarchy);
        Assert.True(Vector3.Distance(host.Find("Canvas/ModeItems/MarbleGrid/Choice6").Transform.Position, ring.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void The_brush_comes_out_of_the_dip_in_the_colour_chosen()
    {
        var host = ModeScenes.Start("Acrylic", 1, 2);
        host.Step(1);
        var scene = host.Get<AcrylicScene>("AcrylicScene");
        var brush = scene.brushTool.GetComponent<Image>()!;
        Assert.Same(scene.brushSprites[0], brush.Sprite);

        scene.OnClickSelectAcrylicColor(5);
        // At 1.2 seconds the brush still has its old sprite; by 2.7 seconds in all it must have
        // the new one.
        host.Step(1.2);
        Assert.Same(scene.brushSprites[0], brush.Sprite);
        host.Step(1.5);
        Assert.Same(scene.brushSprites[5], brush.Sprite);
        // Guards the checks above: if both indexes held the same sprite, they would pass without
        // any change.
        Assert.NotSame(scene.brushSprites[0], scene.brushSprites[5]);
    }
}
