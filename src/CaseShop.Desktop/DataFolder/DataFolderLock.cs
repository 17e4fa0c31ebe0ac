using System.Runtime.InteropServices;

namespace CaseShop.Desktop.DataFolder;

/// One game per data folder: the folder is made if missing, then caseshop.lock in it is held exclusively, locked by
/// the operating system for this process and let go when it ends however it ends, so a crash never leaves the folder
/// locked. The lock is the system's own: the sharing mode of the open file on Windows, flock on Linux and macOS, taken
/// here whether or not the runtime takes it too (DOTNET_SYSTEM_IO_DISABLEFILELOCKING switches the runtime's off).
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "caseshop.lock";
    // What another process's hold answers: the system's "would block" (Linux's EWOULDBLOCK, macOS's EAGAIN), or a
    // sharing violation on Windows.
    private const int WouldBlockLinux = 11, WouldBlockMac = 35, SharingViolation = unchecked((int)0x80070020);
    private const int Exclusive = 2, WithoutWaiting = 4;

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// Throws Engine.StorageException saying whether another game holds the folder or why it cannot be used.
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockMac or SharingViolation)
        {
            throw InUse(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Engine.StorageException($"the data folder '{folder}' cannot be used: {e.Message}");
        }
        if (OperatingSystem.IsWindows() || LockedBySystem(file, out var error)) return new DataFolderLock(file);
        file.Dispose();
        if (error is WouldBlockLinux or WouldBlockMac) throw InUse(folder);
        throw new Engine.StorageException($"the data folder '{folder}' cannot be locked: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    public void Dispose() => file.Dispose();

    private static bool LockedBySystem(FileStream file, out int error)
    {
        bool added = false;
        var handle = file.SafeFileHandle;
        try
        {
            handle.DangerousAddRef(ref added);
            bool locked = flock((int)handle.DangerousGetHandle(), Exclusive | WithoutWaiting) == 0;
            error = locked ? 0 : Marshal.GetLastPInvokeError();
            return locked;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    private static Engine.StorageException InUse(string folder) =>
        new($"the data folder '{folder}' is in use by another running game; close it first, or give this one another --data-dir.");

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);
}
