using System.Diagnostics;
using System.Globalization;

namespace CaseShop.Engine;

/// <summary>
/// Files written whole under a working name and then renamed into place: "TARGET.PID.SUFFIX" beside the target, so a
/// game killed while writing leaves a file that names its writer, and those of games no longer running are removed
/// at start. A working file is always made new: whatever was at its name (a pipe, a link) is never opened.
/// </summary>
public static class WorkingFiles
{
    /// <summary>This game's working name for <paramref name="target"/>.</summary>
    public static string NameFor(string target, string suffix) => $"{target}.{Environment.ProcessId}{suffix}";

    /// <summary>Makes <paramref name="path"/> new, to write: whatever was at that name goes first.</summary>
    public static FileStream Create(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> whole, flushed to the disk, under the working name <paramref name="working"/>,
    /// then gives the file the name <paramref name="target"/>, which must be free: whatever is there already is never
    /// overwritten (an IOException says so). Whatever goes wrong, the working file goes.
    /// </summary>
    public static void WriteNew(string working, string target, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using (var stream = Create(working))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(working, target, overwrite: false);
        }
        catch
        {
            Discard(working);
            throw;
        }
    }

    /// <summary>
    /// Removes from <paramref name="folder"/> the working files of the targets <paramref name="isTarget"/> names (by
    /// file name) that no running game is writing: this game's own from an earlier life of its process number, those
    /// of processes that are gone, and those without a writer's number (older builds wrote them so). Returns how many.
    /// </summary>
    public static int RemoveLeftovers(string folder, Func<string, bool> isTarget, string suffix)
    {
        int removed = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*" + suffix))
        {
            var name = Path.GetFileName(file)[..^suffix.Length];
            int dot = name.LastIndexOf('.');
            bool left = isTarget(name)
                || dot > 0 && isTarget(name[..dot]) && (!int.TryParse(name.AsSpan(dot + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                    || pid == Environment.ProcessId || !IsRunning(pid));
            if (left && Discard(file)) removed++;
        }
        return removed;
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Deletes a working file that will not be renamed into place; false when it cannot be.</summary>
    public static bool Discard(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
