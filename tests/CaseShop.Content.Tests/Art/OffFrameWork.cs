using System.Diagnostics;
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

/// Steps a host until work done off the frame has finished: on a busy machine that takes as long as it takes, so
/// the only limit is one that catches a hang.
internal static class OffFrameWork
{
    public static void StepUntil(HeadlessHost host, Func<bool> finished)
    {
        var waited = Stopwatch.StartNew();
        while (!finished() && waited.Elapsed < TimeSpan.FromMinutes(1))
        {
            host.StepFrames(1);
            Thread.Sleep(1);
        }
    }
}
