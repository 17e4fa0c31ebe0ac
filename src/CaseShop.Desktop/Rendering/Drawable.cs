namespace CaseShop.Desktop.Rendering;

/// A texture as the renderer draws it: the card's id (0 for plain white), a stamp of its content (never the same for
/// two uploads of engine textures), and whether every texel is fully opaque.
internal readonly record struct Drawable(uint Id, int Version, bool Opaque)
{
    public static readonly Drawable White = new(0, 0, true);
}
