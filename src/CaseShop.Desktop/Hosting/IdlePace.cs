namespace CaseShop.Desktop.Hosting;

/// Chooses the pace of the frames: full while anything moves by play (a finger down, a tween of play, a tool, a
/// particle, a scene load, any change of the screen not made by idle animation) and for a moment after, so the
/// last moves of a press are seen at full rate; half of it while the only motion is idle animation (breathing,
/// pulses, twinkles). A screen where nothing moves keeps the full pace, as its frames cost next to nothing.
internal sealed class IdlePace
{
    /// How long the full rate holds after the last motion of play.
    public const double HoldSeconds = 0.25;

    private double lastPlay = double.NegativeInfinity;

    /// Whether the next frame waits a double period. <paramref name="now"/> is the game's clock in seconds.
    public bool Slow(bool playMotion, bool idleMotion, double now)
    {
        if (playMotion)
        {
            lastPlay = now;
            return false;
        }
        return idleMotion && now - lastPlay >= HoldSeconds;
    }
}
