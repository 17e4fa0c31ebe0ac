/*
 * Tests DocComments.Faults on small sources with known faults, then on the sources of the engine
 * and ads projects, which must have none. Both tests compare or join the returned fault lines, so
 * a failure shows the path and line.
 */
namespace CaseShop.Architecture.Tests;

public class DocCommentTests
{
    /// <summary>
    /// A source with two faults lists them in line order. An attribute between summary and type
    /// keeps the summary valid. In the last row only the plain comment is a fault: the indented
    /// members are not matched as public types, since the pattern is anchored to the start of the
    /// untrimmed line.
    /// </summary>
    public static readonly TheoryData<string, string[]> Cases = new()
    {
        { "/// <summary>A box.</summary>\npublic sealed class Box;", [] },
        { "/// <summary>\n/// A box,\n/// two lines.\n/// </summary>\n[Obsolete]\npublic class Box { }", [] },
        { "/// A box, in plain text.\npublic class Box { }", ["f.cs:1: /// A box, in plain text.", "f.cs:2: public class Box { } has no summary"] },
        { "public enum Side { Left, Right }", ["f.cs:1: public enum Side { Left, Right } has no summary"] },
        { "/// <param name=\"x\">the x.</param>\npublic readonly record struct P(int x);", ["f.cs:2: public readonly record struct P(int x); has no summary"] },
        { "/// <summary>A box.</summary>\npublic class Box\n{\n    /// Its side.\n    public int Side;\n    internal class Inner;\n}", ["f.cs:4: /// Its side."] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plain_doc_comments_and_public_types_without_a_summary_are_found(string source, string[] faults)
    {
        Assert.Equal(faults, DocComments.Faults("f.cs", source));
    }

    [Fact]
    public void The_engine_and_the_ads_carry_their_doc_comments_as_an_IDE_shows_them()
    {
        var checkout = ProjectReferenceTests.Checkout();
        var sources = new[] { "CaseShop.Engine", "CaseShop.Ads" }
            .SelectMany(project => Directory.GetFiles(Path.Combine(checkout, "src", project), "*.cs", SearchOption.AllDirectories))
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();

        var faults = sources.SelectMany(file => DocComments.Faults(Path.GetRelativePath(checkout, file).Replace('\\', '/'), File.ReadAllText(file))).ToList();

        // Proves the scan reached the engine, as an empty list of files would also give no faults.
        Assert.Contains(sources, file => file.EndsWith("World.cs", StringComparison.Ordinal));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
