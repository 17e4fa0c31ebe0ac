/*
 * Tests AmbientReads.Faults in two ways. A table of small sources pins which lines count as
 * faults, then the real sources under src in the checkout go through the same method and must
 * yield none. ProjectReferenceTests.Checkout finds the folder that the second test scans.
 */
namespace CaseShop.Architecture.Tests;

public class AmbientReadTests
{
    private static readonly HashSet<string> GameClasses = ["SoundManager", "HandTextureController", "PaintTool"];

    /// <summary>
    /// Expected text is trimmed and its line number counts from 1.
    /// ReferenceEqualityComparer.Instance fits the name pattern, yet is no fault because that class
    /// is not in GameClasses.
    /// </summary>
    public static readonly TheoryData<string, string, string[]> Cases = new()
    {
        { "src/Game/Cue.cs", "    SoundManager.instance?.PlayClickSound();", ["src/Game/Cue.cs:1: SoundManager.instance?.PlayClickSound();"] },
        { "src/Game/Scene.cs", "x;\nPaintTool.toolWorkDoneEvent += Done;", ["src/Game/Scene.cs:2: PaintTool.toolWorkDoneEvent += Done;"] },
        { "src/Desktop/Bot.cs", "var w = World.Current;", ["src/Desktop/Bot.cs:1: var w = World.Current;"] },
        { AmbientReads.Views, "public static World? Running => World.Current;", [] },
        { "src/Game/Cue.cs", "/// reads `SoundManager.instance` and World.Current", [] },
        { "src/Desktop/Upload.cs", "new(ReferenceEqualityComparer.Instance); flags = BindingFlags.Instance;", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_of_the_running_game_are_found_outside_its_views_and_comments(string path, string source, string[] faults)
    {
        Assert.Equal(faults, AmbientReads.Faults(path, source, GameClasses));
    }

    [Fact]
    public void Scripts_builders_and_the_program_ask_their_own_world()
    {
        var checkout = ProjectReferenceTests.Checkout();
        var sources = Directory.GetFiles(Path.Combine(checkout, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();
        // A class is known by its file's name, so one declared in a file named otherwise is not
        // recognised.
        var gameClasses = sources.Where(file => file.Contains($"{Path.DirectorySeparatorChar}CaseShop.Game{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().ToHashSet();

        var faults = sources.SelectMany(file =>
            AmbientReads.Faults(Path.GetRelativePath(checkout, file).Replace('\\', '/'), File.ReadAllText(file), gameClasses)).ToList();

        // Without this, an empty set of classes would let the check below pass unnoticed.
        Assert.Contains("SoundManager", gameClasses);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
