using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CaseShop.Engine;

/// <summary>
/// The questions about files that .NET does not answer: what kind of entry a path or an open handle names (following
/// links), an open that never waits, and a sync of a folder so that a rename in it survives a power loss. Linux system
/// calls; on macOS the kind comes from the .NET runtime's own status calls (their layout is the runtime's, the same on
/// every Unix); on Windows, which keeps no pipes or devices among a folder's files, a plain answer for a path and the
/// system's own answer for a handle.
/// </summary>
public static class FileSystemCalls
{
    private const int CurrentFolder = -100, StatxType = 1, StatxModeOffset = 28, StatusSize = 256, EmptyPath = 0x1000;
    // The runtime's file status: flags, then the mode, each four bytes.
    private const int RuntimeModeOffset = 4;
    private const int ReadOnly = 0, CloseOnExec = 0x80000;
    // Read only, never waiting for a pipe's writer, never taking a terminal, closed in child processes.
    private const int LinuxOpenToRead = ReadOnly | 0x800 | 0x100 | CloseOnExec, MacOpenToRead = ReadOnly | 0x4 | 0x20000 | 0x1000000;
    private const int NoSuchEntry = 2, NotAFolder = 20, NotPermitted = 1, AccessDenied = 13;
    private const uint WindowsDisk = 1, WindowsCharacter = 2, WindowsPipe = 3;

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

    /// <summary>
    /// Opens <paramref name="path"/> to read without waiting (a named pipe with no writer would hold the open for ever)
    /// and tells what was opened: that is what a read reads, whatever the path named a moment before.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing is there (a broken link included).</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read it.</exception>
    /// <exception cref="IOException">It cannot be opened for another reason.</exception>
    public static (SafeFileHandle Handle, FileKind Kind) OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            var opened = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return (opened, GetFileType(opened) switch
            {
                WindowsDisk => FileKind.Regular,
                WindowsCharacter => FileKind.Device,
                WindowsPipe => FileKind.NamedPipe,
                _ => FileKind.Other,
            });
        }
        int descriptor = open(path, OperatingSystem.IsMacOS() ? MacOpenToRead : LinuxOpenToRead);
        if (descriptor < 0) throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = new byte[StatusSize];
        bool known = OperatingSystem.IsLinux()
            ? statx(descriptor, "", EmptyPath, StatxType, status) == 0
            : SystemNativeFStat(descriptor, status) == 0;
        var kind = !known ? FileKind.Other
            : KindOfMode(OperatingSystem.IsLinux() ? BitConverter.ToUInt16(status, StatxModeOffset) : BitConverter.ToInt32(status, RuntimeModeOffset));
        return (handle, kind);
    }

    private static Exception OpenFailure(string path, int error) => error switch
    {
        NoSuchEntry or NotAFolder => new FileNotFoundException($"'{path}' is not there", path),
        NotPermitted or AccessDenied => new UnauthorizedAccessException($"'{path}' may not be read"),
        _ => new IOException($"'{path}' cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    /// <summary>Whether anything at all is at <paramref name="path"/>: a file, a folder, a link even if it leads nowhere.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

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

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat")]
    private static extern int SystemNativeFStat(nint descriptor, byte[] status);

    [DllImport("kernel32")]
    private static extern uint GetFileType(SafeFileHandle file);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int fsync(int descriptor);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
