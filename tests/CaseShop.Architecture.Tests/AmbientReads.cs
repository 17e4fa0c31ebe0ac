using System.Text.RegularExpressions;

namespace CaseShop.Architecture.Tests;

/// Finds code that reaches the running game instead of its own world: a read of <c>World.Current</c> outside
/// <see cref="Views"/>, or a use of one of the static names the game's design fixes (<c>SoundManager.instance</c>,
/// <c>HandTextureController.currentDeco</c>, ...), which are views onto the running game for tests and tools.
public static partial class AmbientReads
{
    /// The one file whose static views may read the current world.
    public const string Views = "src/CaseShop.Game/core/LiveRegistration.cs";

    /// The faults of one source file, as "path:line: text"; <paramref name="gameClasses"/> are the classes of the
    /// game's scripts, whose static names are the views.
    public static IEnumerable<string> Faults(string path, string source, IReadOnlySet<string> gameClasses)
    {
        var lines = source.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            bool readsCurrent = path != Views && line.Contains("World.Current", StringComparison.Ordinal);
            bool usesView = ViewName().Matches(line).Any(m => gameClasses.Contains(m.Groups[1].Value));
            if (readsCurrent || usesView) yield return $"{path}:{i + 1}: {line}";
        }
    }

    [GeneratedRegex(@"\b(\w+)\.(instance|Instance|_instance|currentDeco|callBackObject|ischeckWatchvedio|toolWorkDoneEvent)\b")]
    private static partial Regex ViewName();
}
