/*
 * Checks which addresses DesktopPlatform opens and which program it starts for them on each
 * system. The start action only adds to a list, so no process is launched and the tests inspect
 * the ProcessStartInfo instead. On Linux the opener is searched for in a temporary folder passed
 * as the path, while macOS and Windows use a program at a fixed place. The last test covers that
 * path search on its own.
 */
using System.Diagnostics;
using CaseShop.Desktop.Platform;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Platform;

public class DesktopPlatformTests : IDisposable
{
    private readonly GameLog log = new();
    /// <summary>
    /// Receives what would have been started, in order; an empty list means that nothing was.
    /// </summary>
    private readonly List<ProcessStartInfo> started = new();
    private readonly TemporaryFolder bin = new();

    /// <summary>
    /// The Linux opener has to be in the folder before OpenUrl can find it. xUnit creates the class
    /// anew for each test case, so folder, log and list are not shared between cases.
    /// </summary>
    public DesktopPlatformTests() => Program(bin.Path, WebPageOpener.LinuxOpener);

    public void Dispose() => bin.Dispose();

    private DesktopPlatform NewPlatform() => new(PlatformKind.Android, "com.caseshop.game", log, started.Add, DesktopSystem.Linux, bin.Path);

    /// <summary>
    /// Writes a small script and returns its path. The mode is set explicitly because a newly
    /// written file is not executable; leaving out UserExecute makes one that the search has to
    /// pass over. Setting Unix modes needs a Unix system.
    /// </summary>
    private static string Program(string folder, string name, UnixFileMode mode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, "#!/bin/sh\n");
        File.SetUnixFileMode(file, mode);
        return file;
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ssh://example.com")]
    public void Anything_but_a_web_address_is_refused_with_a_warning(string address)
    {
        NewPlatform().OpenUrl(new Uri(address));

        // The warning alone would not prove a refusal; nothing may have been started either.
        Assert.Empty(started);
        Assert.True(log.Contains($"Refused to open '{address}'", LogLevel.Warning));
    }

    [Theory]
    [InlineData("https://caseshop.example.com/privacy")]
    [InlineData("http://example.com/store/apps/details?id=com.caseshop.game&x=$(rm -rf ~)")]
    public void A_web_address_goes_to_the_opener_as_one_argument_without_a_shell(string address)
    {
        NewPlatform().OpenUrl(new Uri(address));

        var info = Assert.Single(started);
        Assert.Equal(Path.Combine(bin.Path, WebPageOpener.LinuxOpener), info.FileName);
        Assert.False(info.UseShellExecute);
        // The address has to be one list entry in its escaped form: the spaces in "$(rm -rf ~)"
        // become %20, and no shell is there to run the rest.
        Assert.Equal([new Uri(address).AbsoluteUri], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_missing_opener_is_a_warning_not_a_crash()
    {
        // Two ways to fail: here the opener is found but starting it throws, while the platform
        // below finds no opener and so never reaches the start action.
        var failing = new DesktopPlatform(PlatformKind.Android, "id", log, _ => throw new System.ComponentModel.Win32Exception("not found"), DesktopSystem.Linux, bin.Path);
        var nowhere = new DesktopPlatform(PlatformKind.Android, "id", log, started.Add, DesktopSystem.Linux, "/no/such/folder");

        failing.OpenUrl(new Uri("https://example.com"));
        nowhere.OpenUrl(new Uri("https://example.com"));

        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains("Could not open 'https://example.com/': xdg-open did not start", LogLevel.Warning));
        Assert.True(log.Contains("Could not open 'https://example.com/': xdg-open was not found", LogLevel.Warning));
        Assert.Empty(started);
    }

    [Theory]
    [InlineData(DesktopSystem.MacOS, "/usr/bin/open", new string[0])]
    [InlineData(DesktopSystem.Windows, "rundll32.exe", new[] { "url.dll,FileProtocolHandler" })]
    public void Windows_and_macOS_open_pages_with_their_own_program_whatever_PATH_holds(DesktopSystem system, string program, string[] leading)
    {
        // The space and the quotes would break up a command line if passed on raw; AbsoluteUri
        // turns them into %20 and %22.
        const string address = "https://example.com/store/apps/dev?id=a b&c=\"d\"";
        var platform = new DesktopPlatform(PlatformKind.Android, "id", log, started.Add, system, bin.Path, "/windows/system32");
        var unknownSystemFolder = new DesktopPlatform(PlatformKind.Android, "id", log, started.Add, system, bin.Path, "");

        platform.OpenUrl(new Uri(address));
        unknownSystemFolder.OpenUrl(new Uri(address));

        var info = started[0];
        Assert.EndsWith(program, info.FileName);
        Assert.True(Path.IsPathRooted(info.FileName), "never looked up in PATH or the working folder");
        Assert.False(info.UseShellExecute);
        Assert.Equal([.. leading, new Uri(address).AbsoluteUri], info.ArgumentList);
        // Without a system folder Windows has no safe place to take its program from; macOS's is fixed.
        Assert.Equal(system == DesktopSystem.Windows ? 1 : 2, started.Count);
    }

    [Fact]
    public void The_opener_is_found_only_in_absolute_folders_of_the_path_as_a_runnable_file()
    {
        using var work = new TemporaryFolder();
        // A folder called "tool" has the right name but is not a file.
        Directory.CreateDirectory(work.File("folder-named-tool/tool"));
        Directory.CreateDirectory(work.File("not-runnable"));
        Program(work.File("not-runnable"), "tool", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.CreateDirectory(work.File("good"));
        var good = Program(work.File("good"), "tool");
        // Relative entries would be looked up from the working folder, which is the test's own: a tool is put there.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, work.File("good"));
        // Each entry fails for its own reason: the first three are not absolute, then come a
        // folder named like the tool, a file without execute permission and a folder that does not
        // exist. The relative entry does lead to the good tool, so only its form can rule it out.
        var decoys = string.Join(':', "", ".", relative, work.File("folder-named-tool"), work.File("not-runnable"), "/no/such/folder");

        Assert.Null(ExecutableSearch.Find("tool", decoys));
        Assert.Null(ExecutableSearch.Find("tool", null));
        // The same decoys stand in front of the good folder, so a rejected entry must not end the
        // search.
        Assert.Equal(good, ExecutableSearch.Find("tool", decoys + ":" + work.File("good")));
    }
}
