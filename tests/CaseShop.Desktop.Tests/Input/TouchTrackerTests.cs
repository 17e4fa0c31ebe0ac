/*
 * Follows fingers through successive updates of TouchTracker, which compares the ids and positions
 * it is given with those of the update before. The updates build on each other, so their order
 * matters. Each one is checked against the full list of touches, in order.
 */
using System.Numerics;
using CaseShop.Desktop.Input;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Input;

public class TouchTrackerTests
{
    [Fact]
    public void Fingers_begin_move_stay_and_end_once()
    {
        var tracker = new TouchTracker();

        tracker.Update([7], [new Vector2(10, 10)]);
        Assert.Equal([new Touch(7, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began)], Current(tracker));

        tracker.Update([7, 9], [new Vector2(15, 10), new Vector2(50, 50)]);
        Assert.Equal(
            [new Touch(7, new Vector2(15, 10), new Vector2(5, 0), TouchPhase.Moved), new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Began)],
            Current(tracker));

        // Finger 7 is missing now, so it is reported as Ended at its last known place, after the
        // finger that is still down.
        tracker.Update([9], [new Vector2(50, 50)]);
        Assert.Equal(
            [new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Stationary), new Touch(7, new Vector2(15, 10), Vector2.Zero, TouchPhase.Ended)],
            Current(tracker));

        tracker.Update([], []);
        Assert.Equal([new Touch(9, new Vector2(50, 50), Vector2.Zero, TouchPhase.Ended)], Current(tracker));

        // An ended finger is reported in one update only, so a second empty update leaves no
        // touches.
        tracker.Update([], []);
        Assert.Empty(Current(tracker));
    }

    private static Touch[] Current(TouchTracker tracker) => tracker.Touches[..tracker.Count];
}
