/*
 * Serves SVG text from the assembly's manifest resources; Contains and Read both build the
 * resource name through ResourceName, so a path means the same to each.
 */
using System.Reflection;

namespace CaseShop.Content;

/// The SVG files built into this assembly from src/CaseShop.Content/art/.
public sealed class EmbeddedSvgSource : ISvgSource
{
    private static readonly Assembly Assembly = typeof(EmbeddedSvgSource).Assembly;
    /// <summary>
    /// Ordinal comparison makes paths case-sensitive, matching the resource lookup in Read.
    /// </summary>
    private readonly HashSet<string> names = new(Assembly.GetManifestResourceNames(), StringComparer.Ordinal);

    public bool Contains(string path) => names.Contains(ResourceName(path));

    public string Read(string path)
    {
        using var stream = Assembly.GetManifestResourceStream(ResourceName(path))
            ?? throw new ArtException($"No SVG art named '{path}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string ResourceName(string path) => "art/" + path;
}
