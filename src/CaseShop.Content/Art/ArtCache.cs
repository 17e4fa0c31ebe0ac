using System.Buffers.Binary;
using CaseShop.Engine;

namespace CaseShop.Content;

/// Rendered pictures on disk, one file per content key, so each piece of art is made once per source and size.
/// Without a folder it keeps nothing and every request renders (tests, or a data folder that cannot be written).
public sealed class ArtCache
{
    private const uint Magic = 0x31545243; // "CRT1"
    private const int HeaderBytes = 12;
    private readonly GameLog? log;
    private string? folder;
    private int renders;
    private int diskLoads;

    private ArtCache(string? folder, GameLog? log)
    {
        this.folder = folder;
        this.log = log;
    }

    public static ArtCache InMemory() => new(null, null);

    public static ArtCache InFolder(string folder, GameLog? log = null) => new(folder, log);

    public string? Folder => folder;

    /// How many pictures were rendered and how many were read back from disk, since this cache was made.
    public int Renders => renders;
    public int DiskLoads => diskLoads;

    /// The picture's RGBA bytes (bottom row first), read from disk when a matching file is there, else rendered and stored.
    public byte[] GetOrMake(string key, int width, int height, Func<byte[]> render)
    {
        if (TryRead(key, width, height) is { } stored)
        {
            Interlocked.Increment(ref diskLoads);
            return stored;
        }
        var pixels = render();
        Interlocked.Increment(ref renders);
        Write(key, width, height, pixels);
        return pixels;
    }

    private string PathOf(string key) => Path.Combine(folder!, key + ".rgba");

    private byte[]? TryRead(string key, int width, int height)
    {
        if (folder is null) return null;
        try
        {
            var path = PathOf(key);
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            var header = bytes.AsSpan();
            bool matches = bytes.Length == HeaderBytes + width * height * 4
                && BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == width
                && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == height;
            // A truncated or foreign file is simply made again and overwritten.
            return matches ? bytes[HeaderBytes..] : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private void Write(string key, int width, int height, byte[] pixels)
    {
        var dir = folder;
        if (dir is null) return;
        var temporary = Path.Combine(dir, $"{key}.{Environment.CurrentManagedThreadId}.tmp");
        try
        {
            Directory.CreateDirectory(dir);
            using (var file = File.Create(temporary))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                file.Write(pixels);
            }
            File.Move(temporary, PathOf(key), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder = null;
            log?.Warning($"Art cache: cannot write to {dir} ({e.Message}); art is made in memory from now on.");
            try { File.Delete(temporary); } catch (IOException) { }
        }
    }
}
