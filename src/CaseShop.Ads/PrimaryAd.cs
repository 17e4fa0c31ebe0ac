namespace CaseShop.Ads;

/// <summary>
/// An ad handle of the primary network for one ad unit: loads once per request, answering loaded or failed to load
/// after the unit's delay, and says opening and closed around its time on screen. A released handle hears nothing more.
/// </summary>
public abstract class PrimaryAd
{
    private protected readonly AdNetworks networks;
    private int loadsAsked;

    private protected PrimaryAd(AdNetworks networks, string unitId)
    {
        this.networks = networks;
        UnitId = unitId;
    }

    public string UnitId { get; }
    public bool IsReleased { get; private set; }
    private protected bool Ready { get; set; }

    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<LoadFailure>? FailedToLoad;
    public event EventHandler<EventArgs>? Opening;
    public event EventHandler<EventArgs>? Closed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var settings = networks.Settings.Primary;
        int load = ++loadsAsked;
        networks.After(settings.LoadDelayOf(UnitId), () =>
        {
            if (IsReleased || load != loadsAsked) return;
            if (networks.Fills(settings, UnitId))
            {
                Ready = true;
                Loaded?.Invoke(this, EventArgs.Empty);
            }
            else FailedToLoad?.Invoke(this, new LoadFailure(settings.FailureTextOf(UnitId)));
        });
    }

    /// <summary>Releases the handle in the network; an ad of it on screen stays until it is closed.</summary>
    public void Destroy()
    {
        IsReleased = true;
        Ready = false;
        OnReleased();
    }

    private protected virtual void OnReleased() { }

    private protected void RaiseOpening() => Opening?.Invoke(this, EventArgs.Empty);
    private protected void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
}
