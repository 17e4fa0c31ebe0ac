namespace CaseShop.Game.Tests;

/// A fresh folder under the system's temporary folder, removed with everything in it when the test ends.
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("caseshop-game-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
