namespace CaseShop.Architecture.Tests;

/// The table of docs/architecture.md that says which project may reference which: its rows in order, the engine
/// first, each a project (such as `src/CaseShop.Game`) and the projects and packages it may reference.
public sealed class LayerTable
{
    private LayerTable(IReadOnlyList<(string Project, IReadOnlySet<string> Allowed)> rows) => Rows = rows;

    public IReadOnlyList<(string Project, IReadOnlySet<string> Allowed)> Rows { get; }

    /// Reads the rows whose first cell is a project path in backticks; the last cell names what it may reference,
    /// each in backticks (none: nothing but .NET).
    public static LayerTable Parse(string markdown)
    {
        var rows = new List<(string, IReadOnlySet<string>)>();
        foreach (var line in markdown.Split('\n'))
        {
            var cells = line.Trim().Trim('|').Split('|');
            if (!line.TrimStart().StartsWith('|') || cells.Length < 2 || Quoted(cells[0]) is not [var project] || !project.Contains('/')) continue;
            rows.Add((project, Quoted(cells[^1]).ToHashSet()));
        }
        return new LayerTable(rows);
    }

    /// The short name a reference uses for a row's project: `src/CaseShop.Game` is `CaseShop.Game`.
    public static string NameOf(string project) => project[(project.LastIndexOf('/') + 1)..];

    private static string[] Quoted(string cell) => cell.Split('`').Where((_, i) => i % 2 == 1).ToArray();
}
