using CaseShop.Desktop.Platform;
using Raylib_cs;

namespace CaseShop.Desktop.Hosting;

/// Learns when the window must be drawn again because what it showed may be gone (it was uncovered, restored or
/// mapped): the window library's refresh callback, found in its symbol table, counts it. Where the callback cannot
/// be found, the window is drawn whole now and then instead.
internal static unsafe class WindowExposure
{
    private const string SetCallback = "glfwSetWindowRefreshCallback";

    private static delegate* unmanaged<nint, void> handedOn;
    private static int exposures;

    public static bool Installed { get; private set; }

    /// Watches the open window. Returns why not, or null once installed.
    public static string? Install()
    {
        if (Installed) return null;
        if (WindowLibrary.Find(SetCallback, out var whyNot) is not { } setAt) return whyNot;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)setAt;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window is open";
        handedOn = set(window, &OnRefresh);
        Installed = true;
        return null;
    }

    /// Whether the window was exposed since the last call.
    public static bool TakeExposed()
    {
        bool exposed = exposures > 0;
        exposures = 0;
        return exposed;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        exposures++;
        if (handedOn != null) handedOn(window);
    }
}
