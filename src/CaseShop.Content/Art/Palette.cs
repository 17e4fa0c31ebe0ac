/*
 * Holds the shared colours, parsed from hex when the class is initialised, and turns an engine
 * colour into the SKColor that Skia paints and shaders take, so blending and fading can be done on
 * engine colours first.
 */
using CaseShop.Engine;
using SkiaSharp;

namespace CaseShop.Content;

/// The colours of the art direction (docs/art-direction.md): candy pastels, with one deep plum for outlines and text.
public static class Palette
{
    public static readonly Color Pink = Color.FromHex("#FF7EB6");
    public static readonly Color PinkDeep = Color.FromHex("#F0508F");
    public static readonly Color Mint = Color.FromHex("#7FE0C3");
    public static readonly Color Lilac = Color.FromHex("#C4ABFF");
    public static readonly Color Lemon = Color.FromHex("#FFD966");
    public static readonly Color Sky = Color.FromHex("#8FD3FF");
    public static readonly Color Peach = Color.FromHex("#FFB38A");
    public static readonly Color Blush = Color.FromHex("#FFE3EE");
    public static readonly Color Cream = Color.FromHex("#FFF8EE");
    public static readonly Color Ink = Color.FromHex("#5B3A70");
    public static readonly Color InkSoft = Color.FromHex("#7A5A8E");
    /// <summary>
    /// The same plum as Ink with an alpha byte added: hex 40 is 64 of 255, about a quarter opaque.
    /// </summary>
    public static readonly Color Shadow = Color.FromHex("#5B3A7040");
    public static readonly Color White = Color.White;

    /// <summary>
    /// Goes through the byte form of the colour, passing alpha along, so translucent colours stay
    /// translucent.
    /// </summary>
    public static SKColor ToSkia(this Color c)
    {
        var b = c.ToColor32();
        return new SKColor(b.R, b.G, b.B, b.A);
    }
}
