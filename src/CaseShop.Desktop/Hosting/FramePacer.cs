using System.Diagnostics;

namespace CaseShop.Desktop.Hosting;

/// Keeps frames to a steady rate: between frames the thread sleeps in naps of a millisecond or two (it never spins),
/// and after each nap lets the window's events in, so input between frames is read as it happens. A late frame
/// starts at once and is not caught up on.
internal sealed class FramePacer
{
    private const int NapMilliseconds = 2;

    private readonly long period;
    private readonly Action betweenNaps;
    private long due;
    private long lastStart;

    public FramePacer(int framesPerSecond, Action betweenNaps)
    {
        period = Stopwatch.Frequency / framesPerSecond;
        this.betweenNaps = betweenNaps;
        due = lastStart = Stopwatch.GetTimestamp();
    }

    /// Seconds since the previous frame began (one period for the first frame).
    public double BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double seconds = now == lastStart ? (double)period / Stopwatch.Frequency : (double)(now - lastStart) / Stopwatch.Frequency;
        lastStart = now;
        return seconds;
    }

    public void WaitForNextFrame()
    {
        due += period;
        long now = Stopwatch.GetTimestamp();
        if (now >= due)
        {
            due = now;
            return;
        }
        while (now < due)
        {
            long remainingMs = (due - now) * 1000 / Stopwatch.Frequency;
            Thread.Sleep((int)Math.Clamp(remainingMs, 1, NapMilliseconds));
            betweenNaps();
            now = Stopwatch.GetTimestamp();
        }
    }
}
