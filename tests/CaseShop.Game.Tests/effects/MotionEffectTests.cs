/*
 * Checks the idle motions (breathing, popup pulse, rotation wobble and jelly shake) by reading one
 * object's transform at chosen moments of simulated time. HostWith builds a world holding a single
 * object named Thing with the effect under test, and ScaleAt moves that host's clock forward and
 * reads the scale. A test notes host.Time as t0 once the effect has had its first frame, so the
 * expected times count from there and have to be asked for in rising order. The allocation test
 * compares the thread's allocated bytes instead of a transform.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class MotionEffectTests
{
    /// <summary>
    /// Tolerance on either side of an expected scale, and in degrees for angles, because a sampled
    /// frame need not land exactly on the turning point of a motion.
    /// </summary>
    private const float Near = 1e-3f;

    /// <summary>
    /// The setUp callback runs while the world is being built, before the frame stepped here, so
    /// the flags and times it sets are in place when the effect first runs. The effect is handed
    /// out through a captured variable, which is null until the callback has run. Without a scale
    /// the object starts at one on all axes.
    /// </summary>
    private static (HeadlessHost Host, T Effect) HostWith<T>(Action<T> setUp, Vector3? scale = null) where T : Behaviour, new()
    {
        T effect = null!;
        var host = GameFixture.StartWith(world =>
        {
            var o = world.CreateObject("Thing");
            o.Transform.LocalScale = scale ?? Vector3.One;
            effect = o.AddComponent<T>();
            setUp(effect);
        });
        host.StepFrames(1);
        return (host, effect);
    }

    /// <summary>
    /// Time only moves forward here, so a test calls this with later and later times; the scale
    /// returned is the one left by the last frame stepped.
    /// </summary>
    private static Vector3 ScaleAt(HeadlessHost host, double time)
    {
        host.StepUntil(time);
        return host.Find("Thing").Transform.LocalScale;
    }

    private static void AssertScale(float xy, float z, Vector3 actual)
    {
        Assert.InRange(actual.X, xy - Near, xy + Near);
        Assert.InRange(actual.Y, xy - Near, xy + Near);
        Assert.InRange(actual.Z, z - Near, z + Near);
    }

    /// <summary>
    /// The rows fix which flag wins when several are set: level 1 beats level 4, level 2 beats
    /// level 3, and level 3 beats level 4. With no flag the swing is the smallest, 1.01 up and 0.99
    /// down.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 1.01f, 0.99f)]
    [InlineData(true, false, false, true, 1.025f, 0.98f)]
    [InlineData(false, true, true, false, 1.05f, 0.95f)]
    [InlineData(false, false, true, true, 1.1f, 0.9f)]
    [InlineData(false, false, false, true, 1.2f, 0.8f)]
    public void Breathing_rises_to_the_peak_settles_rises_again_and_sinks_to_the_low(bool l1, bool l2, bool l3, bool l4, float peak, float low)
    {
        var (host, _) = HostWith<My_IdleBreath>(b => (b.is_level_1, b.is_level_2, b.is_level_3, b.is_level_4) = (l1, l2, l3, l4));
        double t0 = host.Time;

        // One cycle lasts 12.5 seconds: peak at 3, rest at 5.5, peak again at 8.5, low at 12.5.
        // The last check at 15.5 is 3 seconds into the second cycle. The expected z of 0 holds
        // although the object began with a z scale of 1, since the breathing sets that axis too.
        AssertScale(peak, 0, ScaleAt(host, t0 + 3));
        AssertScale(1, 0, ScaleAt(host, t0 + 5.5));
        AssertScale(peak, 0, ScaleAt(host, t0 + 8.5));
        AssertScale(low, 0, ScaleAt(host, t0 + 12.5));
        AssertScale(peak, 0, ScaleAt(host, t0 + 15.5));
    }

    [Fact]
    public void Clearing_the_flags_changes_the_breathing_only_at_the_next_cycle()
    {
        var (host, breath) = HostWith<My_IdleBreath>(b => b.is_level_4 = true);
        double t0 = host.Time;
        host.StepUntil(t0 + 1);

        // Cleared one second into the first cycle, so the peak of 1.2 and the low of 0.8 still
        // follow. Only the peak at 15.5, in the cycle begun at 12.5, shows the flagless 1.01.
        breath.is_level_4 = false;

        AssertScale(1.2f, 0, ScaleAt(host, t0 + 8.5));
        AssertScale(0.8f, 0, ScaleAt(host, t0 + 12.5));
        AssertScale(1.01f, 0, ScaleAt(host, t0 + 15.5));
    }

    [Fact]
    public void Breathing_and_pulsing_allocate_nothing_once_started_not_even_in_their_first_round()
    {
        foreach (var (name, host) in new[] { ("breath", HostWith<My_IdleBreath>(_ => { }).Host), ("pulse", HostWith<My_Popup>(_ => { }).Host) })
        {
            // Two more frames let start-up allocations happen before the count is taken. The 26
            // seconds that follow cover two whole breathing cycles of 12.5 seconds and thirteen
            // pulses of 2 seconds, so a step that allocates only on its first use is caught as
            // well.
            host.StepFrames(2);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.StepUntil(host.Time + 26);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"the {name} allocated {GC.GetAllocatedBytesForCurrentThread() - before} bytes");
        }
    }

    [Theory]
    [InlineData(true, 0.55f, 0.5f)]
    [InlineData(false, 1.1f, 1f)]
    public void A_popup_on_a_half_size_object_pulses_around_its_own_scale_only_when_told(bool ownScale, float peak, float rest)
    {
        // With its own scale considered, the peak is 0.5 * 1.1 = 0.55 and the rest 0.5. Without it
        // the pulse runs between 1 and 1.1, and the object's half size is lost.
        var (host, _) = HostWith<My_Popup>(p => p.consider_own_scale = ownScale, new Vector3(0.5f, 0.5f, 1));
        double t0 = host.Time;

        for (int cycle = 0; cycle < 3; cycle++)
        {
            // At the default time a half pulse takes one second, so odd seconds are peaks and even
            // seconds are rests.
            AssertScale(peak, 1, ScaleAt(host, t0 + 2 * cycle + 1));
            AssertScale(rest, 1, ScaleAt(host, t0 + 2 * cycle + 2));
        }
    }

    [Fact]
    public void A_popup_of_a_quarter_second_pulses_twice_a_second_and_a_new_time_takes_effect_at_the_next_half()
    {
        var (host, popup) = HostWith<My_Popup>(p => p.time = 0.25f);
        double t0 = host.Time;

        AssertScale(1.1f, 1, ScaleAt(host, t0 + 0.25));
        AssertScale(1f, 1, ScaleAt(host, t0 + 0.5));
        AssertScale(1.1f, 1, ScaleAt(host, t0 + 0.75));

        // Set at a peak, as the half that ends at 1.0 begins. That half still takes 0.25 seconds;
        // the next takes the new full second and peaks at 2.0.
        popup.time = 1;

        AssertScale(1f, 1, ScaleAt(host, t0 + 1.0));
        AssertScale(1.1f, 1, ScaleAt(host, t0 + 2.0));
    }

    [Fact]
    public void The_rotation_wobble_repeats_in_one_second_rounds_about_z_only()
    {
        var (host, _) = HostWith<My_RotationShaker>(_ => { });
        var thing = host.Find("Thing").Transform;
        // A round of one second is 60 frames at the host's frame step, so the loop covers ten
        // rounds, one per slot of largest.
        const int FramesARound = 60;
        var largest = new float[10];

        for (int frame = 0; frame < FramesARound * largest.Length; frame++)
        {
            var euler = thing.LocalEulerAngles;
            // Angles are read in the range 0 to 360, so a small turn to the other side appears as,
            // say, 350 and is brought back to -10 before its size is measured.
            float z = euler.Z > 180 ? euler.Z - 360 : euler.Z;
            if (frame % FramesARound == 0) Assert.True(MathF.Abs(z) < Near, $"Round {frame / FramesARound} should start at rest, not at {z} degrees.");
            largest[frame / FramesARound] = MathF.Max(largest[frame / FramesARound], MathF.Abs(z));
            Assert.InRange(MathF.Abs(z), 0, 10.01f);
            // An unturned axis may read as slightly above 0 or slightly below 360; both count as
            // no turn.
            Assert.True(euler.X < Near || euler.X > 360 - Near);
            Assert.True(euler.Y < Near || euler.Y > 360 - Near);
            host.StepFrames(1);
        }

        // The upper bound inside the loop would also pass for an object that stands still, so each
        // round must also reach more than 3 degrees.
        Assert.All(largest, degrees => Assert.True(degrees > 3, $"Every round should wobble; one reached {degrees} degrees."));
    }

    [Fact]
    public void The_jelly_shake_returns_to_rest_after_five_seconds_and_shakes_again()
    {
        var (host, _) = HostWith<My_Shaker>(_ => { });
        double t0 = host.Time;

        // Sampled in the middle of the first shake and again one second into the second, on either
        // side of the rest at 5 seconds.
        var during = ScaleAt(host, t0 + 1);
        AssertScale(1, 1, ScaleAt(host, t0 + 5));
        var again = ScaleAt(host, t0 + 6);

        Assert.NotEqual(Vector3.One, during);
        Assert.NotEqual(Vector3.One, again);
        // Bounds the distance over all three axes together to 0.15, so the shake stays a small
        // deformation.
        Assert.InRange(Vector3.Distance(during, Vector3.One), 0, 0.075f * 2);
    }
}
