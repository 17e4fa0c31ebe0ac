using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Tests.Hosting;

/// Keeps the tests' X server from resetting between two games: once connected, the tests stay its client until they
/// end, as a desktop's window manager does. Left without clients, a server resets and refuses connections meanwhile,
/// so a game started just as the one before it closed would now and then find no display.
internal static class HeldDisplay
{
    private static readonly Lazy<IntPtr> connection = new(Connect);

    public static void Hold() => _ = connection.Value;

    private static IntPtr Connect()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return IntPtr.Zero;
        try { return XOpenDisplay(null); }
        catch (DllNotFoundException) { return IntPtr.Zero; }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);
}
