namespace CaseShop.Ads;

/// <summary>
/// What the ad networks show above every scene: the banners that are up, and at most one full-screen ad. While a
/// full-screen ad is open it captures the pointer, so the scene below takes no pointer input (until the finger that
/// closed it is lifted), and, running as a frame system, it takes the back action before the scene.
/// </summary>
public sealed class AdScreen : IFrameSystem
{
    private readonly World world;
    private readonly List<PrimaryBanner> banners = new();

    internal AdScreen(World world) => this.world = world;

    /// <summary>Every banner not yet released, shown or not.</summary>
    public IReadOnlyList<PrimaryBanner> Banners => banners;

    public FullScreenAd? FullScreen { get; private set; }

    internal void Add(PrimaryBanner banner) => banners.Add(banner);
    internal void Remove(PrimaryBanner banner) => banners.Remove(banner);

    /// <summary>Puts a full-screen ad up; false when one is already up.</summary>
    internal bool Open(FullScreenAd ad)
    {
        if (FullScreen is { IsClosed: false }) return false;
        FullScreen = ad;
        world.Input.Capture(this);
        return true;
    }

    void IFrameSystem.Run()
    {
        var input = world.Input;
        if (FullScreen is { } ad)
        {
            if (ad.IsClosed) FullScreen = null;
            else
            {
                if (input.TakeBackPress()) ad.Back();
                ad.Advance(world.Time.DeltaTime);
                if (ad.IsClosed) FullScreen = null;
            }
        }
        if (FullScreen is null) input.Release(this);
    }
}
