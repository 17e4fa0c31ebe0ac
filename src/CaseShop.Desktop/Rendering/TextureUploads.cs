using CaseShop.Engine;
using Raylib_cs;
using EngineTexture = CaseShop.Engine.Texture2D;

namespace CaseShop.Desktop.Rendering;

/// Keeps a graphics-card copy of every engine texture that is drawn. A texture is uploaded when first drawn; after
/// that only when its version moved, and then only the region changed since the last upload (a paint stroke touches
/// a few rows, not the whole case). Copies not drawn for a while are let go.
internal sealed class TextureUploads : IDisposable
{
    private const int UnusedFramesBeforeRelease = 300;

    private readonly Dictionary<EngineTexture, GpuTexture> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> releaseScratch = new();
    private byte[] regionScratch = Array.Empty<byte>();
    private long frame;

    /// Full uploads and region uploads since start, for the log and tests of the paint path.
    public int FullUploads { get; private set; }
    public int RegionUploads { get; private set; }

    /// The card's id for the texture, current as of its last Apply; 0 for an empty texture.
    public uint Prepare(EngineTexture texture)
    {
        if (texture.Width == 0 || texture.Height == 0) return 0;
        if (!uploaded.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture(UploadWhole(texture)) { UploadedVersion = texture.Version };
            texture.TakeChangedRegion();
            uploaded.Add(texture, gpu);
            FullUploads++;
        }
        else if (gpu.UploadedVersion != texture.Version)
        {
            gpu.UploadedVersion = texture.Version;
            var region = texture.TakeChangedRegion();
            if (!region.IsEmpty) UploadRegion(gpu.Texture, texture, region);
        }
        ApplySampling(gpu, texture);
        gpu.LastDrawnFrame = frame;
        return gpu.Texture.Id;
    }

    /// Lets go of copies of textures that have not been drawn for a while (their scenes are usually gone).
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0) return;
        foreach (var (texture, gpu) in uploaded)
            if (frame - gpu.LastDrawnFrame >= UnusedFramesBeforeRelease) releaseScratch.Add(texture);
        foreach (var texture in releaseScratch)
        {
            Raylib.UnloadTexture(uploaded[texture].Texture);
            uploaded.Remove(texture);
        }
        releaseScratch.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) Raylib.UnloadTexture(gpu.Texture);
        uploaded.Clear();
    }

    // Row 0 of an engine texture is its bottom row and goes up first, so texture coordinates pass through unchanged.
    private static Raylib_cs.Texture2D UploadWhole(EngineTexture texture) => RgbaUpload.Load(texture.Pixels, texture.Width, texture.Height);

    private void UploadRegion(Raylib_cs.Texture2D target, EngineTexture texture, RectInt region)
    {
        int rowBytes = region.Width * 4, bytes = rowBytes * region.Height;
        if (regionScratch.Length < bytes) regionScratch = new byte[bytes];
        for (int row = 0; row < region.Height; row++)
            Buffer.BlockCopy(texture.Pixels, ((region.Y + row) * texture.Width + region.X) * 4, regionScratch, row * rowBytes, rowBytes);
        Raylib.UpdateTextureRec(target, new Rectangle(region.X, region.Y, region.Width, region.Height), regionScratch.AsSpan(0, bytes));
        RegionUploads++;
    }

    private static void ApplySampling(GpuTexture gpu, EngineTexture texture)
    {
        if (gpu.Filter != texture.Filter)
        {
            gpu.Filter = texture.Filter;
            Raylib.SetTextureFilter(gpu.Texture, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        if (gpu.Wrap != texture.Wrap)
        {
            gpu.Wrap = texture.Wrap;
            Raylib.SetTextureWrap(gpu.Texture, texture.Wrap == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
    }
}
