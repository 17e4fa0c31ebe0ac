/*
 * Plays the FillUp scene by pointer: a colour is chosen, the syringe is picked up and its needle
 * is held over compartments while time is stepped. Play wraps the started scene and offers these
 * moves, and the tests read each compartment's liquid, tick and collider along with the scene's
 * fillCounter. Choose must come before PickUp, because the syringe is inactive until a colour has
 * been tapped.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class FillUpTests
{
    private sealed class Play
    {
        public readonly HeadlessHost Host;
        public readonly FillUp Scene;
        public readonly Injection Syringe;
        public readonly List<SceneObject> Compartments;

        public Play(int phone)
        {
            Host = ModeScenes.Start("FillUp", 3, phone);
            Scene = Host.Get<FillUp>("FillUp");
            Syringe = Scene.injection.GetComponent<Injection>()!;
            // Phones count from 0 but the case objects from 1, so phone 7 uses Case8. The list
            // follows child order, which is the numbering used by Liquid, Tick and OnTo.
            Compartments = Host.Find($"Canvas/Case/Cases/Case{phone + 1}/Compartments").Transform.Children.Select(t => t.SceneObject).ToList();
        }

        public Image Liquid(int i) => Compartments[i].Transform.GetChild(0).SceneObject.GetComponent<Image>()!;

        public void Choose(int colour) => Host.Tap($"Canvas/ModeItems/ColorGrid/Choice{colour}");

        public void PickUp() => Host.Press(Scene.injection.Transform.Position);

        /// Drags the held syringe until its needle's point is over compartment i.
        public void OnTo(int i)
        {
            var trigger = Scene.injection.GetComponent<BoxCollider2D>()!;
            // The trigger's offset is in the syringe's own space. Turning it into a world point
            // and taking off the syringe's position gives the distance from syringe to needle,
            // which is then subtracted so that the needle, not the syringe's centre, meets the
            // compartment.
            var needle = Scene.injection.Transform.TransformPoint(new Vector3(trigger.Offset, 0)) - Scene.injection.Transform.Position;
            Host.DragTo(Compartments[i].Transform.Position - needle, 6);
        }
    }

    [Fact]
    public void A_compartment_keeps_its_level_when_left_fills_on_return_and_stops_at_full()
    {
        var play = new Play(0);
        Assert.False(play.Scene.injection.ActiveSelf);
        play.Choose(1);
        Assert.True(play.Scene.injection.ActiveInHierarchy);
        Assert.Equal(play.Scene.colors[1], play.Scene.injInnerFill.Color);
        var home = play.Syringe.rectTransform.AnchoredPosition;

        play.PickUp();
        play.OnTo(0);
        // Long enough to start the liquid but not to fill it, so leaving and coming back can be
        // tested on a partial level.
        play.Host.Step(0.6);
        Assert.InRange(play.Liquid(0).FillAmount, 0.2f, 0.6f);
        Assert.Equal(play.Scene.colors[1], play.Liquid(0).Color);
        Assert.True(play.Syringe.animator.Enabled);

        play.OnTo(1);
        // Read once the needle is over the next compartment. The later comparison is exact because
        // nothing may be added after leaving.
        float left = play.Liquid(0).FillAmount;
        play.Host.Step(0.4);
        Assert.Equal(left, play.Liquid(0).FillAmount);
        Assert.True(play.Liquid(1).FillAmount > 0);

        play.OnTo(0);
        play.Host.Step(0.4);
        Assert.True(play.Liquid(0).FillAmount > left);

        // With the 0.6 and 0.4 seconds before it this makes 3.5 seconds over the compartment, well
        // past full, so the amount must stop at exactly 1.
        play.Host.Step(2.5);
        Assert.Equal(1f, play.Liquid(0).FillAmount);
        Assert.False(play.Compartments[0].GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(1, play.Scene.fillCounter);
        Assert.False(play.Syringe.animator.Enabled);
        // The needle still rests on the full compartment; its collider is off by now, so the
        // counter must not go up a second time.
        play.Host.Step(0.5);
        Assert.Equal(1, play.Scene.fillCounter);

        play.Host.Release();
        Assert.Equal(home, play.Syringe.rectTransform.AnchoredPosition);
        Assert.False(play.Syringe.animator.Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Only_a_full_compartment_wears_its_tick_which_pops_in_with_the_apply_cue(int phone)
    {
        var play = new Play(phone);
        // The cue may be any sound of this list, so the test counts plays by membership in the set
        // instead of expecting one name.
        var applies = SoundManager.instance!.list_apply_sounds.Select(s => s.Name).ToHashSet();
        play.Choose(2);
        play.PickUp();
        play.OnTo(0);
        play.Host.Step(1.5);
        Assert.InRange(play.Liquid(0).FillAmount, 0.5f, 0.89f);
        Assert.False(Tick(play, 0).ActiveSelf);
        // Taken while the compartment is still short of full, so the single extra cue must fall in
        // the half second in which it fills.
        int heardBefore = play.Host.Audio.Played.Count(applies.Contains);

        play.Host.Step(0.5);

        Assert.Equal(1f, play.Liquid(0).FillAmount);
        Assert.True(Tick(play, 0).ActiveSelf);
        Assert.Equal(heardBefore + 1, play.Host.Audio.Played.Count(applies.Contains));
        Assert.All(Enumerable.Range(1, play.Compartments.Count - 1), i => Assert.False(Tick(play, i).ActiveSelf));
    }

    /// <summary>
    /// The tick is found by the name constant on Injection, so a rename there does not break the
    /// tests.
    /// </summary>
    private static SceneObject Tick(Play play, int i) => play.Compartments[i].Transform.Find(Injection.TickName)!.SceneObject;

    [Fact]
    public void A_colour_change_recolours_the_next_compartment_entered_and_the_syringe_leaves_after_the_last()
    {
        var play = new Play(7);
        play.Choose(1);
        play.PickUp();
        play.OnTo(0);
        play.Host.Step(0.3);
        play.Host.Release();

        play.Choose(4);
        // Choosing a colour does not touch liquid already poured; the new colour arrives only when
        // the needle enters the compartment again.
        Assert.Equal(play.Scene.colors[1], play.Liquid(0).Color);
        play.PickUp();
        play.OnTo(0);
        play.Host.StepFrames(2);
        Assert.Equal(play.Scene.colors[4], play.Liquid(0).Color);

        for (int i = 0; i < play.Compartments.Count; i++)
        {
            // Checked before each compartment is filled, the last included, so the step cannot be
            // ticked early.
            Assert.False(ModeScenes.StepTicked(play.Host, 3));
            play.OnTo(i);
            play.Host.Step(2);
        }
        Assert.Equal(play.Compartments.Count, play.Scene.fillCounter);
        Assert.True(ModeScenes.StepTicked(play.Host, 3));
        Assert.False(play.Syringe.is_dragable);
        Assert.False(play.Scene.colorGrid.ActiveSelf);
        Assert.True(play.Scene.allAddOns.ActiveInHierarchy);
        Assert.True(Tick(play, play.Compartments.Count - 1).ActiveSelf);

        play.Host.Release();
        // Gives the syringe time to travel out to x = 15 and be switched off.
        play.Host.Step(1.1);
        // The boxes' ticks go with the filling, so the add-ons' ticks are the only ones left to tap.
        Assert.All(Enumerable.Range(0, play.Compartments.Count), i => Assert.False(Tick(play, i).ActiveSelf));
        Assert.Equal(15f, play.Scene.injection.Transform.Position.X, 3);
        Assert.False(play.Scene.injection.ActiveSelf);
    }
}
