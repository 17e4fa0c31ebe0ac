using CaseShop.Desktop.Hosting;

namespace CaseShop.Desktop.Tests.Hosting;

public class IdlePaceTests
{
    [Fact]
    public void Only_idle_animation_slows_the_frames_and_play_brings_the_full_rate_back_at_once_and_for_a_moment()
    {
        var pace = new IdlePace();
        // time, motion of play, idle motion, slow
        var steps = new (double At, bool Play, bool Idle, bool Slow)[]
        {
            (0, false, true, true),                                 // cards breathing, nothing else
            (0.25, false, false, false),                            // nothing changed: the full pace costs nothing
            (0.5, true, true, false),                               // a finger goes down
            (0.52, false, true, false),                             // let go: the press's last moves keep the full rate
            (0.5 + IdlePace.HoldSeconds - 0.001, false, true, false),
            (0.5 + IdlePace.HoldSeconds, false, true, true),
        };
        foreach (var (at, play, idle, slow) in steps)
            Assert.True(slow == pace.Slow(play, idle, at), $"at {at:0.000} s");
    }
}
