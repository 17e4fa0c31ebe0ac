using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Copies a finished case's picture out of the gallery into a folder of the player's, as "CaseShop case YYYY-MM-DD
/// HH-MM-SS.png" by when the case was made, " (2)", " (3)"... added when that name is taken: whatever is already there
/// (a file, a folder, a link) is never overwritten. The copy is written whole under a hidden working name and only then
/// given its name, so a game killed meanwhile leaves no half picture under a name the player sees.
public static class CaseExport
{
    private const int MostCopies = 1000;

    /// The name of the <paramref name="copy"/>th picture of a case made at <paramref name="madeAt"/>, from 1.
    public static string NameFor(DateTime madeAt, int copy)
    {
        var stamp = madeAt.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        return copy == 1 ? $"CaseShop case {stamp}.png" : $"CaseShop case {stamp} ({copy}).png";
    }

    /// Writes <paramref name="png"/> into <paramref name="folder"/> (made if missing) and returns the file it wrote.
    /// Throws IOException or UnauthorizedAccessException when it cannot be written; nothing is left behind then.
    public static string Write(byte[] png, DateTime madeAt, string folder)
    {
        Directory.CreateDirectory(folder);
        var names = Enumerable.Range(1, MostCopies).Select(copy => Path.Combine(folder, NameFor(madeAt, copy)));
        return FreeNames.Use(names, target =>
                WorkingFiles.WriteNew(WorkingFiles.NameFor(Path.Combine(folder, "." + Path.GetFileName(target)), ".part"), target, png))
            ?? throw new IOException($"every name for the case of {madeAt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} is taken");
    }
}
