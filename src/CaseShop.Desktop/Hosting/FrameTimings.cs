using System.Diagnostics;

namespace CaseShop.Desktop.Hosting;

/// CPU time the game spends on each frame (the world's frame and the building of the drawing, not the wait for the
/// display) and the memory it allocates, summarised in the log when the game ends.
internal sealed class FrameTimings
{
    /// The first second makes the art and the text pictures; the summary is of the frames after it.
    private const int WarmUpFrames = 60;

    private readonly double[] milliseconds = new double[600];
    private readonly long[] allocations = new long[600];
    private int count;
    private long started;
    private long allocatedAtStart;

    public void Begin()
    {
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        started = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        int slot = count % milliseconds.Length;
        milliseconds[slot] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        allocations[slot] = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        count++;
    }

    /// Mean, 95th percentile and worst time, and the mean allocation, of the most recent frames after the warm-up.
    public string Summary()
    {
        int kept = Math.Min(count, milliseconds.Length);
        int skip = count <= milliseconds.Length ? Math.Min(WarmUpFrames, kept / 2) : 0;
        if (kept - skip <= 0) return "no frames were run";
        var times = milliseconds.AsSpan(skip, kept - skip).ToArray();
        double allocated = 0;
        int allocating = 0;
        long most = 0;
        foreach (var bytes in allocations.AsSpan(skip, kept - skip))
        {
            allocated += bytes;
            if (bytes > 0) allocating++;
            most = Math.Max(most, bytes);
        }
        Array.Sort(times);
        // The mean counts the frames that load a picture as it is first shown; the count says how many there were.
        return $"frame CPU time over {times.Length} frames after the first {skip}: mean {times.Average():0.00} ms, " +
            $"95% within {times[(int)(times.Length * 0.95)]:0.00} ms, worst {times[^1]:0.00} ms, {allocated / times.Length:0} bytes allocated a frame " +
            $"({allocating} of the frames allocated at all, the most {most} bytes)";
    }
}
