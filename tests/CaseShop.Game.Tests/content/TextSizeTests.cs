using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The game's smallest readable text is 36 units of the reference canvas: no line of its own screens, panels and
/// dialogs (shown or waiting to be) is set smaller. The simulated ads keep their own small marks.
public class TextSizeTests
{
    private const float Smallest = 36;

    public static TheoryData<string> Scenes => new(SceneCatalog.Names());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_text_of_a_scene_is_set_below_the_smallest_readable_size(string scene)
    {
        var (mode, phone) = SceneCatalog.StartsOf(scene).First();
        var host = GameFixture.Built(scene, mode, phone);
        host.StepFrames(3);

        var small = host.World.Objects
            .Where(o => o.GetComponent<Text>() is { FontSize: < Smallest } && Root(o).Name != AdOverlayBuilder.CanvasName)
            .Select(o => $"{o.Transform.Parent?.SceneObject.Name}/{o.Name} '{o.GetComponent<Text>()!.Value}': {o.GetComponent<Text>()!.FontSize}")
            .ToList();

        Assert.Empty(small);
    }

    private static SceneObject Root(SceneObject o) => o.Transform.Parent is { } parent ? Root(parent.SceneObject) : o;
}
