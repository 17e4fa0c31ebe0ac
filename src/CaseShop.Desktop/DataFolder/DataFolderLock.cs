namespace CaseShop.Desktop.DataFolder;

/// One game per data folder: the folder is made if missing, then caseshop.lock in it is held exclusively, locked by
/// the operating system for this process and let go when it ends however it ends, so a crash never leaves the folder
/// locked.
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "caseshop.lock";
    // What .NET reports when another process holds the lock: the system's "would block" (Linux's EWOULDBLOCK, macOS's
    // EAGAIN), or a sharing violation on Windows.
    private const int WouldBlockLinux = 11, WouldBlockMac = 35, SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// Throws Engine.StorageException saying whether another game holds the folder or why it cannot be used.
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockMac or SharingViolation)
        {
            throw new Engine.StorageException($"the data folder '{folder}' is in use by another running game; close it first, or give this one another --data-dir.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Engine.StorageException($"the data folder '{folder}' cannot be used: {e.Message}");
        }
    }

    public void Dispose() => file.Dispose();
}
