/*
 * Writes the Windows, Linux and mac packages from a small made-up build, then opens them and
 * checks what a player would get. Published puts a shell script in the game's place; when run, it
 * leaves a file named started beside itself. AssertStartsTheGameIn splits a desktop entry's Exec
 * line with ExecArguments, runs it and looks for that file. Unpacking goes into a folder with an
 * awkward name, so the quoting in the entries and scripts is tried as well.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using CaseShop.Release.Packages;

namespace CaseShop.Release.Tests.Packages;

public class PackagesTests : IDisposable
{
    // Where a player might unpack: spaces, a quote, a dollar and a per cent sign in the name.
    private const string OddFolder = "My \"Games\" $HOME 100%";
    private static readonly byte[] icon = CaseShop.Content.GameIcon.Png(64);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the packages of
    /// another.
    /// </summary>
    private readonly TemporaryFolder work = new();

    public void Dispose() => work.Dispose();

    [Fact]
    public void The_windows_zip_has_the_executable_at_its_top_beside_what_it_loads()
    {
        var zip = WindowsPackage.Write(Published("win-x64", WindowsPackage.Executable), work.Path, "1.2.3");

        Assert.EndsWith("CaseShop-1.2.3-windows-x64.zip", zip);
        using var archive = ZipFile.OpenRead(zip);
        // Names are relative to the published folder, with no folder wrapped round them; sorting
        // makes the order within the archive irrelevant.
        Assert.Equal(["CaseShop.exe", "libnative.so", "sub/data.txt"], archive.Entries.Select(e => e.FullName).Order());
    }

    [Fact]
    public void The_linux_tarball_unpacks_into_one_folder_whose_game_its_desktop_entry_starts_from_wherever_it_lies()
    {
        var tarball = LinuxPackage.Write(Published("linux-x64", LinuxPackage.Executable), work.Path, "1.2.3", icon);
        var unpacked = Unpack(tarball);

        // A single folder at the top keeps unpacking from scattering the game's files among the
        // player's own.
        Assert.Equal(["CaseShop"], Directory.GetFileSystemEntries(unpacked).Select(Path.GetFileName));
        var game = Path.Combine(unpacked, "CaseShop");
        // The tar carries the Unix file modes; without the execute bit neither the game nor the
        // menu script could be started directly.
        foreach (var runnable in new[] { LinuxPackage.Executable, LinuxPackage.MenuScript })
            Assert.True((File.GetUnixFileMode(Path.Combine(game, runnable)) & UnixFileMode.UserExecute) != 0, $"{runnable} is runnable");
        Assert.Equal(icon, File.ReadAllBytes(Path.Combine(game, LinuxPackage.Icon)));
        Assert.Equal("data", File.ReadAllText(Path.Combine(game, "sub", "data.txt")));

        var entry = Path.Combine(game, LinuxPackage.DesktopEntry);
        // The icon is given by name, not by path; the menu script's test checks that caseshop.png
        // lands in the icon theme's folder, where such a name is looked up.
        Assert.Contains("Icon=caseshop\n", File.ReadAllText(entry));
        AssertStartsTheGameIn(game, entry);
    }

    [Fact]
    public void The_menu_script_adds_an_entry_that_starts_the_game_where_it_was_unpacked_and_installs_the_icon()
    {
        var unpacked = Unpack(LinuxPackage.Write(Published("linux-x64", LinuxPackage.Executable), work.Path, "1.2.3", icon));
        var game = Path.Combine(unpacked, "CaseShop");
        var data = Path.Combine(work.Path, "data");

        var script = new ProcessStartInfo(Path.Combine(game, LinuxPackage.MenuScript)) { RedirectStandardOutput = true };
        // Sends what the script installs into the test's folder instead of the data folder of the
        // user who runs the tests.
        script.Environment["XDG_DATA_HOME"] = data;
        using (var run = Process.Start(script)!)
        {
            // The output is drained before the wait: a script that filled the pipe would block,
            // and the wait would not end.
            run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            Assert.Equal(0, run.ExitCode);
        }

        Assert.Equal(icon, File.ReadAllBytes(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "caseshop.png")));
        var installed = Path.Combine(data, "applications", LinuxPackage.DesktopEntry);
        // A second Exec line, such as one added beside the old instead of replacing it, would also
        // make ExecArguments throw.
        Assert.Single(File.ReadAllLines(installed), line => line.StartsWith("Exec="));
        AssertStartsTheGameIn(game, installed);
    }

    [Theory]
    [InlineData("arm64")]
    [InlineData("x64")]
    public void The_mac_bundle_names_its_runnable_executable_and_its_icon_and_asks_for_the_high_density_framebuffer(string architecture)
    {
        // The icon is a bare icns header, the four letters and its own length of 8, since only the
        // presence of the file is checked here.
        var zip = MacPackage.Write(Published($"osx-{architecture}", MacPackage.Executable), work.Path, "1.2.3", architecture, "com.caseshop.game", [.. "icns"u8, 0, 0, 0, 8]);
        var unpacked = Path.Combine(work.Path, OddFolder);
        ZipFile.ExtractToDirectory(zip, unpacked);
        var contents = Path.Combine(unpacked, "CaseShop.app", "Contents");

        Assert.EndsWith($"CaseShop-1.2.3-macos-{architecture}.zip", zip);
        // The mode comes out of the zip entry itself, so this holds only if the package stored it
        // there.
        Assert.True((File.GetUnixFileMode(Path.Combine(contents, "MacOS", MacPackage.Executable)) & UnixFileMode.UserExecute) != 0);
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", "sub", "data.txt")));
        var plist = XDocument.Load(Path.Combine(contents, "Info.plist"));
        // A plist's dict lists key, value, key, value as siblings, so chunks of two are its pairs.
        var keys = plist.Root!.Element("dict")!.Elements().Chunk(2).ToDictionary(pair => pair[0].Value, pair => pair[1]);
        Assert.Equal(MacPackage.Executable, keys["CFBundleExecutable"].Value);
        Assert.True(File.Exists(Path.Combine(contents, "Resources", keys["CFBundleIconFile"].Value)));
        Assert.Equal("com.caseshop.game", keys["CFBundleIdentifier"].Value);
        Assert.Equal("APPL", keys["CFBundlePackageType"].Value);
        Assert.Equal("1.2.3", keys["CFBundleShortVersionString"].Value);
        // A plist's boolean is an empty element whose name is the value, so the name is compared
        // and not the text.
        Assert.Equal("true", keys["NSHighResolutionCapable"].Name.LocalName);
    }

    [Fact]
    public void A_build_missing_its_executable_is_named_not_packed()
    {
        var empty = Directory.CreateDirectory(Path.Combine(work.Path, "empty")).FullName;

        foreach (var write in new Action[]
        {
            () => WindowsPackage.Write(empty, work.Path, "1"),
            () => LinuxPackage.Write(empty, work.Path, "1", icon),
            () => MacPackage.Write(empty, work.Path, "1", "x64", "id", []),
        })
            Assert.Contains(empty, Assert.Throws<ReleaseException>(write).Message);
        // Only files count here, so the empty build folder does not disturb the check; a package
        // begun before the refusal would.
        Assert.Empty(Directory.GetFiles(work.Path));
    }

    /// A published build of the given system: its executable (a script that notes where it was started from), a
    /// library and a file in a sub-folder.
    private string Published(string system, string executable)
    {
        // Creating the innermost folder makes the whole path at once; its parent is then the build
        // folder.
        var folder = Directory.CreateDirectory(Path.Combine(work.Path, "publish", system, "sub")).Parent!.FullName;
        var game = Path.Combine(folder, executable);
        // The file goes beside the script, not into the working folder, so it shows which unpacked
        // copy ran.
        File.WriteAllText(game, "#!/bin/sh\npwd > \"$(dirname \"$0\")/started\"\n");
        File.SetUnixFileMode(game, PackageEntry.Runnable);
        File.WriteAllText(Path.Combine(folder, "libnative.so"), "lib");
        File.WriteAllText(Path.Combine(folder, "sub", "data.txt"), "data");
        return folder;
    }

    private string Unpack(string tarball)
    {
        var folder = Directory.CreateDirectory(Path.Combine(work.Path, OddFolder)).FullName;
        using var gzip = new GZipStream(File.OpenRead(tarball), CompressionMode.Decompress);
        TarFile.ExtractToDirectory(gzip, folder, overwriteFiles: false);
        return folder;
    }

    /// Runs the entry's Exec line as a desktop would, from another working folder, and checks the game beside it ran.
    private static void AssertStartsTheGameIn(string game, string entry)
    {
        var arguments = ExecArguments(File.ReadAllText(entry), entry);
        var start = new ProcessStartInfo(arguments[0]) { WorkingDirectory = Path.GetTempPath() };
        // ArgumentList hands over each argument as it stands, so spaces and quotes are not parsed
        // a second time.
        foreach (var argument in arguments.Skip(1)) start.ArgumentList.Add(argument);
        using (var run = Process.Start(start)!) run.WaitForExit();
        Assert.True(File.Exists(Path.Combine(game, "started")), $"the game in '{game}' was started by {string.Join(" | ", arguments)}");
    }

    /// The Exec line split as the desktop entry rules say: the file's escapes first (\\ is one backslash), then
    /// arguments split on spaces, a quoted one taking \" \` \$ \\ as those characters; %k is the entry's own place.
    private static string[] ExecArguments(string desktopEntry, string entryPath)
    {
        // Single throws unless there is exactly one such line; the 5 characters cut off are the
        // key and its equals sign.
        var line = desktopEntry.Split('\n').Single(l => l.StartsWith("Exec="))[5..];
        var value = new StringBuilder();
        // First pass: \\$ in the file becomes \$ here, and the second pass turns that into a plain
        // $. An unlisted escape keeps just its character, and a lone backslash at the end stays.
        for (int i = 0; i < line.Length; i++)
            value.Append(line[i] == '\\' && i + 1 < line.Length ? line[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c } : line[i]);
        var arguments = new List<string>();
        var current = new StringBuilder();
        // started is kept apart from the text gathered so far, so a quoted empty argument still
        // counts while a run of spaces adds none: a, two spaces, "" and b give three arguments.
        bool quoted = false, started = false;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (quoted)
            {
                if (c == '"') quoted = false;
                else current.Append(c == '\\' && i + 1 < value.Length ? value[++i] : c);
            }
            else if (c == '"') quoted = started = true;
            else if (c != ' ') { current.Append(c); started = true; }
            else if (started)
            {
                arguments.Add(current.ToString());
                current.Clear();
                started = false;
            }
        }
        // The last argument has no space after it to close it.
        if (started) arguments.Add(current.ToString());
        // %k is replaced only where it is a whole argument; elsewhere %% becomes a single per cent
        // sign, so 100%% reads 100%.
        return arguments.Select(a => a == "%k" ? entryPath : a.Replace("%%", "%")).ToArray();
    }
}
