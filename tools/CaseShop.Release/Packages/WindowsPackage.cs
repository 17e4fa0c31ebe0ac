namespace CaseShop.Release.Packages;

/// The Windows package: a zip with CaseShop.exe at its top, beside the libraries it loads, so it runs from wherever
/// the zip is unpacked. The executable carries the icon itself.
public static class WindowsPackage
{
    public const string Executable = "CaseShop.exe";

    public static string Write(string publishFolder, string outFolder, string version)
    {
        var entries = PackageEntry.FromBuild(publishFolder, Executable, "win-x64", "").ToList();
        var path = Path.Combine(outFolder, $"CaseShop-{version}-windows-x64.zip");
        PackageArchive.WriteZip(path, entries);
        return path;
    }
}
