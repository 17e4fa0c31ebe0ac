using CaseShop.Desktop.Input;
using Raylib_cs;
using RectInt = CaseShop.Engine.RectInt;

namespace CaseShop.Desktop.Rendering;

/// The picture the window shows, kept on the graphics card between frames. A recorded frame is drawn into it only
/// where it differs from what is shown: not at all when nothing changed, scissored to the changed rectangles when a
/// part did (and their share of the screen is small), whole otherwise; the still layer's kept picture is copied in
/// under what moves. The picture then goes to the window in one blit. Nothing is cleared: the frame's first draw
/// covers the view and the bars cover the rest, unless the background is see-through.
internal sealed class ScreenPicture : IDisposable
{
    /// Above this share of the screen a frame is drawn whole: a handful of scissored passes then costs more than one.
    private const float WholeShare = 0.7f;

    private readonly FramePicture picture = new();
    private readonly ScreenChanges changes = new();
    private readonly StillLayer still = new();
    private readonly FramePicture check = new();
    private readonly DrawTally checkTally = new();
    private int checkedFrames, differentFrames;
    private string? firstDifference;

    public StillLayer Still => still;
    /// Whether everything the last frame changed moved by idle animation alone.
    public bool OnlyIdleMotion => changes.OnlyIdleMotion;

    /// Frames drawn whole, in part and not at all, for the log.
    public int WholeFrames { get; private set; }
    public int PartFrames { get; private set; }
    public int UnchangedFrames { get; private set; }

    /// Debugging: every frame drawn is drawn again whole, without the still layer, into a second picture, and the two
    /// are compared pixel for pixel.
    public bool Checking { get; set; }

    /// Forgets what the window shows (exposed, resized, toggled to full screen): the next frame is drawn whole.
    public void Lose() => changes.Lose();

    /// Draws what changed of <paramref name="frame"/> (its draws from <paramref name="from"/> show, and the first covers
    /// the view) into the picture, the framebuffer's size (<paramref name="box"/> is in its pixels); returns how much was drawn.
    public ScreenChange Draw(DrawList frame, int from, Letterbox box, Color clear, float unblendedArea, DrawTally tally)
    {
        int width = (int)box.WindowWidth, height = (int)box.WindowHeight;
        if (width <= 0 || height <= 0)
        {
            // Minimised: nothing to draw into, and what the window shows when it comes back is not known.
            changes.Lose();
            return ScreenChange.None;
        }
        if (picture.Ensure(width, height)) changes.Lose();
        var change = changes.Compare(frame, from, picture.Whole);
        var view = new Rectangle(box.ViewLeft, box.ViewTop, box.ViewWidth, box.ViewHeight);
        int kept = frame.Covers(from, view) ? still.Use(frame, from, changes.SameLeading, clear, width, height) : 0;
        if (change == ScreenChange.Part && changes.Dirty.Area > picture.Whole.Area * WholeShare) change = ScreenChange.Whole;

        if (change == ScreenChange.None)
        {
            UnchangedFrames++;
            return change;
        }
        picture.Begin();
        switch (change)
        {
            case ScreenChange.Whole:
                DrawWithin(picture.Whole, frame, from, kept, clear, unblendedArea, tally);
                WholeFrames++;
                break;
            case ScreenChange.Part:
                for (int i = 0; i < changes.Dirty.Count; i++)
                {
                    picture.Clip(changes.Dirty[i]);
                    DrawWithin(changes.Dirty[i], frame, from, kept, clear, unblendedArea, tally);
                    picture.EndClip();
                }
                PartFrames++;
                break;
        }
        // Handed to the driver here rather than at presentation, so the frame's measured CPU time includes it.
        picture.End();
        changes.Shown(frame, from);
        if (Checking) Check(frame, from, clear, unblendedArea, change);
        return change;
    }

    /// How the frames drawn compared with the same frames drawn whole.
    public string CheckSummary() => differentFrames == 0
        ? $"Every one of {checkedFrames} frames drawn matched the frame drawn whole, pixel for pixel."
        : $"{differentFrames} of {checkedFrames} frames drawn differed from the frame drawn whole; the first: {firstDifference}.";

    /// Puts the picture on the window's back buffer.
    public void Present() => picture.Present();

    /// The picture as the window shows it, first row at the top.
    public Image Read() => picture.Read();

    public void Dispose()
    {
        picture.Dispose();
        check.Dispose();
        still.Dispose();
    }

    private unsafe void Check(DrawList frame, int from, Color clear, float unblendedArea, ScreenChange change)
    {
        check.Ensure(picture.Width, picture.Height);
        check.Begin();
        if (!frame[from].Opaque) Raylib.ClearBackground(clear);
        frame.Draw(from, frame.Count, checkTally, check.Whole, unblendedArea);
        check.End();
        var drawn = picture.Read();
        var whole = check.Read();
        var a = new ReadOnlySpan<uint>(drawn.Data, drawn.Width * drawn.Height);
        var b = new ReadOnlySpan<uint>(whole.Data, whole.Width * whole.Height);
        int differing = 0, at = -1;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            differing++;
            if (at < 0) at = i;
        }
        Raylib.UnloadImage(drawn);
        Raylib.UnloadImage(whole);
        checkedFrames++;
        if (differing == 0) return;
        differentFrames++;
        firstDifference ??= $"frame {checkedFrames} (drawn {change.ToString().ToLowerInvariant()}), {differing} pixels, the first at ({at % picture.Width}, {at / picture.Width})";
    }

    private void DrawWithin(RectInt rect, DrawList frame, int from, int kept, Color clear, float unblendedArea, DrawTally tally)
    {
        if (kept > 0)
        {
            still.CopyTo(picture, rect);
            tally.Add(rect.Area);
        }
        else if (!frame[from].Opaque) Raylib.ClearBackground(clear);
        frame.Draw(from + kept, frame.Count, tally, rect, unblendedArea);
    }
}
