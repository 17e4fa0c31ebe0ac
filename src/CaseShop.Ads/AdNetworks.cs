namespace CaseShop.Ads;

/// <summary>
/// The ad networks of a world, simulated: they load with a delay, fill at a rate drawn from their own seeded
/// randomness, show their ads as overlays above every scene, and deliver every notification on the main loop, as
/// one of the world's delayed calls. One set per world, made the first time it is asked for.
/// </summary>
public sealed class AdNetworks
{
    private readonly World world;

    private AdNetworks(World world)
    {
        this.world = world;
        Random = new GameRandom(unchecked(world.Random.Seed * 31 + 17));
        Screen = new AdScreen(world);
        Primary = new PrimaryAdSdk(this);
        Secondary = new SecondaryAdSdk(this);
        world.AddFrameSystem(Screen);
    }

    /// <summary>The networks of <paramref name="world"/>.</summary>
    public static AdNetworks Of(World world) => world.Registry.GetOrAdd(static w => new AdNetworks(w));

    /// <summary>Read at every load and show, so a change is used by the next request.</summary>
    public AdSimulationSettings Settings { get; set; } = new();

    public PrimaryAdSdk Primary { get; }
    public SecondaryAdSdk Secondary { get; }
    public AdScreen Screen { get; }

    internal GameRandom Random { get; }

    /// <summary>Whether a load on <paramref name="unit"/> fills: one draw of the networks' randomness against its fill rate.</summary>
    internal bool Fills(AdNetworkSettings network, string unit) => Random.Value < network.FillRateOf(unit);

    /// <summary>Runs <paramref name="action"/> on the main loop once <paramref name="seconds"/> of game time have passed.</summary>
    internal void After(double seconds, Action action) => world.CallLater(seconds, action, "An ad notification");
}
