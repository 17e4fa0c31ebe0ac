using Raylib_cs;

namespace CaseShop.Desktop.Rendering.Text;

/// Text pictures on the graphics card, drawn once per distinct text, size and colour and reused while they are shown.
internal sealed class TextTextures : IDisposable
{
    /// Longer than the slowest endless effect's round (a 12.5 s breath at the full rate), so the sizes a breathing
    /// text passes through are each drawn once, not again every round.
    private const int UnusedFramesBeforeRelease = 1800;

    private readonly ITextRasterizer rasterizer;
    private readonly KeptTextures<TextKey> kept = new(UnusedFramesBeforeRelease);

    public TextTextures(ITextRasterizer rasterizer) => this.rasterizer = rasterizer;

    /// The card's texture for the text; the picture's first row is its top.
    public Raylib_cs.Texture2D Prepare(in TextKey key) => (kept.Find(key) ?? Add(key)).Texture;

    /// The kept picture with the card's id <paramref name="id"/>, or null.
    public GpuTexture? FindByCardId(uint id) => kept.FindByCardId(id);

    public void EndFrame() => kept.EndFrame();

    public void Dispose()
    {
        kept.Dispose();
        rasterizer.Dispose();
    }

    private GpuTexture Add(in TextKey key)
    {
        var texture = rasterizer.Rasterize(key);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var added = kept.Add(key, texture);
        added.Filter = Engine.FilterMode.Bilinear;
        return added;
    }
}
