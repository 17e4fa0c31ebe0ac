/*
 * Opens the win dialog in each of the five mode scenes and checks what is still drawn behind it.
 * Drawn walks an object tree and collects what puts something on the screen, and Within tells the
 * objects that moved into the dialog from those left in the scene.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class WinDialogueLookTests
{
    public static readonly TheoryData<string, int> Modes = new() { { "Spray", 0 }, { "Acrylic", 1 }, { "Popit", 2 }, { "FillUp", 3 }, { "Marble", 4 } };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Behind_the_win_dialog_the_top_bar_is_gone_whole_and_nothing_of_the_case_is_left_in_the_scene(string sceneName, int mode)
    {
        var host = ModeScenes.Start(sceneName, mode, 3);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        // Shows that the bar draws something beforehand, so the empty result later means it was
        // hidden.
        Assert.NotEmpty(Drawn(host.Find("Canvas/TopBar")));

        scene.OpenWinDialogue();
        host.Step(0.2);

        Assert.Empty(Drawn(host.Find("Canvas/TopBar")));
        var win = scene.ui_manager.winDialogue.Transform;
        // The case view may no longer be found at its old path, which counts as nothing left.
        // Parts under the win dialog are allowed.
        var leftInScene = host.TryFind("Canvas/Case") is { } caseView ? Drawn(caseView).Where(o => !Within(o, win)) : [];
        Assert.Empty(leftInScene.Select(o => o.Name));
        Assert.NotEmpty(Drawn(scene.completePhone));
    }

    private static bool Within(SceneObject o, Transform ancestor)
    {
        // Starts at the object itself, so the ancestor counts as within itself.
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    /// The objects at or under <paramref name="root"/> that put something on the screen.
    private static List<SceneObject> Drawn(SceneObject root)
    {
        var drawn = new List<SceneObject>();
        // An inactive object hides its whole subtree, so the walk can stop here.
        if (!root.ActiveInHierarchy) return drawn;
        foreach (var c in root.Components)
            if (c is Image { Enabled: true } image && image.Color.A > 0
                || c is RawImage { Enabled: true } || c is MeshRenderer { Enabled: true })
            {
                // One drawing component is enough; stopping keeps the object from being listed
                // twice.
                drawn.Add(root);
                break;
            }
        foreach (var child in root.Transform.Children) drawn.AddRange(Drawn(child.SceneObject));
        return drawn;
    }
}
