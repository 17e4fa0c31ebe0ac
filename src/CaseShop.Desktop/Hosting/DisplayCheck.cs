using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Hosting;

/// Asks the X server named by DISPLAY whether it takes connections, before the window library is called: that
/// library ends the process without a word when the display is missing, unreachable or misnamed.
internal static class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// Null when a window can be opened on the display, else why not.
    public static string? WhyNot(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "there is no display to open the window on (DISPLAY is not set); start the game in a desktop session, or under xvfb-run.";
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
                return $"the display '{display}' cannot be reached (no X server answers there); start the game in a desktop session, or under xvfb-run.";
            // The connection stays open: closed just before the window library opens its own, the software GL driver
            // now and then finds no functions and the process dies inside the window's start.
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the window cannot be opened: the X11 library ({X11}) is not installed.";
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string? name);
}
