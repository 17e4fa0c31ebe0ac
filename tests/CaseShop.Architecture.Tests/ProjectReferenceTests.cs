/*
 * Tests the layering rules that LayerTable and ReferenceCheck enforce together. Small tables and
 * invented projects show which references are faults, and which rows are faults in the table
 * itself. The last test then parses docs/architecture.md and holds the checkout's real project
 * files to it. Checkout is shared with the other tests that read the source tree.
 */
namespace CaseShop.Architecture.Tests;

public class ProjectReferenceTests
{
    /// <summary>
    /// The heading and ruler lines are skipped because their first cells hold nothing in backticks.
    /// The row of `src/A` allows an empty set for the same reason.
    /// </summary>
    private const string Table = """
        | Project | What it holds | May reference |
        |---|---|---|
        | `src/A` | the base | nothing but .NET |
        | `src/B` | on the base | `A`, `Pkg` |
        | `src/C` | on both | `A`, `B` |
        """;

    /// <summary>
    /// Each project is written as path:references, so "src/A:" references nothing. "tests/C.Tests"
    /// has no row but gives no fault, because only projects under src/ must have one.
    /// </summary>
    public static readonly TheoryData<string, string[], string[]> Cases = new()
    {
        { "references that point down", ["src/A:", "src/B:A,Pkg", "src/C:B", "tests/C.Tests:C,xunit"], [] },
        { "a back-edge in a project", ["src/A:B"], ["src/A references B, which its row does not allow"] },
        { "a package the row leaves out", ["src/C:Pkg"], ["src/C references Pkg, which its row does not allow"] },
        { "a source project with no row", ["src/D:A"], ["src/D has no row in the table"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_finds_each_reference_the_table_does_not_allow(string named, string[] projects, string[] faults)
    {
        var files = projects.Select(p => p.Split(':')).Select(p => new ProjectFile(p[0], p[1].Split(',', StringSplitOptions.RemoveEmptyEntries)));

        var found = ReferenceCheck.Faults(LayerTable.Parse(Table), files);

        Assert.True(faults.SequenceEqual(found), $"{named}: found [{string.Join("; ", found)}]");
    }

    [Fact]
    public void A_table_that_lets_a_row_reference_its_own_or_a_later_row_is_a_fault()
    {
        // Row A now allows C, a later row, and row C allows A and itself. A stands before C, so
        // only two of these three entries are faults.
        var table = LayerTable.Parse(Table.Replace("| nothing but .NET |", "| `C` |").Replace("| `A`, `B` |", "| `A`, `C` |"));

        Assert.Equal(
            ["the table lets src/A reference C, which is not in an earlier row", "the table lets src/C reference C, which is not in an earlier row"],
            ReferenceCheck.Faults(table, []));
    }

    [Fact]
    public void Every_project_references_only_what_docs_architecture_allows()
    {
        var checkout = Checkout();
        var table = LayerTable.Parse(File.ReadAllText(Path.Combine(checkout, "docs", "architecture.md")));
        // Each of these folders must exist, or GetFiles throws.
        var projects = new[] { "src", "tools", "tests", "bench" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(checkout, folder), "*.csproj", SearchOption.AllDirectories))
            .Where(csproj => !csproj.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(csproj => ProjectFile.Read(checkout, csproj))
            .ToList();

        Assert.Contains(projects, p => p.Project == "src/CaseShop.Engine");
        var faults = ReferenceCheck.Faults(table, projects);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// The checkout these tests were built from: the folder above the build output that holds the solution.
    internal static string Checkout()
    {
        // Climbs from the test's output folder until a folder holds the solution file; Parent is
        // null above the root, which ends the loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "CaseShop.slnx"))) return folder.FullName;
        throw new InvalidOperationException($"No CaseShop.slnx above '{AppContext.BaseDirectory}'.");
    }
}
