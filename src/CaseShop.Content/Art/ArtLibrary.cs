using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
using CaseShop.Engine;

namespace CaseShop.Content;

/// The game's pictures: SVG files and procedural patterns, each made lazily at the size it is shown and kept in the cache.
/// Asking twice for the same picture at the same size gives the same sprite while anything holds it; a sprite no scene
/// holds any more is let go with its pixels (it is read back from the disk cache if asked for again), so memory
/// follows the scene shown, not every scene visited. Safe to use from a warm-up thread.
public sealed class ArtLibrary
{
    // Bump when the way pictures are rasterised changes, so old cache files are not reused.
    private const string RendererVersion = "2";
    private static readonly string CodeVersion = typeof(ArtLibrary).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private readonly Dictionary<string, WeakReference<Sprite>> sprites = new();
    private readonly ConditionalWeakTable<Sprite, Action> stores = new();
    private readonly Lock gate = new();
    private readonly ISvgSource svgs;

    public ArtLibrary(ArtCache cache, ISvgSource? svgs = null)
    {
        Cache = cache;
        this.svgs = svgs ?? new EmbeddedSvgSource();
    }

    public ArtCache Cache { get; }

    /// The SVG file at <paramref name="path"/> under art/ (such as "ui/coin.svg") drawn at width × height pixels.
    /// Parts the file paints in currentColor take <paramref name="colour"/> when one is given (one button, many colours).
    /// Throws an <see cref="ArtException"/> naming the file at once when it does not exist, and when it is made if it cannot be read.
    public Sprite Svg(string path, int width, int height, Color? colour = null)
    {
        CheckSize(path, width, height);
        if (!svgs.Contains(path)) throw new ArtException($"No SVG art named '{path}' (expected at src/CaseShop.Content/art/{path}).");
        string hex = colour is { } c ? Hex(c) : "";
        return Cached($"svg:{path}:{hex}:{width}x{height}", name => Lazy(name, width, height, () =>
        {
            var source = svgs.Read(path);
            if (hex.Length > 0) source = source.Replace("currentColor", hex, StringComparison.Ordinal);
            return (KeyOf("svg", RendererVersion, path, source, $"{width}x{height}"), () => SvgRasteriser.Render(path, source, width, height));
        }));
    }

    /// A procedural picture drawn with Skia at width × height pixels. Patterns are keyed by their key and the build of
    /// this code, so a change to a drawing is seen at the next build.
    public Sprite Procedural(Pattern pattern, int width, int height)
    {
        CheckSize(pattern.Key, width, height);
        return Cached($"pattern:{pattern.Key}:{width}x{height}", name => Lazy(name, width, height, () =>
            (KeyOf("pattern", CodeVersion, pattern.Key, $"{width}x{height}"),
             () => SkiaPixels.Draw(width, height, canvas => pattern.Draw(canvas, width, height)))));
    }

    /// Every sprite handed out whose picture is not made yet.
    public IReadOnlyList<Sprite> Pending()
    {
        var pending = new List<Sprite>();
        lock (gate)
        {
            foreach (var (name, weak) in sprites.ToArray())
                if (!weak.TryGetTarget(out var sprite)) sprites.Remove(name);
                else if (!sprite.IsMade) pending.Add(sprite);
        }
        return pending;
    }

    /// Readies a sprite's picture for later without holding it in memory: with a cache folder, its file is made (or
    /// found) and read when the sprite is first shown; without one, the picture itself is made now.
    public void Prepare(Sprite sprite)
    {
        if (Cache.Folder is null || sprite.IsMade || !stores.TryGetValue(sprite, out var store)) _ = sprite.Texture;
        else store();
    }

    private Sprite Cached(string name, Func<string, Sprite> make)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(name, out var weak) && weak.TryGetTarget(out var alive)) return alive;
            var sprite = make(name);
            sprites[name] = new WeakReference<Sprite>(sprite);
            return sprite;
        }
    }

    private Sprite Lazy(string name, int width, int height, Func<(string Key, Func<byte[]> Render)> prepare)
    {
        var texture = new Lazy<Texture2D>(() =>
        {
            var (key, render) = prepare();
            var made = new Texture2D(width, height, name);
            made.LoadRawData(Cache.GetOrMake(key, width, height, render, name));
            made.Apply();
            // Once on the graphics card the pixels may go: the cache has them (or renders them) again.
            made.RemakeFrom(() => Cache.GetOrMake(key, width, height, render, name));
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        var sprite = new Sprite(name, width, height, () => texture.Value);
        stores.AddOrUpdate(sprite, () =>
        {
            var (key, render) = prepare();
            Cache.Store(key, width, height, render, name);
        });
        return sprite;
    }

    private static void CheckSize(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Art '{name}' asked for at {width}×{height}; both sides must be positive.");
    }

    private static string Hex(Color colour)
    {
        var c = colour.ToColor32();
        return $"#{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    /// The cache key of a picture made from these parts.
    internal static string KeyOf(params string[] parts) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', parts))));
}
