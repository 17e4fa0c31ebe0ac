namespace CaseShop.Engine;

/// <summary>
/// A picture kept on the CPU as RGBA32 bytes, row 0 at the bottom (texture coordinate v = 0).
/// Apply marks it changed: a renderer uploads when Version moves, and only the region changed since its last upload.
/// A picture that can be made again from where it came from may let its pixels go once the graphics card has them;
/// reading them afterwards makes them again.
/// </summary>
public sealed class Texture2D
{
    private RectInt dirty;
    private byte[]? pixels;
    private Func<byte[]>? remake;

    public Texture2D(int width, int height, string name = "")
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture cannot have a negative size.");
        Width = width;
        Height = height;
        Name = name;
        pixels = new byte[width * height * 4];
        dirty = new RectInt(0, 0, width, height);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;
    public bool IsReadable { get; set; } = true;

    /// <summary>The texels, four bytes each, in rows from the bottom; writes become visible at the next Apply.</summary>
    public byte[] Pixels => pixels ?? Remade();

    /// <summary>Whether the pixels are in memory now (false once let go, until something reads them).</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Whether the pixels may be let go: they are as <see cref="RemakeFrom"/> makes them, not written since.</summary>
    public bool CanReleasePixels => remake is not null;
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
        var pixels = Writable();
        int i = (y * Width + x) * 4;
        pixels[i] = c.R;
        pixels[i + 1] = c.G;
        pixels[i + 2] = c.B;
        pixels[i + 3] = c.A;
    }

    public void SetPixel(int x, int y, Color c) => SetPixel32(x, y, c.ToColor32());

    /// <summary>Every texel as a normalised colour, bottom row first: a new array each call.</summary>
    public Color[] GetPixels()
    {
        var colours = new Color[TexelCount];
        for (int i = 0; i < colours.Length; i++)
            colours[i] = new Color(Pixels[i * 4] / 255f, Pixels[i * 4 + 1] / 255f, Pixels[i * 4 + 2] / 255f, Pixels[i * 4 + 3] / 255f);
        return colours;
    }

    /// <summary>
    /// Says how to make the current pixels again. Any later write through this type or Apply forgets it, so a
    /// changed picture is never let go.
    /// </summary>
    public void RemakeFrom(Func<byte[]> make) => remake = make;

    /// <summary>Lets the pixels go when they can be made again; true when they were let go.</summary>
    public bool ReleasePixels()
    {
        if (remake is null) return false;
        pixels = null;
        return true;
    }

    public void LoadRawData(ReadOnlySpan<byte> rgba)
    {
        int expected = Width * Height * 4;
        if (rgba.Length != expected) throw new ArgumentException($"Expected {expected} bytes for a {Width}×{Height} texture, got {rgba.Length}.");
        pixels ??= new byte[expected];
        remake = null;
        rgba.CopyTo(pixels);
    }

    public void Fill(Color32 colour)
    {
        var pixels = Writable();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = colour.R;
            pixels[i + 1] = colour.G;
            pixels[i + 2] = colour.B;
            pixels[i + 3] = colour.A;
        }
    }

    /// <summary>Marks the whole picture changed.</summary>
    public void Apply() => Apply(new RectInt(0, 0, Width, Height));

    /// <summary>Marks only <paramref name="region"/> changed.</summary>
    public void Apply(RectInt region)
    {
        Writable();
        dirty = dirty.Union(region.ClampTo(Width, Height));
        Version++;
    }

    private byte[] Writable()
    {
        var held = Pixels;
        remake = null;
        return held;
    }

    private byte[] Remade()
    {
        var make = remake ?? throw new InvalidOperationException($"Texture '{Name}' let its pixels go and cannot make them again.");
        var made = make();
        if (made.Length != Width * Height * 4)
            throw new InvalidOperationException($"Texture '{Name}' was made again with {made.Length} bytes; a {Width}×{Height} texture has {Width * Height * 4}.");
        return pixels = made;
    }

    /// <summary>The region changed since the last call, for a renderer that is about to upload; empty when nothing changed.</summary>
    public RectInt TakeChangedRegion()
    {
        var region = dirty;
        dirty = default;
        return region;
    }
}
