namespace CaseShop.Desktop.Platform;

/// The desktop system this process runs on. Anything that is not Windows or macOS is taken as Linux, whose rules
/// (XDG folders, xdg-open) the other Unix desktops follow too.
public static class RunningSystem
{
    public static DesktopSystem Kind { get; } =
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;
}
