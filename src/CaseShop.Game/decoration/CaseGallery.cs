using System.Globalization;
using System.Text.RegularExpressions;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The pictures of finished cases: PNG files in the gallery folder beside the save, named by the date and time they
/// were made so that names sort oldest first ("case_2024-05-01_13-45-07_000.png", the last number telling apart the
/// pictures of one second). This class alone knows those rules: the names, the listing, the pruning, the reading, the
/// deleting.
/// Each picture is written whole under a working name and renamed, or not at all; the oldest go once there are more
/// than MaxPictures, and only files named exactly as this gallery names them are ever listed or deleted. A picture
/// file is read only when it is a regular file no larger than the pictures this gallery keeps. A game whose save lives
/// only in memory keeps no pictures. A picture that cannot be written costs the player nothing but the picture: the
/// log says why. The files read upright in any viewer.
public sealed partial class CaseGallery
{
    public const string FolderName = "gallery";
    public const int MaxPictures = 60;
    private const string Extension = ".png";
    private const string NamePrefix = "case_";
    private const string StampFormat = "yyyy-MM-dd_HH-mm-ss";
    private const string WorkingSuffix = ".part";
    private const int PicturesASecond = 1000;
    // A kept picture is the case's square at most, drawn this many texels high.
    private const int MostSide = PaintScene.FinishedPictureHeight;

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

    /// The picture in a kept file, or null when the file is not a whole picture of the size this gallery keeps; a
    /// file that cannot be read, or is not a regular file, throws IOException or UnauthorizedAccessException.
    public RgbaPicture? Read(string file) => PictureFile.Read(pictures!, file, MostSide, MostSide, PictureRows.Upright);

    /// Removes the working files of pictures whose games were killed while writing them; at start.
    public void RemoveLeftovers()
    {
        if (Folder is null || !Directory.Exists(Folder)) return;
        try
        {
            int removed = WorkingFiles.RemoveLeftovers(Folder, IsOurName, WorkingSuffix);
            if (removed > 0) log.Info($"Gallery: {removed} pictures left half-written were removed.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Gallery: its half-written pictures could not be looked for ({e.Message}).");
        }
    }

    /// The kept pictures, newest first, at most <paramref name="count"/>.
    public IReadOnlyList<string> Newest(int count)
    {
        var files = Pictures();
        files.Reverse();
        return files.Take(count).ToList();
    }

    /// When the picture in <paramref name="file"/> was made, as its name says; null for a name this gallery does not write.
    public static DateTime? MadeAt(string file) => StampOf(Path.GetFileName(file));

    /// The bytes of a kept picture file as they are, to copy elsewhere: read as <see cref="Read"/> reads, and no more
    /// than a file of the largest picture this gallery keeps takes; throws as <see cref="Read"/> does, and
    /// FileTooLargeException for a larger file.
    public byte[] ReadFile(string file) => RegularFile.ReadAll(file, pictures!.LargestFile(MostSide, MostSide));

    /// Removes a picture this gallery keeps. Only a file in its folder named as it names pictures goes: anything else
    /// throws ArgumentException. A file already gone counts as removed.
    public void Delete(string file)
    {
        if (Folder is null || Path.GetDirectoryName(Path.GetFullPath(file)) != Path.GetFullPath(Folder) || !IsOurName(Path.GetFileName(file)))
            throw new ArgumentException($"'{file}' is not a picture of the gallery", nameof(file));
        File.Delete(file);
    }

    private string Keep(byte[] png, DateTime madeAt)
    {
        Directory.CreateDirectory(Folder!);
        // The date and time to the second, then a number of three digits for pictures made in the same second.
        var stamp = madeAt.ToString(StampFormat, CultureInfo.InvariantCulture);
        var names = Enumerable.Range(0, PicturesASecond).Select(n => Path.Combine(Folder!, $"{NamePrefix}{stamp}_{n:D3}{Extension}"));
        var file = FreeNames.Use(names, name => WorkingFiles.WriteNew(WorkingFiles.NameFor(name, WorkingSuffix), name, png))
            ?? throw new IOException($"every name of the second {stamp} is taken");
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

    private static bool IsOurName(string name) => StampOf(name) is not null;

    /// When a picture named <paramref name="name"/> was made, for exactly the names Keep gives pictures (the shape,
    /// ASCII digits only, and a date and time that exist); null for any other name.
    private static DateTime? StampOf(string name) =>
        OurNameShape().IsMatch(name)
        && DateTime.TryParseExact(name.AsSpan(NamePrefix.Length, StampFormat.Length), StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var made)
            ? made : null;

    [GeneratedRegex(@"\Acase_[0-9]{4}-[0-9]{2}-[0-9]{2}_[0-9]{2}-[0-9]{2}-[0-9]{2}_[0-9]{3}\.png\z", RegexOptions.CultureInvariant)]
    private static partial Regex OurNameShape();
}
