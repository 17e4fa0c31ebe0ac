namespace CaseShop.TestSupport;

/// A fresh folder under the system's temporary folder, open to its owner only, removed with everything in it when
/// the test ends.
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("caseshop-test-").FullName;

    /// The path of <paramref name="name"/> inside the folder.
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
