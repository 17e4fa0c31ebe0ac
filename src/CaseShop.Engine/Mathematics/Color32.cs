namespace CaseShop.Engine;

/// <summary>A colour as four bytes R, G, B, A: the layout of every pixel buffer.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
