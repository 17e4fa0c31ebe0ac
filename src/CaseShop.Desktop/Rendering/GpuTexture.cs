namespace CaseShop.Desktop.Rendering;

/// A texture on the graphics card with what the renderer needs to keep it current (for copies of engine textures) and to let it go when unused.
internal sealed class GpuTexture
{
    public GpuTexture(Raylib_cs.Texture2D texture) => Texture = texture;

    public Raylib_cs.Texture2D Texture { get; }
    public int UploadedVersion { get; set; }
    /// Moves with every upload of any texture, so a draw recorded with it stamps this content alone, even once a card id is reused.
    public int Stamp { get; set; }
    /// Whether every texel of the uploaded picture is fully opaque.
    public bool Opaque { get; set; }
    public Engine.FilterMode? Filter { get; set; }
    public Engine.WrapMode? Wrap { get; set; }
    public long LastDrawnFrame { get; set; }
}
