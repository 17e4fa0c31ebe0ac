namespace CaseShop.Engine;

/// A picture kept on the CPU as RGBA32 bytes, row 0 at the bottom (texture coordinate v = 0).
/// Apply marks it changed: a renderer uploads when Version moves, and only the region changed since its last upload.
public sealed class Texture2D
{
    private RectInt dirty;

    public Texture2D(int width, int height, string name = "")
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture cannot have a negative size.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        dirty = new RectInt(0, 0, width, height);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;
    public bool IsReadable { get; set; } = true;

    /// The texels, four bytes each, in rows from the bottom; writes become visible at the next Apply.
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    public int TexelCount => Width * Height;

    public Color32 GetPixel32(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    public void SetPixel32(int x, int y, Color32 c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    public void SetPixel(int x, int y, Color c) => SetPixel32(x, y, c.ToColor32());

    /// Every texel as a normalised colour, bottom row first: a new array each call.
    public Color[] GetPixels()
    {
        var colours = new Color[TexelCount];
        for (int i = 0; i < colours.Length; i++)
            colours[i] = new Color(Pixels[i * 4] / 255f, Pixels[i * 4 + 1] / 255f, Pixels[i * 4 + 2] / 255f, Pixels[i * 4 + 3] / 255f);
        return colours;
    }

    public void LoadRawData(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != Pixels.Length) throw new ArgumentException($"Expected {Pixels.Length} bytes for a {Width}×{Height} texture, got {rgba.Length}.");
        rgba.CopyTo(Pixels);
    }

    public void Fill(Color32 colour)
    {
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = colour.R;
            Pixels[i + 1] = colour.G;
            Pixels[i + 2] = colour.B;
            Pixels[i + 3] = colour.A;
        }
    }

    /// Marks the whole picture changed.
    public void Apply() => Apply(new RectInt(0, 0, Width, Height));

    /// Marks only <paramref name="region"/> changed.
    public void Apply(RectInt region)
    {
        dirty = dirty.Union(region.ClampTo(Width, Height));
        Version++;
    }

    /// The region changed since the last call, for a renderer that is about to upload; empty when nothing changed.
    public RectInt TakeChangedRegion()
    {
        var region = dirty;
        dirty = default;
        return region;
    }
}
