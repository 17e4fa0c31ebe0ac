/*
 * Plays the popping mode by tapping the middle of bubbles on the chosen phone's case. A popped
 * bubble is recognised by its active first child, and PopIt's popCounter must agree with the taps
 * that counted. The tests follow the mode from the first pop, through the done button appearing
 * with four bubbles left, to the tap on that button which ticks the step and opens the add-ons.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class PopItTests
{
    /// <summary>
    /// Lists the bubbles in child order, which the tests rely on as the tapping order. The phone
    /// index counts from 0 and the case name from 1, so phone 7 uses Case8.
    /// </summary>
    private static List<SceneObject> Bubbles(HeadlessHost host, int phone) =>
        host.Find($"Canvas/Case/Cases/Case{phone + 1}/Bubbles").Transform.Children.Select(t => t.SceneObject).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void The_done_button_shows_at_the_pop_that_leaves_four_bubbles(int phone)
    {
        var host = ModeScenes.Start("Popit", 2, phone);
        var bubbles = Bubbles(host, phone);
        var done = host.Find("Canvas/ModeItems/SkipPop");
        Assert.True(host.Find($"Canvas/Case/Cases/Case{phone + 1}").ActiveInHierarchy);

        // Stops one pop short of the threshold. With 20 bubbles, 15 taps leave five and the button
        // hidden; the tap on index 15 leaves four and shows it.
        for (int i = 0; i < bubbles.Count - 5; i++) host.Tap(ModeScenes.At(bubbles[i]));
        Assert.False(done.ActiveSelf);
        host.Tap(ModeScenes.At(bubbles[bubbles.Count - 5]));

        Assert.True(done.ActiveSelf);
        Assert.Equal(bubbles.Count - 4, host.Get<PopIt>("PopIt").popCounter);
        Assert.All(bubbles.Take(bubbles.Count - 4), b => Assert.True(b.Transform.GetChild(0).SceneObject.ActiveSelf));
        Assert.True(host.Log.Contains($"Bubbles: {bubbles.Count}"));
    }

    [Fact]
    public void A_popped_bubble_tapped_again_does_nothing_and_done_ends_the_popping()
    {
        var host = ModeScenes.Start("Popit", 2, 3);
        var bubbles = Bubbles(host, 3);
        var popIt = host.Get<PopIt>("PopIt");

        host.Tap(ModeScenes.At(bubbles[2]));
        host.Step(0.3);
        // Counted after the first pop and compared after the second tap, so a repeated sound is
        // caught even if the counter stays at 1.
        int pops = host.Audio.Played.Count(s => s == "popSound");
        host.Tap(ModeScenes.At(bubbles[2]));
        host.Step(0.3);

        Assert.Equal(1, popIt.popCounter);
        Assert.Equal(1, pops);
        Assert.Equal(pops, host.Audio.Played.Count(s => s == "popSound"));
        Assert.True(bubbles[2].Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(bubbles[3].Transform.GetChild(0).SceneObject.ActiveSelf);

        // One pop is too few to bring the button up, so it is switched on by hand to end the mode
        // early. Bubble 5 is still unpopped then, which shows that the tap below is refused
        // because popping has ended.
        popIt.skipPopButton.SetActive(true);
        host.Tap("Canvas/ModeItems/SkipPop");
        Assert.True(popIt.allAddOns.ActiveInHierarchy);
        Assert.False(host.Find("Canvas/ModeItems/SkipPop").ActiveSelf);
        host.Tap(ModeScenes.At(bubbles[5]));
        Assert.Equal(1, popIt.popCounter);
        Assert.False(bubbles[5].Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_prompt_goes_with_the_last_bubble_and_done_ticks_the_step_with_the_task_sound()
    {
        var host = ModeScenes.Start("Popit", 2, 5);
        var bubbles = Bubbles(host, 5);
        var caption = host.World.FindObjectOfType<StepCaption>()!;

        // The done button is already up after these taps, yet the caption must go on asking for
        // pops while one bubble remains.
        foreach (var bubble in bubbles.SkipLast(1)) host.Tap(ModeScenes.At(bubble));
        Assert.Contains("Pop", caption.Shown!.line.Value);
        host.Tap(ModeScenes.At(bubbles[^1]));
        Assert.DoesNotContain("Pop", caption.Shown!.line.Value);
        Assert.Contains("Done", caption.Shown!.line.Value);
        // Popping everything does not complete the step; the tick and its sound wait for the done
        // button.
        Assert.False(ModeScenes.StepTicked(host, 2));
        Assert.DoesNotContain("taskCompleteSound", host.Audio.Played);

        host.Tap("Canvas/ModeItems/SkipPop");
        Assert.True(ModeScenes.StepTicked(host, 2));
        Assert.Contains("taskCompleteSound", host.Audio.Played);
        Assert.True(host.Get<PopIt>("PopIt").allAddOns.ActiveInHierarchy);
    }
}
