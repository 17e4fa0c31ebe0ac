using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// The drag indicator's motion: a hand that slides from where a tool waits to where it should go, lifts, and
/// starts again, for as long as it is shown. While the pointer holds a tool the hand steps aside (not drawn), so it
/// never moves over the player's work; let go, it starts its slide afresh if the scene still shows it.
public class HandHint : Behaviour, IIdleAnimation
{
    public Vector2 from;
    public Vector2 to;
    public float cycleSeconds = 1.6f;

    private double shownAt;
    private Image? hand;

    protected override void OnEnable()
    {
        shownAt = Time.Now;
        hand ??= GetComponent<Image>();
    }

    protected override void Update()
    {
        bool held = Input.IsHeld;
        if (hand is not null) hand.Enabled = !held;
        if (held)
        {
            shownAt = Time.Now;
            return;
        }
        float phase = (float)((Time.Now - shownAt) / cycleSeconds % 1.0);
        // Three quarters of the cycle sliding (eased), the last quarter back at the start, slightly raised.
        float slide = phase < 0.75f ? Ease(phase / 0.75f) : 0;
        var lift = phase < 0.75f ? Vector2.Zero : new Vector2(0, 30);
        RectTransform.AnchoredPosition = Vector2.Lerp(from, to, slide) + lift;
        float press = phase < 0.1f ? 1 - phase * 1.5f : 0.85f;
        Transform.LocalScale = new Vector3(press, press, 1);
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
