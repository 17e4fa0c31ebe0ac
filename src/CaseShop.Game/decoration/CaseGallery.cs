using System.Globalization;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The pictures of finished cases: PNG files in the gallery folder beside the save, named by the date and time they
/// were made so that names sort oldest first. Each is written whole or not at all; the oldest go once there are
/// more than MaxPictures. A game whose save lives only in memory keeps no pictures. A picture that cannot be
/// written costs the player nothing but the picture: the log says why. The files read upright in any viewer.
public sealed class CaseGallery
{
    public const string FolderName = "gallery";
    public const int MaxPictures = 60;
    private const string Extension = ".png";
    private const string NamePrefix = "case_";
    // The stand reads nothing larger: far more than a kept picture ever has.
    private const long MostTexels = 1 << 24;

    private readonly GameLog log;
    private readonly IPictureCodec? pictures;

    /// <paramref name="pictures"/> may be null only when <paramref name="folder"/> is.
    public CaseGallery(string? folder, GameLog log, IPictureCodec? pictures)
    {
        Folder = folder;
        this.log = log;
        this.pictures = pictures;
    }

    /// Null when the game keeps no pictures.
    public string? Folder { get; }

    /// The gallery of the world's save.
    public static CaseGallery Of(World world) =>
        Path.GetDirectoryName(world.Prefs.FilePath) is { Length: > 0 } saveFolder
            ? new(Path.Combine(saveFolder, FolderName), world.Log, world.Pictures)
            : new(null, world.Log, null);

    /// Keeps the picture of a finished case, trimmed to what is drawn on it; returns its file, or null when none was kept.
    public string? Keep(Texture2D picture, DateTime madeAt)
    {
        if (Folder is null) return null;
        try
        {
            var trimmed = UiSnapshot.Trimmed(picture);
            return Keep(pictures!.Encode(trimmed.Width, trimmed.Height, trimmed.Pixels, PictureRows.Upright), madeAt);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"The picture of the finished case could not be kept: {e.Message}");
            return null;
        }
    }

    /// The picture in a kept file, or null when the file is not a whole picture; a file that cannot be read throws.
    public RgbaPicture? Read(string file) => pictures!.Decode(File.ReadAllBytes(file), PictureRows.Upright, MostTexels);

    /// The kept pictures, newest first, at most <paramref name="count"/>.
    public IReadOnlyList<string> Newest(int count)
    {
        var files = Pictures();
        files.Reverse();
        return files.Take(count).ToList();
    }

    private string Keep(byte[] png, DateTime madeAt)
    {
        Directory.CreateDirectory(Folder!);
        var file = FreeName(madeAt);
        var part = file + ".part";
        using (var stream = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(png);
            stream.Flush(flushToDisk: true);
        }
        File.Move(part, file, overwrite: false);
        var files = Pictures();
        for (int i = 0; i < files.Count - MaxPictures; i++) File.Delete(files[i]);
        return file;
    }

    /// Oldest first. Only files named as this gallery names them count, so nothing else in the folder is ever deleted.
    private List<string> Pictures()
    {
        if (Folder is null || !Directory.Exists(Folder)) return new List<string>();
        var files = Directory.GetFiles(Folder, NamePrefix + "*" + Extension).Where(f => IsOurName(Path.GetFileName(f))).ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// The date and time to the second, then a number for pictures made in the same second.
    private string FreeName(DateTime madeAt)
    {
        var stamp = madeAt.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        for (int n = 0; ; n++)
        {
            var file = Path.Combine(Folder!, $"{NamePrefix}{stamp}_{n:D3}{Extension}");
            if (!File.Exists(file)) return file;
        }
    }

    private static bool IsOurName(string name) =>
        name.Length == NamePrefix.Length + 23 + Extension.Length
        && DateTime.TryParseExact(name.AsSpan(NamePrefix.Length, 19), "yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
