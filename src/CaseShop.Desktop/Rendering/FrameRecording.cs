using System.Text;
using Raylib_cs;

namespace CaseShop.Desktop.Rendering;

/// Writes one frame's draws, and the pixels of every texture they use as they are on the card, to a file that the
/// bare comparison window (bench/CaseShop.BareWindow) reads back and draws in the same order with plain Raylib-cs
/// calls. Layout, little-endian: "CSFRAME1"; window width and height (int); background RGBA; textures (count, then
/// width, height, filter 0 point / 1 bilinear, wrap 0 repeat / 1 clamp, RGBA rows); draws (count, then texture index
/// or -1 for plain white, tint RGBA, 1 when drawn unblended, vertex count, x y u v floats).
internal static class FrameRecording
{
    public const string Magic = "CSFRAME1";

    /// <param name="card">The texture the card knows by an id, with its sampling; null for none.</param>
    public static void Write(string file, DrawList frame, int from, float unblendedArea, Color background, int windowWidth, int windowHeight, Func<uint, GpuTexture?> card)
    {
        var indexOf = new Dictionary<uint, int>();
        var textures = new List<GpuTexture>();
        for (int i = from; i < frame.Count; i++)
        {
            uint id = frame[i].Texture;
            if (id == 0 || indexOf.ContainsKey(id)) continue;
            var gpu = card(id) ?? throw new InvalidOperationException($"texture {id} is drawn but not kept");
            indexOf[id] = textures.Count;
            textures.Add(gpu);
        }

        using var writer = new BinaryWriter(File.Create(file));
        writer.Write(Encoding.ASCII.GetBytes(Magic));
        writer.Write(windowWidth);
        writer.Write(windowHeight);
        WriteColour(writer, background);
        writer.Write(textures.Count);
        foreach (var gpu in textures) WritePixels(writer, gpu);
        writer.Write(frame.Count - from);
        for (int i = from; i < frame.Count; i++)
        {
            ref readonly var c = ref frame[i];
            writer.Write(c.Texture == 0 ? -1 : indexOf[c.Texture]);
            WriteColour(writer, c.Colour);
            writer.Write((byte)(frame.IsUnblended(i, unblendedArea) ? 1 : 0));
            writer.Write(c.Count);
            var points = frame.PointsOf(i);
            var uv = frame.UvOf(i);
            for (int v = 0; v < c.Count; v++)
            {
                writer.Write(points[v].X);
                writer.Write(points[v].Y);
                writer.Write(uv[v].X);
                writer.Write(uv[v].Y);
            }
        }
    }

    private static unsafe void WritePixels(BinaryWriter writer, GpuTexture gpu)
    {
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            writer.Write(image.Width);
            writer.Write(image.Height);
            writer.Write((byte)(gpu.Filter == Engine.FilterMode.Bilinear ? 1 : 0));
            writer.Write((byte)(gpu.Wrap == Engine.WrapMode.Clamp ? 1 : 0));
            writer.Write(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void WriteColour(BinaryWriter writer, Color colour)
    {
        writer.Write(colour.R);
        writer.Write(colour.G);
        writer.Write(colour.B);
        writer.Write(colour.A);
    }
}
