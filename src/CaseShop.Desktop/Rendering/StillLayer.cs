using Raylib_cs;

namespace CaseShop.Desktop.Rendering;

/// The bottom of the frame that has stopped changing, drawn once into a texture of the window's size and then put
/// on the screen as one opaque copy; what changes above it (a breathing button, a walking customer) is drawn live
/// on top. The layers kept are a run of the frame's first draws that has been the same for a while, so the picture
/// is the same to the pixel as drawing them one by one; the copy is dropped the moment one of them changes.
internal sealed class StillLayer : IDisposable
{
    /// Frames a run of draws must stay the same before it is kept: a moving layer is not kept and dropped each frame.
    private const int SettleFrames = 20;

    private readonly DrawList kept = new();
    private readonly DrawList previous = new();
    private readonly DrawTally unused = new();
    private long[] sameSince = new long[64];
    private long frame;
    private RenderTexture2D target;
    private int targetWidth, targetHeight;

    /// How often the kept picture was drawn anew, for the log.
    public int Redraws { get; private set; }

    /// How many draws of <paramref name="frame"/>, from <paramref name="from"/>, the kept picture already shows (0 when
    /// it shows none of them); with <paramref name="learn"/> the frame is also remembered, and a run that has settled
    /// is drawn into the picture (call it outside any other drawing into a texture).
    public int Use(DrawList frame, int from, Color clear, int renderWidth, int renderHeight, float windowWidth, float windowHeight, bool learn)
    {
        int keptShown = kept.Count > 0 && targetWidth == renderWidth && targetHeight == renderHeight
            && frame.MatchLength(from, kept, 0) == kept.Count ? kept.Count : 0;
        if (keptShown == 0) kept.Clear();
        if (!learn) return keptShown;

        this.frame++;
        int same = frame.MatchLength(from, previous, 0);
        int run = frame.Count - from;
        if (sameSince.Length < run) Array.Resize(ref sameSince, Math.Max(run, sameSince.Length * 2));
        int settled = 0;
        for (int i = 0; i < run; i++)
        {
            if (i >= same) sameSince[i] = this.frame;
            if (this.frame - sameSince[i] >= SettleFrames && settled == i) settled = i + 1;
        }
        previous.CopyFrom(frame, from, run);
        if (settled >= 2 && settled > keptShown)
        {
            Keep(frame, from, settled, clear, renderWidth, renderHeight, windowWidth, windowHeight);
            keptShown = settled;
        }
        return keptShown;
    }

    /// Puts the kept picture on the screen, covering the window, with no blending.
    public void Draw(float windowWidth, float windowHeight, DrawTally tally)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Span<System.Numerics.Vector2> points =
        [
            new(0, 0), new(0, windowHeight), new(windowWidth, windowHeight),
            new(0, 0), new(windowWidth, windowHeight), new(windowWidth, 0),
        ];
        // A render texture's first row is its bottom.
        Span<System.Numerics.Vector2> uv = [new(0, 1), new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(1, 1)];
        Primitives.Triangles(target.Texture.Id, points, uv, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        tally.Add(windowWidth * windowHeight);
    }

    public void Dispose()
    {
        if (targetWidth > 0) Raylib.UnloadRenderTexture(target);
        targetWidth = targetHeight = 0;
    }

    private void Keep(DrawList frame, int from, int count, Color clear, int renderWidth, int renderHeight, float windowWidth, float windowHeight)
    {
        if (targetWidth != renderWidth || targetHeight != renderHeight)
        {
            Dispose();
            target = Raylib.LoadRenderTexture(renderWidth, renderHeight);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            targetWidth = renderWidth;
            targetHeight = renderHeight;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        // Drawn in window units, as on the screen, whatever the screen's pixel density.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, windowWidth, windowHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Raylib.ClearBackground(clear);
        frame.Draw(from, from + count, unused);
        Raylib.EndTextureMode();
        kept.CopyFrom(frame, from, count);
        Redraws++;
    }
}
