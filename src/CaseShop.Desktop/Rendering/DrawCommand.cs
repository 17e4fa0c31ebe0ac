using CaseShop.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CaseShop.Desktop.Rendering;

/// One recorded draw: triangles of one texture in one tint. <see cref="Version"/> stamps the texture's content, so two
/// commands that compare equal put the same pixels on the screen. <see cref="Bounds"/> holds every point, in window
/// units; <see cref="Source"/> is the object that drew it (none for the background and the bars).
internal readonly record struct DrawCommand(uint Texture, int Version, bool OpaqueTexture, Color Colour, int First, int Count, float Area, Rectangle Bounds, SceneObject? Source)
{
    /// Whether every pixel the command covers is replaced, so nothing drawn before it under its area shows.
    public bool Opaque => OpaqueTexture && Colour.A == 255;
}
