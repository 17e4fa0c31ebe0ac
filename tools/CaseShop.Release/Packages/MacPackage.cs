/*
 * Packs a published build, an icon and an Info.plist made here into one zip. Write gathers the
 * entries first, the plist and icon as bytes and the build's files as paths, then has
 * PackageArchive copy them out and returns the zip's path. The names must agree for the bundle to
 * start: the executable and icon constants set both where those files lie and what the plist
 * points to.
 */
using System.Security;

namespace CaseShop.Release.Packages;

/// The macOS package: CaseShop.app, zipped. The bundle's Info.plist names the executable and the icon and asks for
/// the high-density framebuffer; the published build lies whole in Contents/MacOS, so the executable finds its
/// libraries beside it wherever the bundle is put.
public static class MacPackage
{
    public const string Bundle = "CaseShop.app/", Executable = "CaseShop", IconFile = "CaseShop.icns";
    // The oldest macOS that .NET 10 runs on.
    private const string MinimumSystem = "14.0";

    public static string Write(string publishFolder, string outFolder, string version, string architecture, string bundleIdentifier, byte[] icns)
    {
        // FromBuild throws at once if the executable is missing, but the files are listed only
        // when AddRange walks this query. On Windows FromBuild marks every file Readable, so the
        // executable's mode is set here; without it macOS could not run the game.
        var build = PackageEntry.FromBuild(publishFolder, Executable, $"osx-{architecture}", Bundle + "Contents/MacOS/")
            .Select(e => e.Name == Bundle + "Contents/MacOS/" + Executable ? e with { Mode = PackageEntry.Runnable } : e);
        var entries = new List<PackageEntry>
        {
            new(Bundle + "Contents/Info.plist", PackageEntry.Readable, System.Text.Encoding.UTF8.GetBytes(InfoPlist(version, bundleIdentifier))),
            new(Bundle + "Contents/Resources/" + IconFile, PackageEntry.Readable, icns),
        };
        entries.AddRange(build);
        var path = Path.Combine(outFolder, $"CaseShop-{version}-macos-{architecture}.zip");
        // The zip is opened in create mode, so a file already at this path raises an IOException.
        PackageArchive.WriteZip(path, entries);
        return path;
    }

    public static string InfoPlist(string version, string bundleIdentifier)
    {
        // Both values land in XML text: an unescaped & or < in either would leave a plist that
        // does not parse.
        string v = SecurityElement.Escape(version), id = SecurityElement.Escape(bundleIdentifier);
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key><string>en</string>
              <key>CFBundleDisplayName</key><string>CaseShop</string>
              <key>CFBundleExecutable</key><string>{Executable}</string>
              <key>CFBundleIconFile</key><string>{IconFile}</string>
              <key>CFBundleIdentifier</key><string>{id}</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>CFBundleName</key><string>CaseShop</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{v}</string>
              <key>CFBundleVersion</key><string>{v}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.casual-games</string>
              <key>LSMinimumSystemVersion</key><string>{MinimumSystem}</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
    }
}
