using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Hosting;

/// Asks the X server named by DISPLAY whether it takes connections before the window library is called (that library
/// ends the process without a word when the display is missing, unreachable, misnamed or without OpenGL), and holds
/// the connection while the window is open.
internal sealed class DisplayCheck : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string OpenGl = "libGL.so.1";

    private IntPtr connection;

    private DisplayCheck(IntPtr connection, string? whyNot)
    {
        this.connection = connection;
        WhyNot = whyNot;
    }

    /// Null when a window can be opened on the display, else why not.
    public string? WhyNot { get; }

    /// Connects to the display, or says why it cannot. The connection is held until disposed: an X server left without
    /// clients resets and refuses connections meanwhile, and the window library, refused, goes on to call GL functions
    /// it never loaded. Closed before the window opened, it left a display with no other client (a test run's) resetting.
    public static DisplayCheck Connect(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(IntPtr.Zero, null);
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return Refused("there is no display to open the window on (DISPLAY is not set); start the game in a desktop session, or under xvfb-run.");
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
                return Refused($"the display '{display}' cannot be reached (no X server answers there); start the game in a desktop session, or under xvfb-run.");
            var check = new DisplayCheck(connection, WithoutOpenGl(connection, display));
            if (check.WhyNot is not null) check.Dispose();
            return check;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Refused($"the window cannot be opened: the X11 library ({X11}) is not installed.");
        }
    }

    /// Lets go of the connection; call it once the window has closed.
    public void Dispose()
    {
        if (connection == IntPtr.Zero) return;
        XCloseDisplay(connection);
        connection = IntPtr.Zero;
    }

    private static DisplayCheck Refused(string why) => new(IntPtr.Zero, why);

    /// The window draws with OpenGL through the server's GLX extension; the window library dies when either is missing.
    private static string? WithoutOpenGl(IntPtr connection, string display)
    {
        if (!XQueryExtension(connection, "GLX", out _, out _, out _))
            return $"the display '{display}' has no OpenGL (its X server lacks the GLX extension); start the game in a desktop session with OpenGL, or under xvfb-run.";
        if (!NativeLibrary.TryLoad(OpenGl, out var library))
            return $"the window cannot be opened: the OpenGL library ({OpenGl}) is not installed.";
        NativeLibrary.Free(library);
        return null;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
