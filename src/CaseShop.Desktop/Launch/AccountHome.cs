using System.Runtime.InteropServices;

namespace CaseShop.Desktop.Launch;

/// The home folder that the system's account database gives the user running the game, for when HOME is unset or
/// unusable. Null where it is not known.
public static class AccountHome
{
    public static string? FromSystem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var entry = getpwuid(geteuid());
            if (entry == IntPtr.Zero) return null;
            var home = Marshal.PtrToStringUTF8(Marshal.PtrToStructure<PasswordEntry>(entry).Home);
            return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? home : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PasswordEntry
    {
        public IntPtr Name, Password;
        public uint UserId, GroupId;
        public IntPtr RealName, Home, Shell;
    }

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc")]
    private static extern IntPtr getpwuid(uint userId);
}
