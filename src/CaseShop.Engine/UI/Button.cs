namespace CaseShop.Engine;

/// <summary>Runs its click actions when pressed and released over it; dips while held so a finger feels it.</summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float PressedScale = 0.9f;
    private const float SpringSpeed = 14f;
    private readonly List<Action> clicks = new();
    private bool held;

    public bool Interactable { get; set; } = true;

    /// <summary>How much the button is squeezed when drawn; 1 at rest.</summary>
    public float PressScale { get; private set; } = 1;

    public event Action? Clicked;

    public void AddListener(Action click) => clicks.Add(click);
    public void RemoveAllListeners() => clicks.Clear();

    /// <summary>Runs the click actions as a tap would.</summary>
    public void Click()
    {
        if (!Interactable) return;
        foreach (var c in clicks.ToArray())
        {
            try { c(); }
            catch (Exception e) { World.LogHandlerError(this, "click", e); }
        }
        Clicked?.Invoke();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (Interactable) held = true;
    }

    public void OnPointerUp(PointerEventData e) => held = false;

    public void OnPointerClick(PointerEventData e) => Click();

    protected internal override void Update()
    {
        float target = held ? PressedScale : 1f;
        PressScale += (target - PressScale) * Math.Min(1f, SpringSpeed * Time.DeltaTime);
        if (MathF.Abs(PressScale - target) < 0.001f) PressScale = target;
    }

    protected internal override void OnDisable() => TakeFreshIdentity();

    /// <summary>A copy made while the original is held was never pressed.</summary>
    internal override void TakeFreshIdentity()
    {
        held = false;
        PressScale = 1;
    }
}
