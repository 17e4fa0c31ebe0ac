namespace CaseShop.Ads;

/// What the primary network hands its initialisation callback.
public sealed class InitializationStatus(bool ready) : EventArgs
{
    public bool Ready { get; } = ready;
}
