namespace CaseShop.Engine;

/// <summary>
/// A picture to show on an image or a sprite renderer. Its texture may not hold its pixels yet (or any more):
/// whoever reads them makes it whole first (<see cref="Texture2D.MakeWhole"/>).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, string name = "")
    {
        Texture = texture;
        Name = name.Length > 0 ? name : texture.Name;
    }

    public string Name { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>Whether its picture has been made (it may have been let go since, once on the graphics card).</summary>
    public bool IsMade => Texture.IsMade;

    /// <summary>World units per pixel is 1 / PixelsPerUnit for sprite renderers.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Texture2D Texture { get; }

    public override string ToString() => $"Sprite '{Name}'";
}
