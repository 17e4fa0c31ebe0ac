using System.Xml.Linq;

namespace CaseShop.Architecture.Tests;

/// A project as its .csproj file says: its path from the checkout (such as `src/CaseShop.Game`) and the names of the
/// projects and packages it references.
public sealed record ProjectFile(string Project, IReadOnlyList<string> References)
{
    public static ProjectFile Read(string checkout, string csproj)
    {
        var xml = XDocument.Load(csproj);
        var references = xml.Descendants()
            .Where(e => e.Name.LocalName is "ProjectReference" or "PackageReference")
            .Select(e => (string?)e.Attribute("Include"))
            .OfType<string>()
            .Select(include => include.EndsWith(".csproj", StringComparison.Ordinal) ? Path.GetFileNameWithoutExtension(include.Replace('\\', '/')) : include)
            .ToList();
        var project = Path.GetRelativePath(checkout, Path.GetDirectoryName(csproj)!).Replace('\\', '/');
        return new ProjectFile(project, references);
    }
}
