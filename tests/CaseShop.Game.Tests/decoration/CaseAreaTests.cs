/*
 * Checks, for ten phones, that the four area markers lie on the visible case and close to its
 * edge. The case is rendered to a picture, and the alpha under a marker tells whether that point
 * is on it. A second point further out must be nearly transparent, which catches markers placed
 * too far inside.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CaseAreaTests
{
    [Theory]
    [InlineData(0)] [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)]
    [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    public void The_markers_lie_on_the_case_near_its_edges_for_every_phone(int phone)
    {
        var host = ModeScenes.Start("Acrylic", 1, phone);
        var caseRect = host.Find("Canvas/Case").RectTransform;
        var shape = UiSnapshot.Render(caseRect, 400, caseRect.Transform.GetChild(0).SceneObject);
        var (min, max) = caseRect.LocalRect;
        float Alpha(SceneObject marker)
        {
            // World position becomes case-local, then a share of the rectangle, then a pixel: a
            // point midway across a 200-pixel-wide picture reads column 100.
            var local = System.Numerics.Vector3.Transform(marker.Transform.Position, caseRect.WorldToLocal);
            int x = (int)((local.X - min.X) / (max.X - min.X) * shape.Width), y = (int)((local.Y - min.Y) / (max.Y - min.Y) * shape.Height);
            // The fourth byte of a pixel is its alpha. Points outside the rectangle are clamped
            // and so read the nearest border pixel.
            return shape.Pixels[(Math.Clamp(y, 0, shape.Height - 1) * shape.Width + Math.Clamp(x, 0, shape.Width - 1)) * 4 + 3];
        }
        foreach (var name in new[] { "min_x", "max_x", "min_y", "max_y" })
        {
            var marker = host.Find("Canvas/Case/AreaMarkers/" + name);
            Assert.True(Alpha(marker) > 200, $"{name} of phone {phone} is off the case");
            // A quarter further out from the middle is off the case: the markers sit close to its edges.
            var outward = marker.Transform.Position - host.Find("Canvas/Case/AreaMarkers").Transform.Position;
            var probe = host.World.CreateObject("Probe");
            // A marker 2 units from the middle is probed at 2.5.
            probe.Transform.Position = marker.Transform.Position + outward * 0.25f;
            Assert.True(Alpha(probe) < 128, $"{name} of phone {phone} sits far inside the case");
        }
    }
}
