namespace CaseShop.Ads;

/// <summary>The notification of a primary-network load that did not fill; its text form is the network's message.</summary>
public sealed class LoadFailure(string message) : EventArgs
{
    public string Message { get; } = message;

    public override string ToString() => Message;
}
