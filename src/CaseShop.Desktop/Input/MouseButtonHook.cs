using System.Runtime.InteropServices;
using CaseShop.Desktop.Platform;
using Raylib_cs;

namespace CaseShop.Desktop.Input;

/// Counts presses of the left mouse button as the window's events arrive. The window library keeps only whether the
/// button is down after each event poll, so a click whose press and release land in the same poll (a synthetic click,
/// a touchpad tap) would leave no trace; its own button callback, found in its symbol table, is wrapped to see every
/// press, then handed on. Where the callback cannot be found the game reads the button's state alone.
public static unsafe class MouseButtonHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const int LeftButton = 0, PressAction = 1;

    private static delegate* unmanaged<nint, int, int, int, void> handedOn;
    private static int presses;

    /// Whether the callback is wrapped; false until <see cref="Install"/> succeeds.
    public static bool Installed { get; private set; }

    /// Wraps the button callback of the open window. Returns why not, or null once installed.
    public static string? Install()
    {
        if (Installed) return null;
        if (WindowLibrary.Find(SetCallback, out var whyNot) is not { } setAt) return whyNot;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setAt;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window is open";
        handedOn = set(window, &OnButton);
        Installed = true;
        return null;
    }

    /// Whether the left button went down since the last call (even if it is up again).
    public static bool TakePressed()
    {
        bool pressed = presses > 0;
        presses = 0;
        return pressed;
    }

    /// Counts one button event as the window library reports it.
    public static void Record(int button, int action)
    {
        if (button == LeftButton && action == PressAction) presses++;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        Record(button, action);
        if (handedOn != null) handedOn(window, button, action, mods);
    }
}
