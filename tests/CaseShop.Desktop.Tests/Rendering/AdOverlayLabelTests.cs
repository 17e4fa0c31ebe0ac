/*
 * Measures the buttons of the ad overlays with real fonts to catch labels and pills that do not
 * fit. It builds the overlays in a headless world, takes every button with a Label child as a
 * pill, and checks three things: the label's width, that the pill stays inside its parent, and
 * that it does not overlap its siblings.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Desktop.Rendering.Text;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Tests.Rendering;

public class AdOverlayLabelTests
{
    [Fact]
    public void Every_pill_of_the_ad_overlays_keeps_its_label_on_one_line_clear_of_its_ends_and_of_the_other_pills()
    {
        var host = new HeadlessHost(1);
        // Build may return an object below the canvas, so the loop climbs to the root to take in
        // everything that was built.
        var canvas = AdOverlayBuilder.Build(host.World, new GameContent(new GameSettings())).Transform;
        while (canvas.Parent is not null) canvas = canvas.Parent;
        using var fonts = SkiaTextRasterizer.TryCreate() ?? throw new InvalidOperationException("no font family");

        // Inactive buttons are included, so pills that are hidden at first are measured too.
        var buttons = canvas.SceneObject.GetComponentsInChildren<Button>(includeInactive: true);
        var pills = buttons.Where(b => b.SceneObject.Find("Label") is not null).ToList();
        // Proves that the filter finds real pills; with an empty list the loop would pass without
        // a check.
        Assert.Contains(pills, p => p.SceneObject.Name == "Keep");
        foreach (var pill in pills)
        {
            var size = pill.SceneObject.RectTransform.Size;
            var label = pill.SceneObject.Find("Label")!.GetComponent<Text>()!;
            // The straight middle plus a little of each round end: the label's corners stay on the pill.
            float room = size.X - size.Y * 0.6f;
            // A pill of 300 by 100 leaves 300 - 60 = 240: the straight middle of 200 and 20 at
            // each round end.
            Assert.True(fonts.LineWidth(label.Value, label.FontSize, label.Bold) <= room,
                $"'{label.Value}' is wider than the {room} its pill has for it");

            var (min, max) = InParent(pill);
            var parent = (RectTransform)pill.SceneObject.Transform.Parent!;
            var half = parent.Size / 2;
            Assert.True(min.X >= -half.X && max.X <= half.X && min.Y >= -half.Y && max.Y <= half.Y, $"{pill.SceneObject.Name} sticks out of {parent.SceneObject.Name}");
            // Pills at one spot take turns (Skip, then Collect); side by side they must not touch.
            foreach (var other in pills.Where(o => o.SceneObject.Transform.Parent == parent && Centre(o) != Centre(pill)))
            {
                // Being clear of each other along one axis is enough, and edges that just meet
                // count as apart.
                var (otherMin, otherMax) = InParent(other);
                bool apart = max.X <= otherMin.X || otherMax.X <= min.X || max.Y <= otherMin.Y || otherMax.Y <= min.Y;
                Assert.True(apart, $"{pill.SceneObject.Name} overlaps {other.SceneObject.Name}");
            }
        }
    }

    private static Vector2 Centre(Button pill) => pill.SceneObject.RectTransform.AnchoredPosition;

    /// <summary>
    /// Shifts the pill's own rectangle by its anchored position, which makes it comparable with its
    /// siblings' and with a parent reaching half its size to each side of the centre.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) InParent(Button pill)
    {
        var (min, max) = pill.SceneObject.RectTransform.LocalRect;
        return (min + Centre(pill), max + Centre(pill));
    }
}
