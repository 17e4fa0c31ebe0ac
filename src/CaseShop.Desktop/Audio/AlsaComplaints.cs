using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Audio;

/// Keeps the Linux sound library from printing its own lines while the sound device is looked for: on a machine
/// without sound they are thirty lines of noise, and the game's log already says, once, that it runs silently.
internal static unsafe partial class AlsaComplaints
{
    private const string Library = "libasound.so.2";

    /// Runs <paramref name="action"/> with the library's complaints unprinted; where the library is absent, just runs it.
    public static void Hush(Action action)
    {
        bool hushed = TrySetHandler(&Ignore);
        try { action(); }
        finally
        {
            if (hushed) TrySetHandler(null);
        }
    }

    private static bool TrySetHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler)
    {
        try
        {
            SetErrorHandler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The handler is variadic in C; a handler that reads only the fixed arguments is safe to call that way.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);
}
