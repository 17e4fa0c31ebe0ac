namespace CaseShop.Ads;

/// <summary>What the primary network hands its initialisation callback.</summary>
public sealed class InitializationStatus(bool ready) : EventArgs
{
    public bool Ready { get; } = ready;
}
