using System.Text.RegularExpressions;

namespace CaseShop.Architecture.Tests;

/// Finds doc comments an IDE would not show: a run of <c>///</c> lines that opens with plain text instead of an
/// element such as <c>&lt;summary&gt;</c>, and a public type with no summary above it (attributes may stand between).
public static partial class DocComments
{
    /// The faults of one source file, as "path:line: text".
    public static IEnumerable<string> Faults(string path, string source)
    {
        var lines = source.Split('\n');
        bool inRun = false, summarised = false;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("///", StringComparison.Ordinal))
            {
                var text = line[3..].TrimStart();
                if (!inRun && !text.StartsWith('<')) yield return $"{path}:{i + 1}: {line}";
                summarised |= text.StartsWith("<summary>", StringComparison.Ordinal) || text.StartsWith("<inheritdoc", StringComparison.Ordinal);
                inRun = true;
                continue;
            }
            if (PublicType().IsMatch(lines[i]) && !summarised) yield return $"{path}:{i + 1}: {line} has no summary";
            if (!line.StartsWith('[')) summarised = false;
            inRun = false;
        }
    }

    [GeneratedRegex(@"^public\s+(?:(?:static|sealed|abstract|readonly|partial|ref|unsafe)\s+)*(?:class|struct|interface|enum|record|delegate)\b")]
    private static partial Regex PublicType();
}
