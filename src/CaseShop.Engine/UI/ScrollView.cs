using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Scrolls its content rectangle vertically or horizontally, never past the content's ends: a drag moves it with the
/// finger and, let go in a fling, it glides on and slows to rest (a finger put down stops it); a step (a wheel's
/// notch, a key) eases it to its place.
/// The offset is how far the content has moved from its start, from 0 to <see cref="Range"/>.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IEndDragHandler
{
    /// <summary>How quickly a glide slows: its speed falls by e every 1 / this many seconds.</summary>
    private const float GlideDamping = 4.5f;
    /// <summary>A glide slower than this many units a second has come to rest.</summary>
    private const float RestSpeed = 30;
    /// <summary>A step covers this share of the way that is left, every 1 / 60 s.</summary>
    private const float StepEase = 0.25f;
    /// <summary>A finger that stood still this long before it let go flings nothing.</summary>
    private const float StillBeforeLift = 0.08f;

    private float velocity;
    private float? target;
    private double lastDragAt;

    public RectTransform? Content { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>How far the content can move: 0 when it fits in the view.</summary>
    public float Range
    {
        get
        {
            if (Content is null) return 0;
            var view = RectTransform.Size;
            var content = Content.Size;
            return Math.Max(0, Vertical ? content.Y - view.Y : content.X - view.X);
        }
    }

    /// <summary>How far the content has moved, from 0 to <see cref="Range"/>; setting it jumps there and stops any motion.</summary>
    public float Offset
    {
        get => Content is null ? 0 : Vertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set
        {
            Stop();
            Place(value);
        }
    }

    /// <summary>Whether a glide or a step is under way.</summary>
    public bool IsMoving => velocity != 0 || target is not null;

    /// <summary>Eases the content <paramref name="distance"/> further on (back when negative), from where a step under way is going.</summary>
    public void ScrollBy(float distance) => ScrollTo((target ?? Offset) + distance);

    /// <summary>Eases the content to <paramref name="offset"/>, kept within the ends.</summary>
    public void ScrollTo(float offset)
    {
        velocity = 0;
        target = Math.Clamp(offset, 0, Range);
    }

    /// <summary>Stops a glide or a step where it is.</summary>
    public void Stop()
    {
        velocity = 0;
        target = null;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        target = null;
        float moved = Vertical ? e.Delta.Y : -e.Delta.X;
        float before = Offset;
        Place(before + moved);
        float speed = (Offset - before) / Math.Max(Time.DeltaTime, 1e-4f);
        // Smoothed over the last few frames of the drag, so one uneven frame does not decide the fling.
        velocity = Time.Now - lastDragAt > StillBeforeLift ? speed : velocity * 0.5f + speed * 0.5f;
        lastDragAt = Time.Now;
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (Time.Now - lastDragAt > StillBeforeLift || Math.Abs(velocity) < RestSpeed) velocity = 0;
    }

    protected internal override void Update()
    {
        if (Content is null) return;
        float dt = Time.DeltaTime;
        if (target is { } goal)
        {
            float left = goal - Offset;
            if (Math.Abs(left) < 0.5f)
            {
                Place(goal);
                target = null;
                return;
            }
            Place(Offset + left * (1 - MathF.Pow(1 - StepEase, dt * 60)));
            return;
        }
        // A finger put down stops a glide, as on a phone; one that is down holds it.
        if (Input.IsDown) velocity = 0;
        if (velocity == 0 || Input.IsHeld) return;
        float from = Offset;
        Place(from + velocity * dt);
        velocity *= MathF.Exp(-GlideDamping * dt);
        // At an end, or slow enough to call it still.
        if (Offset == from || Math.Abs(velocity) < RestSpeed) velocity = 0;
    }

    protected internal override void OnDisable() => Stop();

    private void Place(float offset)
    {
        if (Content is null) return;
        offset = Math.Clamp(offset, 0, Range);
        var p = Content.AnchoredPosition;
        if (Vertical) p.Y = offset;
        else p.X = -offset;
        Content.AnchoredPosition = p;
    }
}
