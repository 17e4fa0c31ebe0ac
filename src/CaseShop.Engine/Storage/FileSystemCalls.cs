using System.Runtime.InteropServices;

namespace CaseShop.Engine;

/// The two questions about files that .NET does not answer: what kind of entry a path names (following links), and
/// a sync of a folder so that a rename in it survives a power loss. Linux system calls; elsewhere a plain answer.
public static class FileSystemCalls
{
    private const int CurrentFolder = -100, StatxType = 1, StatxModeOffset = 28, StatxSize = 256;
    private const int ReadOnly = 0, CloseOnExec = 0x80000;

    public static FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        var buffer = new byte[StatxSize];
        if (statx(CurrentFolder, path, 0, StatxType, buffer) != 0) return FileKind.Missing;
        return (BitConverter.ToUInt16(buffer, StatxModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    /// Writes the folder's entries to disk, so that a rename in it survives a power loss. Best effort: a folder that
    /// cannot be synced still holds what the system was told.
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

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc")]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
