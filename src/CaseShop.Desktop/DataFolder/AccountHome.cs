using System.Runtime.InteropServices;

namespace CaseShop.Desktop.DataFolder;

/// The home folder that the system's account database gives the user running the game, for when HOME is unset or
/// unusable. Null where it is not known (Windows has no such database; its folders are known folders).
public static class AccountHome
{
    // Where the home folder's pointer lies in the account entry: after name, password, user and group ids on Linux;
    // macOS puts a change time and a class before the real name.
    private const int LinuxHomeOffset = 32, MacHomeOffset = 48;

    public static string? FromSystem()
    {
        int offset = OperatingSystem.IsLinux() ? LinuxHomeOffset : OperatingSystem.IsMacOS() ? MacHomeOffset : -1;
        if (offset < 0) return null;
        try
        {
            var entry = getpwuid(geteuid());
            if (entry == IntPtr.Zero) return null;
            var home = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, offset));
            return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? home : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern IntPtr getpwuid(uint userId);
}
