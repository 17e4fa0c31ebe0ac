namespace CaseShop.Release.Packages;

/// One file of a package: its name inside the archive ('/' between folders), its bytes or the file they come from,
/// and the permissions it unpacks with on Linux and macOS.
public sealed record PackageEntry(string Name, UnixFileMode Mode, byte[]? Bytes = null, string? SourceFile = null)
{
    public const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    public const UnixFileMode Runnable = Readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public Stream Open() => Bytes is not null ? new MemoryStream(Bytes, writable: false) : File.OpenRead(SourceFile!);

    /// Every file of the <paramref name="build"/> build published in <paramref name="folder"/>, under
    /// <paramref name="prefix"/>; the ones the build marked runnable stay runnable. A folder without the build's
    /// <paramref name="executable"/> holds no such build, and says so in one line.
    public static IEnumerable<PackageEntry> FromBuild(string folder, string executable, string build, string prefix)
    {
        if (!File.Exists(Path.Combine(folder, executable)))
            throw new ReleaseException($"'{folder}' holds no {executable}; publish the {build} build there first.");
        return FromFolder(folder, prefix);
    }

    private static IEnumerable<PackageEntry> FromFolder(string folder, string prefix)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = prefix + Path.GetRelativePath(folder, file).Replace('\\', '/');
            bool runnable = !OperatingSystem.IsWindows() && (File.GetUnixFileMode(file) & UnixFileMode.UserExecute) != 0;
            yield return new PackageEntry(name, runnable ? Runnable : Readable, SourceFile: file);
        }
    }
}
