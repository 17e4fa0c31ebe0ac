using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Hosting;

/// A Windows player's build is a windowed program with no console of its own, so a double click opens the game
/// alone. Started from a terminal it borrows that terminal's console for its lines (help, version, a fault at start);
/// with its output redirected it writes there, as any program does. Elsewhere the terminal is always its own.
internal static class ParentConsole
{
    private const int ParentProcess = -1, StandardOutput = -11, StandardError = -12;

    /// Call before the first line is written.
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (GetStdHandle(StandardOutput) != 0 && GetStdHandle(StandardError) != 0) return;
        AttachConsole(ParentProcess);
    }

    [DllImport("kernel32")]
    private static extern nint GetStdHandle(int which);

    [DllImport("kernel32")]
    private static extern bool AttachConsole(int processId);
}
