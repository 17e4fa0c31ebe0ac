using System.Runtime.InteropServices;
using Raylib_cs;
using RectInt = CaseShop.Engine.RectInt;

namespace CaseShop.Desktop.Rendering;

/// A picture of the window's size on the graphics card (a colour texture in a framebuffer, with no depth buffer, as
/// nothing drawn uses depth) that frames are drawn into and kept in. Parts of it are copied by a framebuffer blit,
/// which costs less than a textured quad over the same pixels.
internal sealed class FramePicture : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D target;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public RectInt Whole => new(0, 0, Width, Height);

    /// Makes the picture <paramref name="width"/> × <paramref name="height"/> pixels; returns false when it already
    /// was (its pixels are kept), true when it was made anew and holds nothing yet.
    public unsafe bool Ensure(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height) return false;
        Dispose();
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException($"a {width}×{height} picture cannot be drawn into on this graphics card");
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        return true;
    }

    /// Starts drawing into the picture, one unit a pixel, from its top-left corner.
    public void Begin() => Raylib.BeginTextureMode(target);

    public void End() => Raylib.EndTextureMode();

    /// Draws only inside <paramref name="rect"/> until <see cref="EndClip"/>; the batch so far is drawn first.
    public void Clip(RectInt rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The card counts rows from the bottom.
        Rlgl.Scissor(rect.X, Height - rect.YMax, rect.Width, rect.Height);
    }

    public void EndClip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// Copies <paramref name="rect"/> of this picture to the same place in <paramref name="into"/> (the same size);
    /// drawing goes on into <paramref name="into"/>.
    public void CopyTo(FramePicture into, RectInt rect)
    {
        Rlgl.DrawRenderBatchActive();
        Blit(target.Id, into.target.Id, rect);
    }

    /// Puts the whole picture on the window's back buffer, which must be its size.
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Blit(target.Id, 0, Whole);
        Rlgl.DisableFramebuffer();
    }

    /// The picture's pixels as an image, first row at the top.
    public Image Read()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void Dispose()
    {
        if (target.Id == 0) return;
        Rlgl.UnloadTexture(target.Texture.Id);
        Rlgl.UnloadFramebuffer(target.Id);
        target = default;
    }

    private void Blit(uint from, uint to, RectInt rect)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        int bottom = Height - rect.YMax;
        BlitFramebuffer(rect.X, bottom, rect.XMax, bottom + rect.Height, rect.X, bottom, rect.XMax, bottom + rect.Height, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// The library's blit takes the corners of the two rectangles (its binding in Raylib-cs 7.0.2 takes no arguments).
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1, int mask);
}
