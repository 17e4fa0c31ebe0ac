/*
 * Checks that SceneGraph.IsIdleAnimated looks for an enabled IIdleAnimation on the object and on
 * its parents.
 */
namespace CaseShop.Engine.Tests;

public class SceneGraphTests
{
    private sealed class Breath : Behaviour, IIdleAnimation;

    [Fact]
    public void An_object_is_idle_animated_by_an_enabled_idle_effect_on_it_or_above_it()
    {
        SceneObject card = null!, label = null!, title = null!;
        Breath breath = null!;
        TestScenes.Start(world =>
        {
            card = world.CreateObject("Card");
            breath = card.AddComponent<Breath>();
            label = world.CreateObject("Label", card.Transform);
            title = world.CreateObject("Title");
        });

        // Card carries the effect, Label inherits it as its child, and Title stands apart.
        // Disabling the effect must clear Label's answer too, so the enabled state counts and not
        // mere presence.
        Assert.Equal((true, true, false), (SceneGraph.IsIdleAnimated(card), SceneGraph.IsIdleAnimated(label), SceneGraph.IsIdleAnimated(title)));
        breath.Enabled = false;
        Assert.False(SceneGraph.IsIdleAnimated(label));
    }
}
