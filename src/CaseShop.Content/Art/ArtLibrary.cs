using System.Security.Cryptography;
using System.Text;
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The game's pictures: SVG files and procedural patterns, each made at the size it is shown and kept in the cache.
/// Every picture has an owner: what the game's own library hands out lives as long as the game; what a scene's library
/// (<see cref="For"/>) hands out belongs to that scene, and once every scene that asked for it has unloaded,
/// <see cref="LetGoOfUnloadedScenes"/> unloads it (its pixels and every copy of them; it is read back from the disk
/// cache if asked for again). Asking twice for the same picture at the same size gives the same sprite while it is
/// owned. A sprite's picture is not made when it is handed out: whoever shows or reads it makes it whole
/// (<see cref="Texture2D.MakeWhole"/>). Safe to use from a warm-up thread.
public sealed class ArtLibrary
{
    // Bump when the way pictures are rasterised changes, so old cache files are not reused.
    private const string RendererVersion = "2";
    private static readonly string CodeVersion = typeof(ArtLibrary).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private readonly ArtShelf shelf;
    /// The scene this library hands pictures out for; null for the game.
    private readonly Scene? owner;

    /// The game's library: what it hands out lives as long as the game.
    public ArtLibrary(ArtCache cache, ISvgSource? svgs = null) : this(new ArtShelf(cache, svgs ?? new EmbeddedSvgSource()), null) { }

    private ArtLibrary(ArtShelf shelf, Scene? owner)
    {
        this.shelf = shelf;
        this.owner = owner;
    }

    public ArtCache Cache => shelf.Cache;

    /// The same pictures, handed out as <paramref name="scene"/>'s: they are let go once it has unloaded.
    public ArtLibrary For(Scene scene) => new(shelf, scene);

    /// The SVG file at <paramref name="path"/> under art/ (such as "ui/coin.svg") drawn at width × height pixels.
    /// Parts the file paints in currentColor take <paramref name="colour"/> when one is given (one button, many colours).
    /// Throws an <see cref="ArtException"/> naming the file at once when it does not exist, and when it is made if it cannot be read.
    public Sprite Svg(string path, int width, int height, Color? colour = null)
    {
        CheckSize(path, width, height);
        if (!shelf.Svgs.Contains(path)) throw new ArtException($"No SVG art named '{path}' (expected at src/CaseShop.Content/art/{path}).");
        string hex = colour is { } c ? Hex(c) : "";
        return shelf.Take($"svg:{path}:{hex}:{width}x{height}", owner, name => Made(name, width, height, () =>
        {
            var source = shelf.Svgs.Read(path);
            if (hex.Length > 0) source = source.Replace("currentColor", hex, StringComparison.Ordinal);
            return (KeyOf("svg", RendererVersion, path, source, $"{width}x{height}"), () => SvgRasteriser.RenderBitmap(path, source, width, height));
        }));
    }

    /// A procedural picture drawn with Skia at width × height pixels. Patterns are keyed by their key and the build of
    /// this code, so a change to a drawing is seen at the next build.
    public Sprite Procedural(Pattern pattern, int width, int height)
    {
        CheckSize(pattern.Key, width, height);
        return shelf.Take($"pattern:{pattern.Key}:{width}x{height}", owner, name => Made(name, width, height, () =>
            (KeyOf("pattern", CodeVersion, pattern.Key, $"{width}x{height}"),
             () => SkiaPixels.DrawBitmap(width, height, canvas => pattern.Draw(canvas, width, height)))));
    }

    /// The sprites this library's owner (and the game) holds whose pictures are not made yet.
    public IReadOnlyList<Sprite> Pending() => shelf.Pending(owner);

    /// Readies a sprite's picture for later without holding it in memory: with a cache folder, its file is made (or
    /// found) and read when the sprite is first shown; without one, the picture itself is made now. A picture made
    /// already is left as it is (let go after its upload, say).
    public void Prepare(Sprite sprite)
    {
        if (sprite.IsMade) return;
        if (Cache.Folder is null || shelf.StoreOf(sprite) is not { } store) sprite.Texture.MakeWhole();
        else store();
    }

    /// Unloads every picture whose scenes have all unloaded and which the game does not hold: on the main thread, once
    /// a scene is built (so what the new scene asked for again stays). Returns how many were let go.
    public int LetGoOfUnloadedScenes() => shelf.LetGoOfUnloadedScenes();

    /// A sprite whose texture makes its pixels from the cache (or draws them) when made whole, and again after
    /// they were let go; with the action that only makes sure its cache file is there.
    private (Sprite Sprite, Action Store) Made(string name, int width, int height, Func<(string Key, Func<SKBitmap> Draw)> prepare)
    {
        var texture = new Texture2D(width, height, name, () =>
        {
            var (key, draw) = prepare();
            return Cache.GetOrMake(key, width, height, () =>
            {
                using var bitmap = draw();
                return SkiaPixels.BottomFirst(bitmap);
            }, name);
        });
        return (new Sprite(texture), () =>
        {
            var (key, draw) = prepare();
            Cache.Store(key, width, height, draw, name);
        });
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
