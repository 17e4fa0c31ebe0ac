using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// What a decoration scene tells the player to do now: of its cues, the first whose moment has come shows its line
/// (and, after a moment's hesitation, its hand, if it has one); the others are hidden. A hand shows what to do only
/// until the player first presses during its cue, and comes back at once when a drop is refused. A refused drop says,
/// for a few seconds, where the item goes, in place of the line shown.
public class StepCaption : Behaviour
{
    /// Checked in order each frame; the first whose moment has come is shown.
    public List<CaptionCue> cues = new();
    public float noticeSeconds = 2.5f;
    /// A hand waits this long after its line comes up: a player who knows what to do never sees it.
    public float handDelay = 0.8f;

    private CaptionCue? shown;
    private CaptionCue? noticed;
    private string noticedLine = "";
    private double noticeEnds;
    private double handFrom;

    /// The cue shown now, or none.
    public CaptionCue? Shown => shown;

    protected override void Start()
    {
        foreach (var cue in cues) Hide(cue);
    }

    protected override void Update()
    {
        CaptionCue? now = null;
        foreach (var cue in cues)
            if (cue.when())
            {
                now = cue;
                break;
            }
        if (noticed is not null && Time.Now >= noticeEnds) EndNotice();
        if (now != shown)
        {
            if (shown is not null) Hide(shown);
            shown = now;
            if (now is not null) now.caption.SetActive(true);
            handFrom = Time.Now + handDelay;
        }
        if (now?.hand is not { } hand) return;
        if (Input.IsDown) now.handRetired = true;
        bool wanted = !now.handRetired && Time.Now >= handFrom;
        if (hand.ActiveSelf != wanted) hand.SetActive(wanted);
    }

    /// Says <paramref name="line"/> for a few seconds in place of the line shown, with a shake, and brings its hand back.
    public void Notice(string line)
    {
        if (shown is null) return;
        if (noticed is not null) EndNotice();
        noticed = shown;
        noticedLine = shown.line.Value;
        shown.line.Value = line;
        noticeEnds = Time.Now + noticeSeconds;
        shown.handRetired = false;
        handFrom = Time.Now;
        // A shake starts from the turn it finds: one cut short would leave the line tilted.
        var t = shown.caption.Transform;
        t.KillTweens();
        t.Rotation = Quaternion.Identity;
        t.ShakeRotation(0.4f, new Vector3(0, 0, 5), vibrato: 16);
    }

    private void EndNotice()
    {
        noticed!.line.Value = noticedLine;
        noticed = null;
    }

    private static void Hide(CaptionCue cue)
    {
        cue.caption.SetActive(false);
        cue.hand?.SetActive(false);
    }
}
