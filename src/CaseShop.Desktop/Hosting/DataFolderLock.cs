namespace CaseShop.Desktop.Hosting;

/// One game per data folder: an exclusive lock on caseshop.lock, taken by the operating system for this process and
/// let go when it ends however it ends, so a crash never leaves the folder locked.
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "caseshop.lock";
    // What .NET reports when another process holds the lock: the system's "would block" (Linux's EWOULDBLOCK), or a
    // sharing violation on Windows.
    private const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// Throws Engine.StorageException saying whether another game holds the folder or why it cannot be locked.
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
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
