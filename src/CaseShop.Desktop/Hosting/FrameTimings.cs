using System.Diagnostics;

namespace CaseShop.Desktop.Hosting;

/// CPU time the game spends on each frame (the world's frame and the building of the drawing, not the wait for the
/// display) and the memory it allocates, summarised in the log when the game ends.
internal sealed class FrameTimings
{
    private const int SkippedFrames = 10;

    private readonly double[] recent = new double[600];
    private int count;
    private long started;
    private long allocatedAtBegin;
    private long allocated;

    public void Begin()
    {
        allocatedAtBegin = GC.GetAllocatedBytesForCurrentThread();
        started = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        recent[count % recent.Length] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (count >= SkippedFrames) allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedAtBegin;
        count++;
    }

    /// Mean, 95th percentile and worst of the last frames, skipping the first ones (they make art and pictures).
    public string Summary()
    {
        int kept = Math.Min(count, recent.Length);
        int skip = count <= recent.Length ? Math.Min(SkippedFrames, kept / 2) : 0;
        var times = recent.AsSpan(skip, kept - skip).ToArray();
        if (times.Length == 0) return "no frames were run";
        Array.Sort(times);
        return $"frame CPU time over {times.Length} frames: mean {times.Average():0.00} ms, 95% within {times[(int)(times.Length * 0.95)]:0.00} ms, worst {times[^1]:0.00} ms, {allocated / Math.Max(1, count - SkippedFrames)} bytes allocated a frame";
    }
}
