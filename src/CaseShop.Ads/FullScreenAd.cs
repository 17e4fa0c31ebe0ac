namespace CaseShop.Ads;

/// <summary>
/// One full-screen ad on the screen: an interstitial that can be closed after a few seconds, or a rewarded video that
/// plays for its length, pays when it reaches the end and can be skipped (without pay) at any time.
/// Back closes an interstitial; on a rewarded video it pauses and asks whether to give up the reward.
/// </summary>
public sealed class FullScreenAd
{
    /// <summary>Seconds before an interstitial's close button appears.</summary>
    public const double CloseDelay = 3;

    private readonly Action? onPaid;
    private readonly Action<FullScreenEnding> onClosed;
    private readonly Action? onClicked;

    internal FullScreenAd(FullScreenKind kind, AdNetworkKind network, string unit, double length, Action? onPaid, Action<FullScreenEnding> onClosed, Action? onClicked = null)
    {
        this.onClicked = onClicked;
        Kind = kind;
        Network = network;
        Unit = unit;
        Length = kind == FullScreenKind.Rewarded ? Math.Max(0, length) : CloseDelay;
        this.onPaid = onPaid;
        this.onClosed = onClosed;
    }

    public FullScreenKind Kind { get; }
    public AdNetworkKind Network { get; }
    public string Unit { get; }
    /// <summary>The video's length, or for an interstitial the wait before it can be closed.</summary>
    public double Length { get; }
    /// <summary>Seconds shown so far; a rewarded video stands still while the give-up question is asked.</summary>
    public double Elapsed { get; private set; }
    public bool AskingToGiveUp { get; private set; }
    /// <summary>A rewarded video reached its end and paid.</summary>
    public bool Paid { get; private set; }
    public bool IsClosed { get; private set; }

    public double Remaining => Math.Max(0, Length - Elapsed);
    public float Progress => Length <= 0 ? 1 : (float)Math.Min(1, Elapsed / Length);
    /// <summary>The close button is there: an interstitial after its wait, a rewarded video once it has paid.</summary>
    public bool CanClose => Kind == FullScreenKind.Interstitial ? Elapsed >= CloseDelay - GameTime.Tolerance : Paid;

    /// <summary>A tap on the advertised product.</summary>
    public void Click()
    {
        if (!IsClosed) onClicked?.Invoke();
    }

    /// <summary>The close button: does nothing until it is shown.</summary>
    public void Close()
    {
        if (CanClose) End(FullScreenEnding.Completed);
    }

    /// <summary>The skip button of a rewarded video: it ends at once and pays nothing.</summary>
    public void Skip()
    {
        if (Kind == FullScreenKind.Rewarded && !Paid) End(FullScreenEnding.Skipped);
    }

    /// <summary>
    /// The back action: closes an interstitial; on a rewarded video still playing asks whether to give up the reward,
    /// and while that is asked, goes back to the video.
    /// </summary>
    public void Back()
    {
        if (Kind == FullScreenKind.Interstitial) End(CanClose ? FullScreenEnding.Completed : FullScreenEnding.Skipped);
        else if (Paid) End(FullScreenEnding.Completed);
        else AskingToGiveUp = !AskingToGiveUp;
    }

    public void GiveUp()
    {
        if (AskingToGiveUp) End(FullScreenEnding.Skipped);
    }

    public void KeepWatching() => AskingToGiveUp = false;

    internal void Advance(double seconds)
    {
        if (IsClosed || AskingToGiveUp) return;
        Elapsed = Math.Min(Length, Elapsed + seconds);
        if (Kind != FullScreenKind.Rewarded || Paid || Elapsed < Length - GameTime.Tolerance) return;
        Paid = true;
        onPaid?.Invoke();
    }

    private void End(FullScreenEnding ending)
    {
        if (IsClosed) return;
        IsClosed = true;
        AskingToGiveUp = false;
        onClosed(ending);
    }
}
