using CaseShop.Engine;
using Raylib_cs;
using EngineTexture = CaseShop.Engine.Texture2D;

namespace CaseShop.Desktop.Rendering;

/// Keeps a graphics-card copy of every engine texture that is drawn. A texture is uploaded when first drawn; after
/// that only when its version moved, and then only the region changed since the last upload (a paint stroke touches
/// a few rows, not the whole case). A copy goes when its texture is unloaded, or when it has not been drawn for a
/// while. A texture that can make its pixels again is made whole for its upload and lets them go after it.
internal sealed class TextureUploads : IDisposable
{
    private readonly KeptTextures<EngineTexture> kept;
    private readonly Action<EngineTexture> unloaded;
    private byte[] regionScratch = Array.Empty<byte>();
    private int lastStamp;

    public TextureUploads()
    {
        kept = new(unusedFramesBeforeRelease: 300, ReferenceEqualityComparer.Instance, swept: texture => texture.Unloaded -= unloaded);
        unloaded = Unloaded;
    }

    /// Full uploads and region uploads since start, for the log.
    public int FullUploads { get; private set; }
    public int RegionUploads { get; private set; }
    /// Copies let go at once because their texture was unloaded (its scene went), for the log.
    public int UnloadedCopies { get; private set; }

    /// The card's copy of the texture, current as of its last Apply; plain white for an empty texture.
    public Drawable Prepare(EngineTexture texture)
    {
        if (texture.Width == 0 || texture.Height == 0) return Drawable.White;
        var gpu = kept.Find(texture);
        bool wasOnCard = gpu is not null;
        if (gpu is null)
        {
            texture.MakeWhole();
            // Row 0 of an engine texture is its bottom row and goes up first, so texture coordinates pass through unchanged.
            gpu = kept.Add(texture, RgbaUpload.Load(texture.Pixels, texture.Width, texture.Height));
            texture.Unloaded += unloaded;
            gpu.UploadedVersion = texture.Version;
            gpu.Stamp = ++lastStamp;
            gpu.Opaque = IsOpaque(texture.Pixels);
            texture.TakeChangedRegion();
            // Art nothing writes to need not stay in memory too; it is made again if it must go up again.
            texture.ReleasePixels();
            FullUploads++;
        }
        else if (gpu.UploadedVersion != texture.Version)
        {
            gpu.UploadedVersion = texture.Version;
            gpu.Stamp = ++lastStamp;
            var region = texture.TakeChangedRegion();
            if (!region.IsEmpty) UploadRegion(gpu.Texture, texture, region);
            // Painted pictures change often: rather than look again, take them as see-through from now on.
            gpu.Opaque = false;
        }
        // Another filter or wrap changes how it draws: it draws as a new texture, so the screen draws it again.
        if (ApplySampling(gpu, texture) && wasOnCard) gpu.Stamp = ++lastStamp;
        return new Drawable(gpu.Texture.Id, gpu.Stamp, gpu.Opaque);
    }

    /// The kept copy with the card's id <paramref name="id"/>, or null.
    public GpuTexture? FindByCardId(uint id) => kept.FindByCardId(id);

    public void EndFrame() => kept.EndFrame();

    public void Dispose() => kept.Dispose();

    private void Unloaded(EngineTexture texture)
    {
        texture.Unloaded -= unloaded;
        kept.Release(texture);
        UnloadedCopies++;
    }

    private void UploadRegion(Raylib_cs.Texture2D target, EngineTexture texture, RectInt region)
    {
        int rowBytes = region.Width * 4, bytes = rowBytes * region.Height;
        if (regionScratch.Length < bytes) regionScratch = new byte[bytes];
        for (int row = 0; row < region.Height; row++)
            Buffer.BlockCopy(texture.Pixels, ((region.Y + row) * texture.Width + region.X) * 4, regionScratch, row * rowBytes, rowBytes);
        Raylib.UpdateTextureRec(target, new Rectangle(region.X, region.Y, region.Width, region.Height), regionScratch.AsSpan(0, bytes));
        RegionUploads++;
    }

    private static bool IsOpaque(byte[] rgba)
    {
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        foreach (uint texel in texels)
            if ((texel & 0xFF000000u) != 0xFF000000u) return false;
        return true;
    }

    /// Returns whether the filter or the wrap changed.
    private static bool ApplySampling(GpuTexture gpu, EngineTexture texture)
    {
        bool changed = false;
        if (gpu.Filter != texture.Filter)
        {
            gpu.Filter = texture.Filter;
            Raylib.SetTextureFilter(gpu.Texture, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            changed = true;
        }
        if (gpu.Wrap != texture.Wrap)
        {
            gpu.Wrap = texture.Wrap;
            Raylib.SetTextureWrap(gpu.Texture, texture.Wrap == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            changed = true;
        }
        return changed;
    }
}
