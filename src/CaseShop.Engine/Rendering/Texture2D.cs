namespace CaseShop.Engine;

/// <summary>
/// A picture kept on the CPU as RGBA32 bytes, row 0 at the bottom (texture coordinate v = 0).
/// Apply marks it changed: a renderer uploads when Version moves, and only the region changed since its last upload.
/// A picture that knows how to make its pixels holds none until <see cref="MakeWhole"/> is called, and may let them
/// go again once the graphics card has them; reading pixels that are not held fails, it never makes them on the way.
/// Made pixels are taken as they come (no copy); the first write copies them, so whoever made them may still read them.
/// <see cref="Unload"/> lets go of the pixels and of every copy of them (a renderer's), for good unless it can make them.
/// </summary>
public sealed class Texture2D
{
    private readonly Lock making = new();
    private RectInt dirty;
    private volatile byte[]? pixels;
    private Func<byte[]>? make;

    /// <summary>A picture of transparent black texels, held at once.</summary>
    public Texture2D(int width, int height, string name = "") : this(width, height, name, null, blank: true) { }

    /// <summary>A picture whose pixels <paramref name="make"/> makes, the first time and whenever they were let go.</summary>
    public Texture2D(int width, int height, string name, Func<byte[]> make) : this(width, height, name, make, blank: false) { }

    private Texture2D(int width, int height, string name, Func<byte[]>? make, bool blank)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture cannot have a negative size.");
        Width = width;
        Height = height;
        Name = name;
        this.make = make;
        dirty = new RectInt(0, 0, width, height);
        if (!blank) return;
        pixels = new byte[width * height * 4];
        IsMade = true;
    }

    /// <summary>A picture that holds no pixels until they are handed over (<see cref="TakePixels"/>) or loaded.</summary>
    public static Texture2D Unfilled(int width, int height, string name = "") => new(width, height, name, null, blank: false);

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;
    public bool IsReadable { get; set; } = true;

    /// <summary>
    /// The texels, four bytes each, in rows from the bottom; writes become visible at the next Apply. Throws while
    /// the pixels are not held (see <see cref="MakeWhole"/>).
    /// </summary>
    public byte[] Pixels => pixels ?? throw NotHeld();

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => pixels is not null;

    /// <summary>Whether the pixels have been made at least once (they may have been let go since).</summary>
    public bool IsMade { get; private set; }

    public int Version { get; private set; }
    public int TexelCount => Width * Height;

    /// <summary>Raised by <see cref="Unload"/>, on the main thread, so that whoever keeps a copy lets it go.</summary>
    public event Action<Texture2D>? Unloaded;

    /// <summary>
    /// Makes the pixels when they are not held; safe to call from a worker while another thread makes them too (one
    /// makes them, the other waits). Throws when they cannot be made (a picture without a maker that holds none) or
    /// come out at the wrong size.
    /// </summary>
    public void MakeWhole()
    {
        if (pixels is not null) return;
        lock (making)
        {
            if (pixels is not null) return;
            var maker = make ?? throw NotHeld();
            var made = maker();
            if (made.Length != Width * Height * 4)
                throw new InvalidOperationException($"Texture '{Name}' was made with {made.Length} bytes; a {Width}×{Height} texture has {Width * Height * 4}.");
            pixels = made;
            IsMade = true;
        }
    }

    public Color32 GetPixel32(int x, int y)
    {
        var held = Pixels;
        int i = (y * Width + x) * 4;
        return new Color32(held[i], held[i + 1], held[i + 2], held[i + 3]);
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
        var held = Pixels;
        var colours = new Color[TexelCount];
        for (int i = 0; i < colours.Length; i++)
            colours[i] = new Color(held[i * 4] / 255f, held[i * 4 + 1] / 255f, held[i * 4 + 2] / 255f, held[i * 4 + 3] / 255f);
        return colours;
    }

    /// <summary>Lets the pixels go when they can be made again; true when they were let go.</summary>
    public bool ReleasePixels()
    {
        if (make is null) return false;
        pixels = null;
        return true;
    }

    /// <summary>
    /// Lets go of the pixels, whether or not they can be made again, and tells every holder of a copy to let go of it.
    /// A picture with a maker can be made whole again; one without is gone for good.
    /// </summary>
    public void Unload()
    {
        pixels = null;
        Unloaded?.Invoke(this);
    }

    /// <summary>Takes <paramref name="rgba"/> as the pixels, without a copy: the caller gives the array up.</summary>
    public void TakePixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"Expected {Width * Height * 4} bytes for a {Width}×{Height} texture, got {rgba.Length}.");
        make = null;
        pixels = rgba;
        IsMade = true;
    }

    public void LoadRawData(ReadOnlySpan<byte> rgba)
    {
        int expected = Width * Height * 4;
        if (rgba.Length != expected) throw new ArgumentException($"Expected {expected} bytes for a {Width}×{Height} texture, got {rgba.Length}.");
        // Made pixels may still be read by whoever made them, so they are not written over.
        var held = pixels is null || make is not null ? new byte[expected] : pixels;
        make = null;
        rgba.CopyTo(held);
        pixels = held;
        IsMade = true;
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

    /// <summary>The region changed since the last call, for a renderer that is about to upload; empty when nothing changed.</summary>
    public RectInt TakeChangedRegion()
    {
        var region = dirty;
        dirty = default;
        return region;
    }

    /// <summary>The pixels, to be written: from now on they are this picture's own and never let go.</summary>
    private byte[] Writable()
    {
        var held = Pixels;
        if (make is null) return held;
        make = null;
        return pixels = held.ToArray();
    }

    private InvalidOperationException NotHeld() => new(
        make is not null ? $"Texture '{Name}' holds no pixels now: make it whole first (MakeWhole)."
        : IsMade ? $"Texture '{Name}' was unloaded and cannot make its pixels again."
        : $"Texture '{Name}' has no pixels yet: they are handed over when made.");
}
