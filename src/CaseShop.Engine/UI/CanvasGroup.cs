namespace CaseShop.Engine;

/// <summary>Multiplies an alpha into every element below it and can let rays pass through them.</summary>
public sealed class CanvasGroup : Behaviour, IFadeable
{
    public float Alpha { get; set; } = 1;
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
