using System.Runtime.InteropServices;

namespace CaseShop.Engine;

/// <summary>
/// The two questions about files that .NET does not answer: what kind of entry a path names (following links), and
/// a sync of a folder so that a rename in it survives a power loss. Linux system calls; on macOS the kind comes from
/// the .NET runtime's own status call (its layout is the runtime's, the same on every Unix); on Windows, which has no
/// pipes or devices among its files, a plain answer.
/// </summary>
public static class FileSystemCalls
{
    private const int CurrentFolder = -100, StatxType = 1, StatxModeOffset = 28, StatusSize = 256;
    // The runtime's file status: flags, then the mode, each four bytes.
    private const int RuntimeModeOffset = 4;
    private const int ReadOnly = 0, CloseOnExec = 0x80000;

    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var buffer = new byte[StatusSize];
            return statx(CurrentFolder, path, 0, StatxType, buffer) == 0 ? KindOfMode(BitConverter.ToUInt16(buffer, StatxModeOffset)) : FileKind.Missing;
        }
        return OperatingSystem.IsMacOS() ? KindFromRuntime(path) : PlainKindOf(path);
    }

    /// <summary>
    /// The kind as the .NET runtime's own status call gives it: what macOS uses. It answers alike on Linux, where it
    /// is checked against the system's own call.
    /// </summary>
    public static FileKind KindFromRuntime(string path)
    {
        var buffer = new byte[StatusSize];
        try
        {
            return SystemNativeStat(path, buffer) == 0 ? KindOfMode(BitConverter.ToInt32(buffer, RuntimeModeOffset)) : FileKind.Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return PlainKindOf(path);
        }
    }

    private static FileKind PlainKindOf(string path) =>
        Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

    private static FileKind KindOfMode(int mode)
    {
        return (mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    /// <summary>
    /// Writes the folder's entries to disk, so that a rename in it survives a power loss. Best effort: a folder that
    /// cannot be synced still holds what the system was told.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        int descriptor = open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0) return;
        fsync(descriptor);
        close(descriptor);
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        _ => "not a regular file",
    };

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int SystemNativeStat(string path, byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc")]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
