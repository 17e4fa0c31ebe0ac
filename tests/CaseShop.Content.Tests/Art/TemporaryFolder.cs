namespace CaseShop.Content.Tests;

/// A fresh folder under the system's temporary folder, removed with everything in it when the test ends.
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("caseshop-art-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
