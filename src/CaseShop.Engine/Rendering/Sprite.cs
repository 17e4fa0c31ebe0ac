namespace CaseShop.Engine;

/// <summary>A picture to show on an image or a sprite renderer. Its texture may be made lazily, the first time anything asks for it.</summary>
public sealed class Sprite
{
    private readonly Func<Texture2D>? make;
    private Texture2D? texture;

    public Sprite(Texture2D texture, string name = "")
    {
        this.texture = texture;
        Name = name.Length > 0 ? name : texture.Name;
        Width = texture.Width;
        Height = texture.Height;
    }

    /// <summary>A sprite whose texture is made on first use; width and height give its aspect before that.</summary>
    public Sprite(string name, int width, int height, Func<Texture2D> make)
    {
        Name = name;
        Width = width;
        Height = height;
        this.make = make;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;
    public bool IsMade => texture is not null;

    /// <summary>World units per pixel is 1 / PixelsPerUnit for sprite renderers.</summary>
    public float PixelsPerUnit { get; init; } = 100;

    public Texture2D Texture => texture ??= make!();

    public override string ToString() => $"Sprite '{Name}'";
}
