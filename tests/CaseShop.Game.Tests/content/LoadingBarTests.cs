using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The bar of a decoration scene's pictures still being made shows while the mode's choices come in one by one, so it
/// must lie clear of the case, the top bar and every control the scene shows once ready.
public class LoadingBarTests
{
    public static TheoryData<int> Modes => new(Enumerable.Range(0, SceneNames.Modes.Length));

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_loading_bar_lies_over_no_control_nor_the_case_nor_the_top_bar(int mode)
    {
        var host = ModeScenes.Start(SceneNames.Modes[mode], mode, 3);
        var bar = Bounds(host.Find("Canvas/Loading"));

        var crossed = host.World.Objects
            .Where(o => o.ActiveInHierarchy && o.IsUi && (o.Name is "Case" or "TopBar"
                || o.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler or IDragHandler)))
            .Where(o => Overlap(bar, Bounds(o)))
            .Select(o => o.Name)
            .ToList();

        Assert.Empty(crossed);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(SceneObject o)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        o.RectTransform.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return (min, max);
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
