using System.Formats.Tar;
using System.IO.Compression;

namespace CaseShop.Release.Packages;

/// Writes a package's files as a zip (Windows, macOS) or a gzipped tar (Linux), keeping each file's permissions so
/// that the game's executable is still runnable where it is unpacked.
public static class PackageArchive
{
    public static void WriteZip(string path, IReadOnlyList<PackageEntry> entries)
    {
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var entry in entries)
        {
            var item = zip.CreateEntry(entry.Name, CompressionLevel.Optimal);
            // The upper half is the Unix mode, with the kind "regular file"; unzip and macOS's Archive Utility read it.
            item.ExternalAttributes = (int)((0x8000u | (uint)entry.Mode) << 16);
            using var source = entry.Open();
            using var target = item.Open();
            source.CopyTo(target);
        }
    }

    public static void WriteTarGz(string path, IReadOnlyList<PackageEntry> entries)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var folder in entries.Select(e => e.Name).SelectMany(FoldersOf).Distinct().Order(StringComparer.Ordinal))
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder + "/") { Mode = PackageEntry.Runnable });
        foreach (var entry in entries)
        {
            using var source = entry.Open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, entry.Name) { Mode = entry.Mode, DataStream = source });
        }
    }

    private static IEnumerable<string> FoldersOf(string name)
    {
        for (int slash = name.IndexOf('/'); slash > 0; slash = name.IndexOf('/', slash + 1)) yield return name[..slash];
    }
}
