namespace CaseShop.Engine;

/// The ad networks of a world, simulated: they load with a delay, fill at a rate drawn from their own seeded
/// randomness, show their ads as overlays above every scene, and deliver every notification on the main loop, in the
/// frame step that follows the pointer events.
public sealed class AdNetworks
{
    private readonly World world;
    private readonly List<(double DueAt, Action Action)> pending = new();
    private readonly List<Action> due = new();

    internal AdNetworks(World world, int seed)
    {
        this.world = world;
        Random = new GameRandom(unchecked(seed * 31 + 17));
        Screen = new AdScreen(world);
        Primary = new PrimaryAdSdk(this);
        Secondary = new SecondaryAdSdk(this);
    }

    /// Read at every load and show, so a change is used by the next request.
    public AdSimulationSettings Settings { get; set; } = new();

    public PrimaryAdSdk Primary { get; }
    public SecondaryAdSdk Secondary { get; }
    public AdScreen Screen { get; }

    internal GameRandom Random { get; }
    internal GameLog Log => world.Log;
    internal double Now => world.Time.Now;

    /// Whether a load on <paramref name="unit"/> fills: one draw of the networks' randomness against its fill rate.
    internal bool Fills(AdNetworkSettings network, string unit) => Random.Value < network.FillRateOf(unit);

    /// Runs <paramref name="action"/> on the main loop once <paramref name="seconds"/> of game time have passed (at the earliest in the next frame).
    internal void After(double seconds, Action action) => pending.Add((world.Time.Now + Math.Max(0, seconds), action));

    internal void Run()
    {
        Screen.Run();
        if (pending.Count == 0) return;
        double now = world.Time.Now + GameTime.Tolerance;
        // Kept in place without a predicate: a lambda over now would be allocated on every frame's call.
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].DueAt <= now) due.Add(pending[i].Action);
            else pending[kept++] = pending[i];
        }
        if (due.Count == 0) return;
        pending.RemoveRange(kept, pending.Count - kept);
        foreach (var action in due)
        {
            try { action(); }
            catch (Exception e) { world.Log.Error($"An ad notification failed: {e}"); }
        }
        due.Clear();
    }
}
