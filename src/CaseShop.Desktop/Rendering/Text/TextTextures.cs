using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Rendering.Text;

/// Text pictures on the graphics card, drawn once per distinct text, size and colour and reused while they are shown.
internal sealed class TextTextures : IDisposable
{
    private const int UnusedFramesBeforeRelease = 120;

    private readonly ITextRasterizer rasterizer;
    private readonly Dictionary<TextKey, Entry> pictures = new();
    private readonly List<TextKey> releaseScratch = new();
    private long frame;

    public TextTextures(ITextRasterizer rasterizer) => this.rasterizer = rasterizer;

    public string FontDescription => rasterizer.Description;

    /// The card's texture for the text and its size in pixels; the picture's first row is its top.
    public (uint Id, int Width, int Height) Prepare(in TextKey key)
    {
        if (!pictures.TryGetValue(key, out var entry))
        {
            entry = new Entry(Upload(rasterizer.Rasterize(key)));
            pictures.Add(key, entry);
        }
        entry.LastDrawnFrame = frame;
        return (entry.Texture.Id, entry.Texture.Width, entry.Texture.Height);
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0) return;
        foreach (var (key, entry) in pictures)
            if (frame - entry.LastDrawnFrame >= UnusedFramesBeforeRelease) releaseScratch.Add(key);
        foreach (var key in releaseScratch)
        {
            Raylib.UnloadTexture(pictures[key].Texture);
            pictures.Remove(key);
        }
        releaseScratch.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in pictures.Values) Raylib.UnloadTexture(entry.Texture);
        pictures.Clear();
        rasterizer.Dispose();
    }

    private static Raylib_cs.Texture2D Upload(TextPicture picture)
    {
        var texture = RgbaUpload.Load(picture.Rgba, picture.Width, picture.Height);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private sealed class Entry(Raylib_cs.Texture2D texture)
    {
        public Raylib_cs.Texture2D Texture { get; } = texture;
        public long LastDrawnFrame { get; set; }
    }
}
