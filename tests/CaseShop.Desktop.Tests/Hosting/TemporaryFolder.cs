/*
 * Creates a uniquely named folder under the system's temporary path and deletes it with its
 * contents on Dispose.
 */
namespace CaseShop.Desktop.Tests.Hosting;

/// A fresh folder for one test's data, removed afterwards.
public sealed class TemporaryFolder : IDisposable
{
    /// <summary>
    /// Path's initializer has already run, before the constructor's body.
    /// </summary>
    public TemporaryFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "caseshop-test-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
