using System.Diagnostics;

namespace CaseShop.Desktop.Hosting;

/// Keeps frames to a steady rate: between frames the thread sleeps in naps of a millisecond or two (it never spins),
/// and after each nap lets the window's events in, so input between frames is read as it happens. A late frame
/// starts at once and is not caught up on. A slow frame waits two periods, unless a press cuts the wait short.
internal sealed class FramePacer
{
    private const int NapMilliseconds = 2;

    private readonly long period;
    private readonly Func<bool> betweenNaps;
    private long due;
    private long lastStart;

    /// <param name="betweenNaps">Takes the window's events; returns true when a press waits to be handled.</param>
    public FramePacer(int framesPerSecond, Func<bool> betweenNaps)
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

    public void WaitForNextFrame(bool slow = false)
    {
        due += slow ? 2 * period : period;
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
            bool pressed = betweenNaps();
            now = Stopwatch.GetTimestamp();
            if (slow && pressed)
            {
                due = now;
                return;
            }
        }
    }
}
