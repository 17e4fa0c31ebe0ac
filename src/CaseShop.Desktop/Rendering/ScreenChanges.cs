using CaseShop.Engine;

namespace CaseShop.Desktop.Rendering;

/// What a frame changes on the screen: its draws, from the first that shows, are lined up with those of the frame on
/// screen, in order (a draw that moved or changed its picture is one changed pair; draws that came or went are found
/// a few places ahead), and the pixels of every draw left without a partner are the part to draw again. A pixel
/// outside them is drawn by the same draws in the same order as before, so it is unchanged. Allocates nothing.
internal sealed class ScreenChanges
{
    /// How far ahead a draw is looked for in the other frame before the two are taken as one changed pair.
    private const int LookAhead = 4;

    private readonly DrawList shown = new();
    private bool lost = true;

    /// The rectangles to draw again, after <see cref="Compare"/>.
    public DirtyRegion Dirty { get; } = new();

    /// How many draws, from the first that shows, are the same as on the screen.
    public int SameLeading { get; private set; }

    /// Whether everything that changed was drawn by objects that move only by idle animation: each changed draw has a
    /// partner from the same object, and nothing came or went.
    public bool OnlyIdleMotion { get; private set; }

    /// Forgets what the screen shows (the window was resized, exposed or its picture lost): the next frame is drawn whole.
    public void Lose() => lost = true;

    /// Compares <paramref name="frame"/>, from draw <paramref name="from"/>, with the screen; its changed pixels within
    /// <paramref name="screen"/> go to <see cref="Dirty"/>.
    public ScreenChange Compare(DrawList frame, int from, RectInt screen)
    {
        Dirty.Clear();
        SameLeading = frame.MatchLength(from, shown, 0);
        OnlyIdleMotion = true;
        int i = SameLeading, j = from + SameLeading;
        while (i < shown.Count || j < frame.Count)
        {
            if (i < shown.Count && j < frame.Count && shown.SameAs(i, frame, j))
            {
                i++;
                j++;
                continue;
            }
            int gone = i < shown.Count && j < frame.Count ? Ahead(shown, i, frame, j) : shown.Count - i;
            int came = i < shown.Count && j < frame.Count ? Ahead(frame, j, shown, i) : frame.Count - j;
            if (gone > 0 && (came == 0 || gone <= came))
            {
                for (; gone > 0; gone--) Changed(shown, i++, screen);
                OnlyIdleMotion = false;
            }
            else if (came > 0)
            {
                for (; came > 0; came--) Changed(frame, j++, screen);
                OnlyIdleMotion = false;
            }
            else
            {
                // Once anything of play has changed, the rest need not be asked.
                if (OnlyIdleMotion) OnlyIdleMotion = shown[i].Source is { } source && ReferenceEquals(source, frame[j].Source) && SceneGraph.IsIdleAnimated(source);
                Changed(shown, i++, screen);
                Changed(frame, j++, screen);
            }
        }
        if (lost) return ScreenChange.Whole;
        return Dirty.Count == 0 ? ScreenChange.None : ScreenChange.Part;
    }

    /// Remembers <paramref name="frame"/>, from draw <paramref name="from"/>, as what the screen now shows.
    public void Shown(DrawList frame, int from)
    {
        shown.CopyFrom(frame, from, frame.Count - from);
        lost = false;
    }

    /// How many draws of <paramref name="list"/> from <paramref name="at"/> come before the one that matches
    /// <paramref name="other"/>'s draw <paramref name="otherAt"/>, within the look-ahead; 0 when none matches.
    private static int Ahead(DrawList list, int at, DrawList other, int otherAt)
    {
        for (int k = 1; k <= LookAhead && at + k < list.Count; k++)
            if (list.SameAs(at + k, other, otherAt)) return k;
        return 0;
    }

    private void Changed(DrawList list, int index, RectInt screen) => Dirty.Add(list.Reach(index, screen));
}
