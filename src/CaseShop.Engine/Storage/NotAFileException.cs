namespace CaseShop.Engine;

/// <summary>What a path names, once opened, is not a regular file (a named pipe, a device, a folder), so it is not read.</summary>
public sealed class NotAFileException(string path, FileKind kind)
    : IOException($"'{path}' is {FileSystemCalls.Describe(kind)}, not a file")
{
    public FileKind Kind { get; } = kind;
}
