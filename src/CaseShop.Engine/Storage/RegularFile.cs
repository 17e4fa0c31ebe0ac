using Microsoft.Win32.SafeHandles;

namespace CaseShop.Engine;

/// <summary>
/// Reads a file the game did not necessarily write as it is now: opened without waiting and read only when what was
/// opened is a regular file (a named pipe would block the read for ever, a link to a device never ends), and never
/// beyond a bound, so a huge file cannot fill the memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file, if it is a regular file of at most <paramref name="mostBytes"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="NotAFileException">It is not a regular file.</exception>
    /// <exception cref="FileTooLargeException">It holds more than <paramref name="mostBytes"/>.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The game may not read it.</exception>
    public static byte[] ReadAll(string path, long mostBytes)
    {
        using var file = Open(path);
        return ReadAll(file, path, mostBytes);
    }

    /// <summary>Opens a regular file to read; throws as <see cref="ReadAll(string, long)"/> does.</summary>
    public static SafeFileHandle Open(string path)
    {
        var (handle, kind) = FileSystemCalls.OpenToRead(path);
        if (kind == FileKind.Regular) return handle;
        handle.Dispose();
        throw new NotAFileException(path, kind);
    }

    /// <summary>What the opened file holds, if at most <paramref name="mostBytes"/>: as much as it held when asked,
    /// should it grow or shrink meanwhile.</summary>
    public static byte[] ReadAll(SafeFileHandle file, string path, long mostBytes)
    {
        long length = RandomAccess.GetLength(file);
        if (length > mostBytes) throw new FileTooLargeException(path, mostBytes);
        var bytes = new byte[length];
        int read = 0;
        while (read < bytes.Length)
        {
            int got = RandomAccess.Read(file, bytes.AsSpan(read), read);
            if (got == 0) return bytes[..read];
            read += got;
        }
        return bytes;
    }
}
