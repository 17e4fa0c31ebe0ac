using Raylib_cs;
using RectInt = CaseShop.Engine.RectInt;

namespace CaseShop.Desktop.Rendering;

/// The bottom of the frame that has stopped changing, drawn once into a picture of the framebuffer's size and then copied
/// to the screen's picture wherever that is drawn again; what changes above it (a breathing button, a walking
/// customer) is drawn live on top. The layers kept are a run of the frame's first draws that has been the same for a
/// while, so the copy is the same to the pixel as drawing them one by one; it is dropped the moment one of them changes.
internal sealed class StillLayer : IDisposable
{
    /// Frames a run of draws must stay the same before it is kept: a moving layer is not kept and dropped each frame.
    private const int SettleFrames = 20;

    private readonly DrawList kept = new();
    private readonly DrawTally unused = new();
    private readonly FramePicture picture = new();
    private long[] sameSince = new long[64];
    private long frame;

    /// How often the kept picture was drawn anew, for the log.
    public int Redraws { get; private set; }

    /// How many draws of <paramref name="frame"/>, from <paramref name="from"/>, the kept picture shows (0 when it
    /// shows none of them); <paramref name="sameLeading"/> of them are as they were in the frame before. A run that
    /// has settled is drawn into the picture (call it outside any other drawing into a picture).
    public int Use(DrawList frame, int from, int sameLeading, Color clear, int width, int height)
    {
        int keptShown = kept.Count > 0 && picture.Width == width && picture.Height == height
            && frame.MatchLength(from, kept, 0) == kept.Count ? kept.Count : 0;
        if (keptShown == 0) kept.Clear();

        this.frame++;
        int run = frame.Count - from;
        if (sameSince.Length < run) Array.Resize(ref sameSince, Math.Max(run, sameSince.Length * 2));
        int settled = 0;
        for (int i = 0; i < run; i++)
        {
            if (i >= sameLeading) sameSince[i] = this.frame;
            if (this.frame - sameSince[i] >= SettleFrames && settled == i) settled = i + 1;
        }
        if (settled >= 1 && settled > keptShown)
        {
            Keep(frame, from, settled, clear, width, height);
            keptShown = settled;
        }
        return keptShown;
    }

    /// Copies <paramref name="rect"/> of the kept picture into the same place of <paramref name="into"/>.
    public void CopyTo(FramePicture into, RectInt rect) => picture.CopyTo(into, rect);

    public void Dispose() => picture.Dispose();

    private void Keep(DrawList frame, int from, int count, Color clear, int width, int height)
    {
        picture.Ensure(width, height);
        picture.Begin();
        Raylib.ClearBackground(clear);
        frame.Draw(from, from + count, unused, picture.Whole);
        picture.End();
        kept.CopyFrom(frame, from, count);
        Redraws++;
    }
}
