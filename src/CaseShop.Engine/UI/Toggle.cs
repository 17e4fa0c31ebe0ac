using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// A switch: a tap turns it on or off and reports the new state (<see cref="ValueChanged"/>); its knob slides across
/// to the side of the state and its track takes the state's colour, over <see cref="SlideSeconds"/>.
/// </summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private bool isOn;
    // Where the knob is on its way, from 0 (off) to 1 (on).
    private float shown = -1;

    public bool Interactable { get; set; } = true;
    /// <summary>A child that slides between <see cref="OffPosition"/> and <see cref="OnPosition"/> (anchored positions).</summary>
    public RectTransform? Knob { get; set; }
    public Vector2 OffPosition { get; set; }
    public Vector2 OnPosition { get; set; }
    /// <summary>Takes <see cref="OffColor"/> or <see cref="OnColor"/>, blended while the knob slides.</summary>
    public Graphic? Track { get; set; }
    public Color OffColor { get; set; } = Color.White;
    public Color OnColor { get; set; } = Color.White;
    public float SlideSeconds { get; set; } = 0.18f;

    /// <summary>The state; setting it reports a change as a tap does.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn) return;
            isOn = value;
            ValueChanged?.Invoke(isOn);
        }
    }

    /// <summary>The switch was turned, to this state.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>Shows <paramref name="on"/> without reporting it: for a state that changed elsewhere. The knob slides there.</summary>
    public void SetIsOnWithoutNotify(bool on) => isOn = on;

    public void OnPointerClick(PointerEventData e)
    {
        if (Interactable) IsOn = !isOn;
    }

    protected internal override void Start() => Place(isOn ? 1 : 0);

    protected internal override void Update()
    {
        float target = isOn ? 1 : 0;
        if (shown == target) return;
        float step = SlideSeconds > 0 ? Time.DeltaTime / SlideSeconds : 1;
        Place(shown < target ? MathF.Min(target, shown + step) : MathF.Max(target, shown - step));
    }

    private void Place(float at)
    {
        shown = at;
        // Smooth at both ends, as a knob that is pushed and settles.
        float eased = at * at * (3 - 2 * at);
        if (Knob is not null) Knob.AnchoredPosition = Vector2.Lerp(OffPosition, OnPosition, eased);
        if (Track is not null) Track.Color = Color.Lerp(OffColor, OnColor, eased);
    }
}
