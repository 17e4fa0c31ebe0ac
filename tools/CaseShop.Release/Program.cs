/*
 * Picks a command by matching the whole argument list, so a wrong word or count falls to the usage
 * line and exit code 2. Packing goes Windows, Linux, then macOS, printing each path once its
 * archive is written; a failure stops the run and leaves the earlier archives in place.
 */
using CaseShop.Content;
using CaseShop.Release;
using CaseShop.Release.Icons;
using CaseShop.Release.Packages;

// The release tool: the game's icon in each system's file, and the four builds packed as their players unpack them.
// tools/release publishes the builds and calls it; see README.md.
const string usage = "usage: CaseShop.Release icons OUT_FOLDER | pack PUBLISH_FOLDER OUT_FOLDER VERSION";
try
{
    switch (args)
    {
        case ["icons", var folder]:
            Directory.CreateDirectory(folder);
            foreach (var (name, bytes) in IconSet.Files()) File.WriteAllBytes(Path.Combine(folder, name), bytes);
            return 0;
        case ["pack", var published, var folder, var version]:
            Directory.CreateDirectory(folder);
            var bundleIdentifier = new CaseShop.Content.GameSettings().PackageIdentifier;
            Console.WriteLine(WindowsPackage.Write(Path.Combine(published, "win-x64"), folder, version));
            Console.WriteLine(LinuxPackage.Write(Path.Combine(published, "linux-x64"), folder, version, GameIcon.Png(IconSet.DesktopSide)));
            // Made once, since both macOS bundles carry the same icon bytes.
            var icns = IcnsFile.Of(GameIcon.Png);
            // For arm64 this reads osx-arm64 and writes CaseShop-VERSION-macos-arm64.zip.
            foreach (var architecture in new[] { "arm64", "x64" })
                Console.WriteLine(MacPackage.Write(Path.Combine(published, $"osx-{architecture}"), folder, version, architecture, bundleIdentifier, icns));
            return 0;
        default:
            Console.Error.WriteLine(usage);
            return 2;
    }
}
catch (Exception e) when (e is ReleaseException or IOException or UnauthorizedAccessException)
{
    // Only the expected faults are cut to one line; other exceptions go through with their stack
    // trace.
    Console.Error.WriteLine($"release: {e.Message}");
    return 2;
}
