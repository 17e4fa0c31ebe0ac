using CaseShop.Engine;

namespace CaseShop.Content;

/// The pictures all the libraries of one game share, each with who holds it: the game, or the scenes that asked for
/// it. Every call takes the shelf's lock, so scenes may be built while a warm-up thread reads it.
internal sealed class ArtShelf
{
    private readonly Dictionary<string, Entry> byName = new();
    private readonly Dictionary<Sprite, Entry> bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly Lock gate = new();

    public ArtShelf(ArtCache cache, ISvgSource svgs)
    {
        Cache = cache;
        Svgs = svgs;
    }

    public ArtCache Cache { get; }
    public ISvgSource Svgs { get; }

    /// The sprite kept under <paramref name="name"/>, made with <paramref name="make"/> when there is none, now held
    /// by <paramref name="owner"/> too (the game when null).
    public Sprite Take(string name, Scene? owner, Func<string, (Sprite Sprite, Action Store)> make)
    {
        lock (gate)
        {
            if (!byName.TryGetValue(name, out var entry))
            {
                var (sprite, store) = make(name);
                entry = new Entry(sprite, store);
                byName.Add(name, entry);
                bySprite.Add(sprite, entry);
            }
            if (owner is null) entry.ByGame = true;
            else if (!entry.Scenes.Contains(owner)) entry.Scenes.Add(owner);
            return entry.Sprite;
        }
    }

    /// The sprites held by <paramref name="owner"/> or by the game whose pictures are not made yet.
    public IReadOnlyList<Sprite> Pending(Scene? owner)
    {
        var pending = new List<Sprite>();
        lock (gate)
            foreach (var entry in byName.Values)
                if (!entry.Sprite.IsMade && (entry.ByGame || (owner is not null && entry.Scenes.Contains(owner)))) pending.Add(entry.Sprite);
        return pending;
    }

    /// What makes sure the sprite's cache file is there, or null for a sprite this shelf does not hold.
    public Action? StoreOf(Sprite sprite)
    {
        lock (gate) return bySprite.TryGetValue(sprite, out var entry) ? entry.Store : null;
    }

    public int LetGoOfUnloadedScenes()
    {
        var gone = new List<Sprite>();
        lock (gate)
        {
            foreach (var (name, entry) in byName)
            {
                entry.Scenes.RemoveAll(static scene => !scene.IsLoaded);
                if (entry.ByGame || entry.Scenes.Count > 0) continue;
                byName.Remove(name);
                bySprite.Remove(entry.Sprite);
                gone.Add(entry.Sprite);
            }
        }
        // Outside the lock: unloading tells the renderer, which lets go of the card's copy.
        foreach (var sprite in gone) sprite.Texture.Unload();
        return gone.Count;
    }

    private sealed class Entry(Sprite sprite, Action store)
    {
        public Sprite Sprite { get; } = sprite;
        public Action Store { get; } = store;
        public bool ByGame { get; set; }
        public List<Scene> Scenes { get; } = new();
    }
}
