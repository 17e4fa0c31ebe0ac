using CaseShop.Engine;

namespace CaseShop.Content;

/// Everything the scene builders draw on: the settings, the art and the sounds.
public sealed class GameContent
{
    /// Content whose art is made in memory only and whose sounds are made when first asked for, as tests want it.
    public GameContent(GameSettings settings) : this(settings, new ArtLibrary(ArtCache.InMemory()), new SoundLibrary()) { }

    private GameContent(GameSettings settings, ArtLibrary art, SoundLibrary sounds, CaseArt? caseArt = null)
    {
        Settings = settings;
        Art = art;
        Sounds = sounds;
        CaseArt = caseArt ?? new CaseArt(art.Cache, new EmbeddedSvgSource());
    }

    public GameSettings Settings { get; }
    public ArtLibrary Art { get; }
    public SoundLibrary Sounds { get; }
    /// The case pictures of the decoration scenes, made per phone on demand and cached with the other art.
    public CaseArt CaseArt { get; }

    /// The same content for building <paramref name="scene"/>: the pictures its builders ask for belong to it.
    public GameContent For(Scene scene) => new(Settings, Art.For(scene), Sounds, CaseArt);

    /// The game's content with art cached under <paramref name="artCacheFolder"/> (memory only when null), the cache
    /// tidied of what no picture asks for any more; the log hears of a cache folder that cannot be written. The cache
    /// writes are jobs of the game in <paramref name="jobs"/>; the sounds are made when asked for, or ahead once the
    /// game calls <see cref="SoundLibrary.MakeAhead"/>.
    public static GameContent Create(GameSettings settings, string? artCacheFolder, GameLog log, JobService jobs)
    {
        var cache = artCacheFolder is null ? ArtCache.InMemory() : ArtCache.InFolder(artCacheFolder, log, jobs);
        cache.Prune(DateTime.UtcNow);
        return new GameContent(settings, new ArtLibrary(cache), new SoundLibrary());
    }
}
