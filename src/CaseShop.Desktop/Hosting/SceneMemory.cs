using System.Runtime;
using CaseShop.Engine;

namespace CaseShop.Desktop.Hosting;

/// Gives memory back once a scene's art is made. Frames allocate next to nothing, so without a nudge the pictures
/// made for a scene, and the scene before it, would stay in the heap as garbage for good: after each scene load, the
/// first frame at which the world's jobs are all done (the scene's pictures made, the cache written, the sounds
/// synthesised) runs one full compacting collection that hands what it frees back to the system, and the C library's
/// heap gives back what the pictures' drawing and decoding left free.
internal sealed class SceneMemory
{
    // The scene the game starts in is loaded before the first frame.
    private bool due = true;

    /// How many collections it has run, for the log.
    public int Collections { get; private set; }

    public void SceneLoaded() => due = true;

    /// After a frame is drawn (its pictures uploaded, their pixels let go): collects if one is due and no job is left.
    public void AfterFrame(JobService jobs)
    {
        if (!due || jobs.Waiting > 0 || jobs.Running > 0) return;
        due = false;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        Collections++;
    }
}
