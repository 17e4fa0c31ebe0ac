/*
 * Turns a binary recording into draws that can be repeated. Read only fills pictures and draws in
 * memory, so it can run before there is a window, whose size it supplies. Upload then makes one
 * texture per picture in the same order, because a draw names its texture by index; Draw relies on
 * that having happened. Dispose unloads the textures and has to run while the window is still
 * open, since unloading needs its graphics context.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace CaseShop.BareWindow;

/// One frame of draws as the game wrote it with --record-frame: the window's size and background, the textures
/// drawn (their pixels as they were on the card), and the draws in order, each textured triangles in one tint, some
/// drawn without blending as the game draws large opaque ones. Drawn here with plain Raylib-cs calls.
internal sealed class RecordedFrame : IDisposable
{
    private const string Magic = "CSFRAME1";

    private readonly List<(int Width, int Height, byte Filter, byte Wrap, byte[] Rgba)> pictures = new();
    private readonly List<(int Texture, Color Tint, bool Unblended, Vector2[] Points, Vector2[] Uv)> draws = new();
    private readonly List<Texture2D> uploaded = new();

    public int WindowWidth { get; private init; }
    public int WindowHeight { get; private init; }
    public Color Clear { get; private init; }

    public static RecordedFrame Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        // ReadBytes returns fewer bytes at the end of a file, so an empty or very short file gives
        // a different string and is rejected here.
        if (Encoding.ASCII.GetString(reader.ReadBytes(Magic.Length)) != Magic) throw new InvalidDataException("it is no recorded frame");
        // Initialisers run in written order, so the order of these members is the order of the
        // file's fields.
        var frame = new RecordedFrame { WindowWidth = reader.ReadInt32(), WindowHeight = reader.ReadInt32(), Clear = ReadColour(reader) };
        for (int i = reader.ReadInt32(); i > 0; i--)
        {
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            // Four bytes a pixel: a 2 × 3 picture takes 24.
            frame.pictures.Add((width, height, reader.ReadByte(), reader.ReadByte(), reader.ReadBytes(width * height * 4)));
        }
        for (int i = reader.ReadInt32(); i > 0; i--)
        {
            int texture = reader.ReadInt32();
            var tint = ReadColour(reader);
            bool unblended = reader.ReadByte() != 0;
            int vertices = reader.ReadInt32();
            var points = new Vector2[vertices];
            var uv = new Vector2[vertices];
            for (int v = 0; v < vertices; v++)
            {
                points[v] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                uv[v] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            }
            // The pictures are all read by now, so the index can be checked: with three pictures,
            // -1 to 2 pass, and -1 makes Draw use the default texture.
            if (texture < -1 || texture >= frame.pictures.Count) throw new InvalidDataException($"a draw names texture {texture}");
            frame.draws.Add((texture, tint, unblended, points, uv));
        }
        return frame;
    }

    /// Puts the textures on the card; call once the window is open.
    public unsafe void Upload()
    {
        foreach (var (width, height, filter, wrap, rgba) in pictures)
        {
            // The image borrows the managed array, which must stay pinned during the load and must
            // not be released with UnloadImage.
            fixed (byte* pixels = rgba)
            {
                var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, filter == 1 ? TextureFilter.Bilinear : TextureFilter.Point);
                Raylib.SetTextureWrap(texture, wrap == 1 ? TextureWrap.Clamp : TextureWrap.Repeat);
                uploaded.Add(texture);
            }
        }
    }

    /// Every draw, in order, as textured quads with their last corner twice.
    public void Draw()
    {
        foreach (var (texture, tint, unblended, points, uv) in draws)
        {
            // Blending applies when a batch is drawn, not when vertices are queued. Quads already
            // waiting are therefore drawn before it goes off, and this draw's own before it comes
            // back on.
            if (unblended)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
            }
            Rlgl.SetTexture(texture < 0 ? Rlgl.GetTextureIdDefault() : uploaded[texture].Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            // Six points give triangles at 0 and 3; one or two left over at the end are ignored.
            for (int i = 0; i + 2 < points.Length; i += 3)
            {
                // Asked before each quad, so that a full batch is never flushed between its
                // corners.
                Rlgl.CheckRenderBatchLimit(4);
                // A quad is drawn as two triangles; with corners a, b, c, c the second has no
                // area, leaving just the recorded one.
                foreach (int k in (ReadOnlySpan<int>)[i, i + 1, i + 2, i + 2])
                {
                    Rlgl.TexCoord2f(uv[k].X, uv[k].Y);
                    Rlgl.Vertex2f(points[k].X, points[k].Y);
                }
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (unblended)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
        }
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        foreach (var texture in uploaded) Raylib.UnloadTexture(texture);
        // Emptying the list makes a second Dispose harmless.
        uploaded.Clear();
    }

    private static Color ReadColour(BinaryReader reader) => new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());
}
