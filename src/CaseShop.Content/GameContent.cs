using CaseShop.Engine;

namespace CaseShop.Content;

/// Everything the scene builders draw on: the settings, the art and the sounds.
public sealed class GameContent
{
    /// Content whose art is made in memory only, and a scene's case art on the frame, as tests want it.
    public GameContent(GameSettings settings) : this(settings, new ArtLibrary(ArtCache.InMemory()), new SoundLibrary(), caseArtOffTheFrame: false) { }

    private GameContent(GameSettings settings, ArtLibrary art, SoundLibrary sounds, bool caseArtOffTheFrame)
    {
        CaseArtOffTheFrame = caseArtOffTheFrame;
        Settings = settings;
        Art = art;
        Sounds = sounds;
        CaseArt = new CaseArt(art.Cache, new EmbeddedSvgSource());
    }

    public GameSettings Settings { get; }
    public ArtLibrary Art { get; }
    public SoundLibrary Sounds { get; }
    /// The case pictures of the decoration scenes, made per phone on demand and cached with the other art.
    public CaseArt CaseArt { get; }
    /// Whether a decoration scene makes its case art on a worker thread while its first frames show (the game) or
    /// before its first frame (tests, so a run plays the same however fast the machine is).
    public bool CaseArtOffTheFrame { get; }

    /// The game's content with art cached under <paramref name="artCacheFolder"/> (memory only when null), the cache
    /// tidied of what no picture asks for any more; the log hears of a cache folder that cannot be written.
    public static GameContent Create(GameSettings settings, string? artCacheFolder, GameLog log)
    {
        var cache = artCacheFolder is null ? ArtCache.InMemory() : ArtCache.InFolder(artCacheFolder, log, writesOffTheThread: true);
        cache.Prune(DateTime.UtcNow);
        return new GameContent(settings, new ArtLibrary(cache), new SoundLibrary(), caseArtOffTheFrame: true);
    }
}
