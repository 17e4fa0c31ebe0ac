using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// A horizontal slider over its own rectangle: a press on it, or a drag along it, takes its value (0 at the left, 1 at
/// the right, <see cref="EndInset"/> in from each end) to the pointer, fills <see cref="Fill"/> up to there and carries
/// <see cref="Handle"/>. It reports each change while held (<see cref="ValueChanged"/>) and the value when let go
/// (<see cref="Released"/>). The pointer counts anywhere over the slider or its children, such as a handle larger
/// than the track.
/// </summary>
public sealed class Slider : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private float value;

    /// <summary>A horizontally filled image that shows the value.</summary>
    public Image? Fill { get; set; }
    /// <summary>A child moved along the slider to where the value lies.</summary>
    public RectTransform? Handle { get; set; }
    /// <summary>How far in from each end, in canvas units, the values 0 and 1 lie (the handle's half width keeps it inside).</summary>
    public float EndInset { get; set; }
    /// <summary>The value moves in this many equal steps from 0 to 1 (100 for whole percents); 0 moves it freely.</summary>
    public int Steps { get; set; }
    /// <summary>Whether a press on the slider is held now.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The value, from 0 to 1; setting it reports the change as a drag does.</summary>
    public float Value
    {
        get => value;
        set
        {
            if (Show(value)) ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>The value changed while the slider was pressed or dragged, or set.</summary>
    public event Action<float>? ValueChanged;
    /// <summary>The press on the slider was let go, at this value.</summary>
    public event Action<float>? Released;

    /// <summary>Where <paramref name="at"/> (0 to 1) lies on the slider, in the world: where a press takes the value.</summary>
    public Vector3 WorldPointOf(float at) => Transform.TransformPoint(new Vector3(LocalXOf(at), 0, 0));

    /// <summary>Shows <paramref name="shown"/> without reporting it: for a value that changed elsewhere.</summary>
    public void SetValueWithoutNotify(float shown) => Show(shown);

    public void OnPointerDown(PointerEventData e)
    {
        IsHeld = true;
        FollowPointer(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsHeld) FollowPointer(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released?.Invoke(value);
    }

    protected internal override void OnDisable() => IsHeld = false;

    /// <summary>A copy made while the original is held was never pressed.</summary>
    internal override void TakeFreshIdentity() => IsHeld = false;

    private void FollowPointer(PointerEventData e)
    {
        var (min, max) = RectTransform.LocalRect;
        float from = min.X + EndInset, span = max.X - min.X - 2 * EndInset;
        if (span <= 0) return;
        Value = (RectTransform.InverseTransformPoint(e.WorldPosition).X - from) / span;
    }

    /// <summary>True when the value changed.</summary>
    private bool Show(float wanted)
    {
        wanted = Math.Clamp(wanted, 0, 1);
        if (Steps > 0) wanted = MathF.Round(wanted * Steps) / Steps;
        bool changed = wanted != value;
        value = wanted;
        if (Fill is not null) Fill.FillAmount = value;
        if (Handle is not null)
        {
            var (min, max) = RectTransform.LocalRect;
            // The handle is a child laid out from the slider's centre.
            Handle.AnchoredPosition = new Vector2(LocalXOf(value) - (min.X + max.X) / 2, Handle.AnchoredPosition.Y);
        }
        return changed;
    }

    private float LocalXOf(float at)
    {
        var (min, max) = RectTransform.LocalRect;
        return min.X + EndInset + at * (max.X - min.X - 2 * EndInset);
    }
}
