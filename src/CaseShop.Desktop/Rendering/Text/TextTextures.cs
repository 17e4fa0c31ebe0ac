using Raylib_cs;

namespace CaseShop.Desktop.Rendering.Text;

/// Text pictures on the graphics card, drawn once per distinct text, size and colour and reused while they are shown.
internal sealed class TextTextures : IDisposable
{
    private readonly ITextRasterizer rasterizer;
    private readonly KeptTextures<TextKey> kept = new(unusedFramesBeforeRelease: 600);

    public TextTextures(ITextRasterizer rasterizer) => this.rasterizer = rasterizer;

    /// The card's texture for the text; the picture's first row is its top.
    public Raylib_cs.Texture2D Prepare(in TextKey key) => (kept.Find(key) ?? kept.Add(key, Upload(rasterizer.Rasterize(key)))).Texture;

    public void EndFrame() => kept.EndFrame();

    public void Dispose()
    {
        kept.Dispose();
        rasterizer.Dispose();
    }

    private static Raylib_cs.Texture2D Upload(TextPicture picture)
    {
        var texture = RgbaUpload.Load(picture.Rgba, picture.Width, picture.Height);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
