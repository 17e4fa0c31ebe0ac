/*
 * Plays the shop front's customer cycle on the main menu by stepping simulated time to just before
 * and just after the moments at which something should change. An unserved customer walks in,
 * waits, turns sad and leaves within twelve seconds, and then the next cycle begins. A tap on the
 * start button takes the order and leads to the mode picker, while the upgrade shop sends the
 * customer away until it is closed. The helpers read the customer through the menu's current
 * index, so a test that needs one particular customer keeps the reference while that index still
 * points to it.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CustomerCycleTests
{
    private static MainMenu Menu(HeadlessHost host) => host.Get<MainMenu>("MainMenu");

    /// <summary>
    /// Follows the index the menu holds at the moment of the call, so the same call may give
    /// another customer once a new cycle has begun.
    /// </summary>
    private static Customer Current(HeadlessHost host) => Menu(host).customers[Menu(host).rnd_customer];

    /// <summary>
    /// A customer counts as away from its starting place when it has moved by more than a
    /// thousandth, whether walking in, waiting or walking out.
    /// </summary>
    private static bool AnyCustomerAway(HeadlessHost host) =>
        Menu(host).customers.Exists(c => Vector3.Distance(c.Transform.Position, c.startingPosition) > 1e-3f);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    private static string State(Customer c) => c.GetComponent<Animator>()!.CurrentState;

    [Fact]
    public void Unserved_customers_keep_coming_every_twelve_seconds_through_the_whole_cycle()
    {
        var host = GameFixture.Start("MainMenu", seed: 3);
        var menu = Menu(host);
        var sounds = SoundManager.instance!;
        host.StepFrames(1);
        double started = host.Time;
        Assert.Equal(sounds.bgMainMenu.Name, Assert.Single(host.Audio.Played));

        for (int cycle = 0; cycle < 3; cycle++)
        {
            // Times count from the start of the cycle, so a cycle that ran slightly long or short
            // would add up and fail by the third round.
            double t0 = started + cycle * 12;
            // The walk starts one second into the cycle: nobody has moved at 0.95, and at 1.1 the
            // customer is already to the left of its starting place.
            host.StepUntil(t0 + 0.95);
            Assert.False(AnyCustomerAway(host));

            host.StepUntil(t0 + 1.1);
            var customer = Current(host);
            Assert.True(customer.Transform.Position.X < customer.startingPosition.X);
            // The phone on the customer's order has to be the one the game manager will use for
            // the level, so both the index and the sprite are compared.
            Assert.Equal(menu.rnd_phone, GameManager.Instance.selectedPhone);
            Assert.Same(menu.phoneSprites[menu.rnd_phone], customer.phone.Sprite);
            Assert.False(customer.bubbleDialogue.ActiveSelf);

            // Arrival comes at 4 seconds, with the bubble and its sound. The start button follows
            // by the fifth second, when the bubble has grown to full size.
            host.StepUntil(t0 + 4.05);
            AssertNear(menu.customerInPos.Position, customer.Transform.Position);
            Assert.True(customer.bubbleDialogue.ActiveSelf);
            Assert.Equal(sounds.customerArriveSound.Name, host.Audio.Played[^1]);
            Assert.False(menu.tapToStartBtn.ActiveSelf);

            host.StepUntil(t0 + 5.05);
            Assert.True(menu.tapToStartBtn.ActiveSelf);
            Assert.Equal(Vector3.One, customer.bubbleDialogue.Transform.LocalScale);
            Assert.Equal("normal", State(customer));

            host.StepUntil(t0 + 8.05);
            Assert.Equal("sad", State(customer));
            Assert.Equal(sounds.customerMadSound.Name, host.Audio.Played[^1]);
            Assert.True(menu.tapToStartBtn.ActiveSelf);

            // The walk out begins at 11 seconds; halfway through, the customer is 5 units left of
            // the waiting place and the button is gone.
            host.StepUntil(t0 + 11.5);
            Assert.False(menu.tapToStartBtn.ActiveSelf);
            Assert.Equal(menu.customerInPos.Position.X - 5, customer.Transform.Position.X, 2);

            // Back at the start, the customer must be as it was before the walk, with the bubble
            // off, small again at 0.3 and the mood normal, or its next visit would begin in the
            // wrong state.
            host.StepUntil(t0 + 12.05);
            AssertNear(customer.startingPosition, customer.Transform.Position);
            Assert.False(customer.bubbleDialogue.ActiveSelf);
            Assert.Equal(new Vector3(0.3f, 0.3f, 1), customer.bubbleDialogue.Transform.LocalScale);
            Assert.Equal("normal", State(customer));
        }
    }

    [Fact]
    public void An_unserved_customer_takes_its_bubble_along_when_walking_out()
    {
        var host = GameFixture.Start("MainMenu", seed: 3);
        host.StepFrames(1);
        double started = host.Time;
        // Just before the walk out, so Current still gives the customer who is about to leave. The
        // bubble is kept in a variable for the checks that follow.
        host.StepUntil(started + 10.95);
        var bubble = Current(host).bubbleDialogue;
        Assert.True(bubble.ActiveSelf);

        host.StepUntil(started + 11.1);
        Assert.True(bubble.Transform.LocalScale.X < 1);
        host.StepUntil(started + 11.3);
        Assert.False(bubble.ActiveSelf);
        // The bubble has to be gone early in the walk, before the customer has covered the first 5
        // units.
        Assert.True(Current(host).Transform.Position.X > Menu(host).customerInPos.Position.X - 5);
    }

    /// <summary>
    /// The customer turns sad at about 8 seconds, so the first row taps a content customer and the
    /// second a sad one.
    /// </summary>
    [Theory]
    [InlineData(6.0, false)]
    [InlineData(9.5, true)]
    public void A_tap_takes_the_order_the_customer_stays_happy_and_the_mode_picker_is_asked_for_three_seconds_later(double tapAt, bool sadBefore)
    {
        var host = GameFixture.Start("MainMenu");
        var menu = Menu(host);
        host.StepUntil(tapAt);
        var customer = Current(host);
        Assert.Equal(sadBefore, State(customer) == "sad");
        // Counted before the tap, because in the second row the mad sound has already played once.
        // The later comparison then shows that the tap added none.
        int madPlays = host.Audio.Played.Count(n => n == SoundManager.instance!.customerMadSound.Name);

        host.Tap("Canvas/TapToStart");
        double tappedAt = host.Time;

        Assert.True(menu.hasEntertained);
        Assert.False(menu.tapToStartBtn.ActiveSelf);
        Assert.Equal("happy", State(customer));
        Assert.Equal(SoundManager.instance!.customerHappySound.Name, host.Audio.Played[^1]);

        // For a tap at 6 seconds this is 8.95, past the moment at which an unserved customer turns
        // sad, so it shows that the tap stopped the waiting. The screen is almost fully faded by
        // now, just ahead of the scene change.
        host.StepUntil(tappedAt + 2.95);
        Assert.Equal("happy", State(customer));
        Assert.Equal(madPlays, host.Audio.Played.Count(n => n == SoundManager.instance!.customerMadSound.Name));
        AssertNear(menu.customerInPos.Position, customer.Transform.Position);
        Assert.True(menu.fadingLayer.Color.A > 0.9f);
        Assert.Equal("MainMenu", host.Scene.Name);

        host.StepUntil(tappedAt + 3.1);
        Assert.Equal("ModeSelection", host.Scene.Name);
    }

    /// <summary>
    /// The three times catch the customer walking in, standing at the counter and walking out.
    /// </summary>
    [Theory]
    [InlineData(2.5)]
    [InlineData(6.0)]
    [InlineData(11.5)]
    public void Opening_the_upgrade_shop_sends_the_customer_away_until_it_closes(double openAt)
    {
        var host = GameFixture.Start("MainMenu");
        var menu = Menu(host);
        host.StepUntil(openAt);
        var customer = Current(host);
        Assert.True(AnyCustomerAway(host));

        host.Tap("Canvas/Controls/UpgradeButton");
        host.StepFrames(2);

        Assert.False(AnyCustomerAway(host));
        Assert.False(customer.bubbleDialogue.ActiveSelf);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1), customer.bubbleDialogue.Transform.LocalScale);
        var sounds = SoundManager.instance!;
        Assert.All(new[] { sounds.customerArriveSound, sounds.customerHappySound, sounds.customerMadSound }, s => Assert.False(s.IsPlaying));
        Assert.False(menu.tapToStartBtn.ActiveSelf);
        Assert.False(menu.ui.ActiveSelf);
        Assert.True(menu.upgradeUi.ActiveSelf);
        // A fade that was under way must not leave the screen dark, so the fading layer has to be
        // clear again shortly after the shop opens.
        host.Step(0.3);
        Assert.Equal(0, menu.fadingLayer.Color.A, 3);

        // Longer than a whole cycle of twelve seconds, so a cycle still running behind the shop
        // would have sent somebody in.
        host.Step(20);
        Assert.False(AnyCustomerAway(host));
        Assert.False(menu.tapToStartBtn.ActiveSelf);

        host.Tap("Canvas/UpgradePanel/Close");
        double closedAt = host.Time;
        // The front returns within 0.45 seconds of the tap on Close. The customer starts between
        // 1.45 and 1.6, about a second later, as in a fresh cycle.
        host.StepUntil(closedAt + 0.45);
        Assert.True(menu.ui.ActiveSelf);
        Assert.False(menu.upgradeUi.ActiveSelf);
        host.StepUntil(closedAt + 1.45);
        Assert.False(AnyCustomerAway(host));
        host.StepUntil(closedAt + 1.6);
        Assert.True(AnyCustomerAway(host));
    }

    [Fact]
    public void Opening_the_upgrade_shop_after_the_tap_keeps_the_order()
    {
        var host = GameFixture.Start("MainMenu");
        host.StepUntil(6);
        host.Tap("Canvas/TapToStart");
        double tappedAt = host.Time;
        // Half a second into the three-second wait the shop opens. The scene change still has to
        // come three seconds after the tap, neither dropped nor started over.
        host.Step(0.5);

        host.Tap("Canvas/Controls/UpgradeButton");
        host.StepUntil(tappedAt + 2.9);
        Assert.Equal("MainMenu", host.Scene.Name);
        host.StepUntil(tappedAt + 3.1);
        Assert.Equal("ModeSelection", host.Scene.Name);
    }
}
