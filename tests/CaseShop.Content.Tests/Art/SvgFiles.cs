using CaseShop.Content;

namespace CaseShop.Content.Tests;

/// SVG files held in memory, so a test can write, change and break them.
public sealed class SvgFiles : ISvgSource
{
    private readonly Dictionary<string, string> files = new();

    public string this[string path]
    {
        set => files[path] = value;
    }

    public bool Contains(string path) => files.ContainsKey(path);
    public string Read(string path) => files[path];
}
