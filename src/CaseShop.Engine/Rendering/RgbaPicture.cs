namespace CaseShop.Engine;

/// <summary>A decoded picture: <see cref="Width"/> × <see cref="Height"/> texels of R, G, B, A bytes, bottom row first.</summary>
public readonly record struct RgbaPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>
    /// A texture of the picture, ready to be drawn, that takes its pixels as they are (no copy: the picture is given up);
    /// safe to make off the main thread.
    /// </summary>
    public Texture2D ToTexture(string name = "")
    {
        var texture = Texture2D.Unfilled(Width, Height, name);
        texture.TakePixels(Pixels);
        texture.Apply();
        return texture;
    }
}
