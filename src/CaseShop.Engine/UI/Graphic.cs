namespace CaseShop.Engine;

/// <summary>A drawn UI element with a colour; when it is a raycast target, pointer events find it.</summary>
public abstract class Graphic : Behaviour, IFadeable
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether a pointer at <paramref name="world"/> lands on this graphic: anywhere inside its rectangle.</summary>
    public virtual bool TakesPointerAt(System.Numerics.Vector3 world) => RectTransform.ContainsWorldPoint(world);
}
