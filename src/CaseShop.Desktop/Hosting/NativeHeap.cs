using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Hosting;

/// The C library's heap on Linux. By default it gives each thread that allocates an arena of its own (up to eight a
/// core), and the game has dozens of threads (the software renderer's, the jobs', the runtime's): each arena keeps
/// what it once held, some twenty megabytes in all. A few arenas serve them as well. Elsewhere, and on a C library
/// without these calls, nothing changes.
internal static class NativeHeap
{
    private const int ArenaMaximum = -8;
    private const int Arenas = 2;

    /// Call first thing, before the threads that allocate start.
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(ArenaMaximum, Arenas); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// Hands the free pages at the heaps' ends and inside them back to the system.
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
