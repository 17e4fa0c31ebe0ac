namespace CaseShop.Engine;

/// <summary>A decoded picture: <see cref="Width"/> × <see cref="Height"/> texels of R, G, B, A bytes, bottom row first.</summary>
public readonly record struct RgbaPicture(int Width, int Height, byte[] Pixels)
{
    /// <summary>A texture holding a copy of the picture, ready to be drawn; safe to make off the main thread.</summary>
    public Texture2D ToTexture(string name = "")
    {
        var texture = new Texture2D(Width, Height, name);
        texture.LoadRawData(Pixels);
        texture.Apply();
        return texture;
    }
}
