namespace CaseShop.Desktop.Tests.Hosting;

/// The built game copied into the temporary folder where every account may read it, for the tests that run it as
/// "nobody": the checkout itself may lie under a folder only its owner can enter. Made on first use, removed with
/// the tests that share it.
public sealed class GameCopyForEveryone : IDisposable
{
    private const UnixFileMode OpenFolder = (UnixFileMode)0b111_101_101;
    private TemporaryFolder? copy;

    /// The path of the copied game program.
    public string Program => Path.Combine((copy ??= Copy()).Path, GameProcess.Program);

    public void Dispose() => copy?.Dispose();

    /// The program and the assemblies beside it, and the native libraries of this machine's platform only.
    private static TemporaryFolder Copy()
    {
        var copy = new TemporaryFolder();
        File.SetUnixFileMode(copy.Path, OpenFolder);
        var from = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(from)) CopyFile(file, copy.File(Path.GetFileName(file)));
        var natives = Path.Combine(from, "runtimes", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier);
        foreach (var file in Directory.Exists(natives) ? Directory.GetFiles(natives, "*", SearchOption.AllDirectories) : [])
        {
            var to = copy.File(Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!, OpenFolder);
            CopyFile(file, to);
        }
        return copy;
    }

    private static void CopyFile(string from, string to)
    {
        File.Copy(from, to);
        File.SetUnixFileMode(to, File.GetUnixFileMode(to) | UnixFileMode.OtherRead | UnixFileMode.GroupRead);
    }
}
