using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// Every control of every scene pressed in its first frames, while the work the scene waits for (its case art, its
/// pictures) is still out: the press may wait or do nothing, but never fail, and the scene works once ready.
public class EarlyPressTests
{
    public static TheoryData<string> Scenes => new(SceneCatalog.Names());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_control_pressed_before_what_it_uses_is_ready_does_no_harm(string scene)
    {
        var faults = new List<string>();
        int controls = Controls(Early(scene)).Count;
        for (int c = 0; c < controls; c++)
        {
            var host = Early(scene);
            var control = Controls(host)[c];
            var name = Path(control);
            var at = control.Transform.Position;
            host.Press(at);
            host.DragTo(at + new Vector3(0.05f, 0.05f, 0), 2);
            host.Release();
            host.StepFrames(3);
            host.World.Jobs.HoldBack = false;
            host.Step(2);
            faults.AddRange(host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => $"{name}: {e.Message.Split('\n')[0]}"));
            // A decoration scene always says what to do next: one left with nothing to say is stuck.
            if (host.World.FindObjectOfType<StepCaption>() is { Shown: null }) faults.Add($"{name}: once ready, nothing says what to do");
        }

        Assert.True(controls > 0 || scene == SceneNames.Splash, $"{scene} has no control to press");
        Assert.Empty(faults);
    }

    /// The scene after its first frame, every job held back.
    private static HeadlessHost Early(string scene)
    {
        var (mode, phone) = SceneCatalog.StartsOf(scene).First();
        var host = GameFixture.Built(scene, mode, phone);
        host.World.Jobs.HoldBack = true;
        host.StepFrames(1);
        return host;
    }

    private static List<SceneObject> Controls(HeadlessHost host) =>
        host.World.Objects
            .Where(o => o.ActiveInHierarchy && o.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler or IDragHandler))
            .ToList();

    private static string Path(SceneObject o) => o.Transform.Parent is { } parent ? $"{Path(parent.SceneObject)}/{o.Name}" : o.Name;
}
