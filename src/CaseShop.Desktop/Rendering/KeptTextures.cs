using Raylib_cs;

namespace CaseShop.Desktop.Rendering;

/// Textures on the graphics card under a key, each remembering the frame it was last drawn in; those not drawn for
/// a while are let go, and one whose owner says so at once.
internal sealed class KeptTextures<TKey> : IDisposable where TKey : notnull
{
    private const int SweepInterval = 30;

    private readonly Dictionary<TKey, GpuTexture> entries;
    private readonly List<TKey> releaseScratch = new();
    private readonly int unusedFramesBeforeRelease;
    private readonly Action<TKey>? swept;
    private long frame;

    /// <param name="swept">Hears of each key let go for being unused.</param>
    public KeptTextures(int unusedFramesBeforeRelease, IEqualityComparer<TKey>? comparer = null, Action<TKey>? swept = null)
    {
        this.unusedFramesBeforeRelease = unusedFramesBeforeRelease;
        this.swept = swept;
        entries = new Dictionary<TKey, GpuTexture>(comparer);
    }

    /// The texture kept under the key, marked as drawn this frame; null when there is none.
    public GpuTexture? Find(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry)) return null;
        entry.LastDrawnFrame = frame;
        return entry;
    }

    /// The texture with the card's id <paramref name="id"/>, not marked as drawn; null when none is kept. A walk of
    /// every entry, for tools rather than frames.
    public GpuTexture? FindByCardId(uint id)
    {
        foreach (var entry in entries.Values)
            if (entry.Texture.Id == id) return entry;
        return null;
    }

    public GpuTexture Add(TKey key, Raylib_cs.Texture2D texture)
    {
        var entry = new GpuTexture(texture) { LastDrawnFrame = frame };
        entries.Add(key, entry);
        return entry;
    }

    /// Lets go of the texture kept under the key now, if there is one.
    public void Release(TKey key)
    {
        if (!entries.Remove(key, out var entry)) return;
        Raylib.UnloadTexture(entry.Texture);
    }

    public void EndFrame()
    {
        frame++;
        if (frame % SweepInterval != 0) return;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastDrawnFrame >= unusedFramesBeforeRelease) releaseScratch.Add(key);
        foreach (var key in releaseScratch)
        {
            Release(key);
            swept?.Invoke(key);
        }
        releaseScratch.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
