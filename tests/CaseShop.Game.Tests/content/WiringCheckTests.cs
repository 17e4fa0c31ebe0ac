/*
 * Runs WiringCheck over the registered scenes in their possible starts and expects no fault, then
 * breaks the mode picker in two known ways and expects the exact message. The first half shows
 * that the scenes are sound, the second that the check can fail.
 */
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class WiringCheckTests
{
    [Fact]
    public void Every_registered_scene_is_wired_for_every_mode_and_phone_it_takes()
    {
        var faults = new List<string>();
        var names = new List<string>();
        // Any started scene would do here: the host is used for its scene registry, from which the
        // names are read.
        var scenes = GameFixture.Start("Splash").World.Scenes;
        for (int i = 0; i < scenes.Count; i++) names.Add(scenes.NameAt(i));

        foreach (var name in names)
            foreach (var (mode, phone) in SceneCatalog.StartsOf(name))
                faults.AddRange(WiringCheck.Run(GameFixture.Built(name, mode, phone).World).Select(f => $"{name} (mode {mode}, phone {phone}) {f}"));

        // Without these two, an empty registry would give no faults and pass.
        Assert.Contains("ModeSelection", names);
        Assert.Contains("Spray", names);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("unset", "ModeSelection: ModeSelection.fadingLayer is not set")]
    [InlineData("badge moved", "ModeSelection: ModeSelection.modeButton[2] reads child 0 of 'Canvas/ModeButtons/Popit' as 'Lock', but finds 'Sticker'")]
    public void A_scene_with_a_field_left_unset_or_a_child_out_of_place_fails_naming_it(string fault, string expected)
    {
        var host = GameFixture.StartWith(world =>
        {
            ModeSelectionScene.Build(world, GameFixture.Content);
            var picker = world.FindObjectOfType<ModeSelection>()!;
            if (fault == "unset") picker.fadingLayer = null!;
            else picker.modeButton[2].SceneObject.CreateUiChild("Sticker").Transform.SetSiblingIndex(0);
        });

        // Equality with a single entry also proves that the one break raises no further faults.
        Assert.Equal(new[] { expected }, WiringCheck.Run(host.World));
    }
}
