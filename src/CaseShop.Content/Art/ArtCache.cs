using System.Security.Cryptography;
using System.Text;
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// Rendered pictures on disk as PNG files, one per content key, so each piece of art is made once per source and size.
/// The files keep the engine's row order (bottom row first, so they look upside down in a viewer): no copy is turned
/// over on the way in or out.
/// A file is written whole under a temporary name and then renamed; one that is not a regular file, does not decode
/// whole or has another size is made again and overwritten, with one warning (it is read no further than a picture of
/// its size takes, so a link to an endless device cannot fill the memory). Each use stamps the file, so
/// <see cref="Prune"/> can let go of pictures that were made again under a newer key (a changed source or build) and
/// of pictures nothing has asked for in weeks.
/// Without a folder it keeps nothing and every request renders (tests, or a data folder that cannot be written).
/// Given jobs to write with (the game), a rendered picture is handed back at once and its file encoded and written by a
/// job of the game, one write at a time, so the frame that first needs it does not wait for the PNG encoder. A write cancelled while it
/// runs (at shutdown) leaves the file whole or absent: its temporary file is renamed only if the write was not cancelled.
public sealed class ArtCache
{
    public const string Extension = ".png";
    /// Pictures not asked for in this long are pruned.
    public static readonly TimeSpan Unused = TimeSpan.FromDays(21);
    private const char NameEnd = '~';
    private const int LongestName = 80, NameHashLength = 12;

    private readonly IPictureCodec codec = new SkiaPictureCodec();
    private readonly GameLog? log;
    private readonly JobService? writes;
    private readonly JobLine writing = new();
    private volatile string? folder;
    private int renders;
    private int diskLoads;

    private ArtCache(string? folder, GameLog? log, JobService? writes)
    {
        this.folder = folder;
        this.log = log;
        this.writes = writes;
    }

    public static ArtCache InMemory() => new(null, null, null);

    /// <param name="writes">The jobs that write rendered pictures; without them a picture is written before it is handed back.</param>
    public static ArtCache InFolder(string folder, GameLog? log = null, JobService? writes = null) => new(folder, log, writes);

    public string? Folder => folder;

    /// How many pictures were rendered and how many were read back from disk, since this cache was made.
    public int Renders => renders;
    public int DiskLoads => diskLoads;

    /// The picture's RGBA bytes (bottom row first), read from disk when a matching file is there, else rendered and
    /// stored. <paramref name="name"/> says which picture it is whatever its version (such as "svg:ui/coin.svg:120x120"),
    /// so that pruning keeps only the newest file of each.
    public byte[] GetOrMake(string key, int width, int height, Func<byte[]> render, string name = "")
    {
        var path = folder is null ? null : PathOf(name, key);
        if (path is not null && TryRead(path, width, height) is { } stored)
        {
            Interlocked.Increment(ref diskLoads);
            return stored;
        }
        var pixels = render();
        Interlocked.Increment(ref renders);
        if (path is null) return pixels;
        if (writes is null) Report(Write(path, width, height, pixels, CancellationToken.None));
        else writes.Start(JobOwner.Game, token => Write(path, width, height, pixels, token), Report, line: writing);
        return pixels;
    }

    /// Makes sure the picture's file is on disk, drawing and writing it only when it is missing; nothing is kept in
    /// memory, and the pixels stay in Skia's own (no managed copy). Without a folder it does nothing.
    public void Store(string key, int width, int height, Func<SKBitmap> draw, string name = "")
    {
        if (folder is null) return;
        var path = PathOf(name, key);
        if (File.Exists(path))
        {
            Stamp(path);
            return;
        }
        using var bitmap = draw();
        Interlocked.Increment(ref renders);
        Report(Write(path, width, height, SkiaPixels.TurnedOver(bitmap), CancellationToken.None));
    }

    /// Deletes, at start-up, what no picture will be read from: files left half-written, files of older formats,
    /// every file of a picture but its most recently used one, and files unused for <see cref="Unused"/>.
    /// Returns how many files were deleted.
    public int Prune(DateTime now)
    {
        if (folder is null || !Directory.Exists(folder)) return 0;
        int deleted = 0;
        var newest = new Dictionary<string, (string File, DateTime Used)>();
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                var fileName = Path.GetFileName(file);
                var used = File.GetLastWriteTimeUtc(file);
                if (!fileName.EndsWith(Extension, StringComparison.Ordinal) || now - used > Unused)
                {
                    deleted += Delete(file);
                    continue;
                }
                int end = fileName.IndexOf(NameEnd);
                if (end <= 0) continue;
                var name = fileName[..end];
                if (!newest.TryGetValue(name, out var kept)) newest[name] = (file, used);
                else if (used > kept.Used)
                {
                    deleted += Delete(kept.File);
                    newest[name] = (file, used);
                }
                else deleted += Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Art cache: could not tidy {folder} ({e.Message}).");
        }
        if (deleted > 0) log?.Info($"Art cache: {deleted} files no picture asks for any more were deleted.");
        return deleted;
    }

    private string PathOf(string name, string key)
    {
        if (name.Length == 0) return Path.Combine(folder!, key + Extension);
        var safe = new StringBuilder(Math.Min(name.Length, LongestName) + NameHashLength + 1);
        foreach (char c in name.AsSpan(0, Math.Min(name.Length, LongestName)))
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_');
        // Cut or changed, two names could meet and pruning would take one picture for an old version of the other.
        if (!safe.Equals(name.AsSpan())) safe.Append('_').Append(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..NameHashLength]);
        return Path.Combine(folder!, $"{safe}{NameEnd}{key}{Extension}");
    }

    private byte[]? TryRead(string path, int width, int height)
    {
        // Most pictures are not there yet the first time: asked plainly, that costs no exception.
        if (!File.Exists(path)) return null;
        try
        {
            if (PictureFile.Read(codec, path, width, height, PictureRows.BottomFirst) is not { } stored || stored.Width != width || stored.Height != height)
            {
                Warn($"Art cache: '{Path.GetFileName(path)}' is not a whole {width}×{height} picture; it is made again.");
                return null;
            }
            Stamp(path);
            return stored.Pixels;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Art cache: {e.Message}; the picture is made again.");
            return null;
        }
    }

    /// Reads may run in a job: the warning is handed to the main loop as a job's result.
    private void Warn(string problem)
    {
        if (writes is null) Report(problem);
        else writes.Start(JobOwner.Game, _ => problem, Report);
    }

    /// Writes the file whole under a temporary name, then renames it; returns what went wrong, if anything. A write
    /// that is cancelled before the rename deletes its temporary file instead.
    private string? Write(string path, int width, int height, ReadOnlySpan<byte> pixels, CancellationToken cancelled)
    {
        var dir = folder;
        if (dir is null) return null;
        var temporary = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(dir);
            var png = codec.Encode(width, height, pixels, PictureRows.BottomFirst);
            using (var file = WorkingFiles.Create(temporary))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            if (cancelled.IsCancellationRequested) WorkingFiles.Discard(temporary);
            else File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder = null;
            WorkingFiles.Discard(temporary);
            return $"Art cache: cannot write to {dir} ({e.Message}); art is made in memory from now on.";
        }
    }

    private void Report(string? problem)
    {
        if (problem is not null) log?.Warning(problem);
    }

    private static void Stamp(string path)
    {
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static int Delete(string file)
    {
        try
        {
            File.Delete(file);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
