/*
 * Checks that a UI rectangle under a scaled parent is hit where it is drawn and can be placed in
 * world space, even when the parent's depth scale is 0.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class RectTransformTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_flattened_depth_scale_leaves_the_rectangle_hit_where_it_is_drawn(float depthScale)
    {
        RectTransform panel = null!;
        TestScenes.Start(world =>
        {
            var canvas = Canvas.Create(world, "Canvas");
            var holder = canvas.CreateUiChild("Holder");
            holder.RectTransform.AnchoredPosition = new Vector2(100, 0);
            holder.Transform.LocalScale = new Vector3(1.5f, 1.5f, depthScale);
            panel = holder.CreateUiChild("Panel").RectTransform;
            panel.SizeDelta = new Vector2(200, 100);
        });
        float unit = Canvas.WorldUnitsPerCanvasUnit;

        // Scaled by 1.5, the 200 by 100 panel reaches 150 to each side and 75 up: 140 and 70 are
        // inside, 160 and 80 outside.
        Assert.True(panel.ContainsWorldPoint(new Vector3(100 * unit, 0, 0)));
        Assert.True(panel.ContainsWorldPoint(new Vector3((100 + 140) * unit, 70 * unit, 0)));
        Assert.False(panel.ContainsWorldPoint(new Vector3((100 + 160) * unit, 0, 0)));
        Assert.False(panel.ContainsWorldPoint(new Vector3(100 * unit, 80 * unit, 0)));

        // Setting a world position has to undo the parent's scale, which a plain matrix inverse
        // cannot do at depth 0.
        var target = new Vector3(0.5f, -0.25f, 0);
        panel.Position = target;
        Assert.True(Vector3.Distance(target, panel.Position) < 1e-5f);
    }
}
