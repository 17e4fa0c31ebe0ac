namespace CaseShop.Engine;

/// <summary>A decoded picture: <see cref="Width"/> × <see cref="Height"/> texels of R, G, B, A bytes, bottom row first.</summary>
public readonly record struct RgbaPicture(int Width, int Height, byte[] Pixels);
