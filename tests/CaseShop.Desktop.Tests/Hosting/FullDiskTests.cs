using CaseShop.Desktop.DataFolder;
using CaseShop.Desktop.Hosting;

namespace CaseShop.Desktop.Tests.Hosting;

/// The game on a disk with no room left, a small memory-backed disk mounted for the test: it needs the system's
/// administrator and a display, and is skipped, saying why, without them.
public sealed class FullDiskTests : IDisposable
{
    private readonly TemporaryFolder mount = new();
    private readonly bool mounted;

    public FullDiskTests()
    {
        mounted = Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", mount.Path) == 0;
    }

    public void Dispose()
    {
        if (mounted) Run("umount", mount.Path);
        mount.Dispose();
    }

    [FullDiskFact]
    public void A_fresh_data_folder_on_a_full_disk_runs_without_a_stack_trace()
    {
        Assert.True(mounted, "the memory-backed disk could not be mounted");
        var folder = mount.File("data");
        Directory.CreateDirectory(folder);
        FillDisk();

        var (code, _, stderr) = GameProcess.Run("--data-dir", folder, "--frames", "5");

        Assert.True(code == ExitCodes.Success, stderr);
        Assert.DoesNotContain("   at ", stderr);
        Assert.Single(stderr.Split('\n'), line => line.Contains("log") && line.Contains("cannot be written"));
    }

    [FullDiskFact]
    public void A_save_that_does_not_fit_is_kept_pending_and_the_quit_says_it_was_lost()
    {
        Assert.True(mounted, "the memory-backed disk could not be mounted");
        var folder = mount.File("data");
        Directory.CreateDirectory(folder);
        var saved = """{ "ints": { "privacy": 1, "totalCoinsValue": 500 }, "strings": {} }""";
        File.WriteAllText(Path.Combine(folder, "prefs.json"), saved);
        File.WriteAllText(Path.Combine(folder, LogFile.FileName), "");
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "");
        FillDisk();

        // The splash marks the first two modes unlocked at every start with consent: a change to save.
        var (code, _, stderr) = GameProcess.Run("--data-dir", folder, "--frames", "120");

        Assert.Equal(ExitCodes.Failure, code);
        Assert.DoesNotContain("   at ", stderr);
        Assert.Single(stderr.Split('\n'), line => line.StartsWith("WARNING Saved data could not be written", StringComparison.Ordinal));
        Assert.Single(stderr.Split('\n'), line => line.StartsWith("caseshop: the save could not be written", StringComparison.Ordinal));
        Assert.Equal(saved, File.ReadAllText(Path.Combine(folder, "prefs.json")));
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder, "prefs.json*").Select(Path.GetFileName));
    }

    private void FillDisk()
    {
        // Unbuffered, so the write that finds no room is the one that fails.
        using var filler = new FileStream(mount.File("filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { }
    }

    private static int Run(string name, params string[] args)
    {
        try
        {
            return ChildProcess.Run(ChildProcess.Command(name, args)).ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
