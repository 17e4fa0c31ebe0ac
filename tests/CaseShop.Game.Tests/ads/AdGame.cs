using CaseShop.Ads;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// A headless game with the real persistent ad object, whose simulated networks always fill (or never, per unit)
/// after the usual second, with the decoration scenes stood in by empty ones where they do not exist.
public static class AdGame
{
    public const string Overlay = "AdOverlays/FullScreen";

    public static HeadlessHost Start(string scene, SavedPrefs? prefs = null, HeadlessPlatform? platform = null, AdSimulationSettings? networks = null)
    {
        var host = GameFixture.Start(scene, prefs, platform: platform);
        AdNetworks.Of(host.World).Settings = networks ?? AlwaysFill;
        foreach (var mode in SceneNames.Modes)
            if (!host.World.Scenes.IsRegistered(mode)) host.World.Scenes.Register(mode, StandIn);
        return host;
    }

    /// A decoration scene once its case art is made and the networks have loaded.
    public static HeadlessHost StartDecoration(string scene, SavedPrefs prefs)
    {
        var host = Start(scene, prefs);
        host.StepFrames(2);
        Assert.True(host.Get<CaseArtLoading>("CaseArt").IsDone, "the case art is not made");
        host.Step(1.5);
        return host;
    }

    /// A bare scene (a camera only) with the ad object built from <paramref name="ads"/>, its networks set as given.
    public static HeadlessHost StartBare(AdSettings? ads = null, SavedPrefs? prefs = null, HeadlessPlatform? platform = null, AdSimulationSettings? networks = null)
    {
        var host = new HeadlessHost(1, prefs, platform);
        host.World.Scenes.Register("AdTest", world =>
        {
            StandIn(world);
            AdObjectBuilder.EnsureBuilt(world, GameFixture.Content, ads);
        });
        host.World.Scenes.Register("Other", StandIn);
        host.LoadScene("AdTest");
        AdNetworks.Of(host.World).Settings = networks ?? AlwaysFill;
        return host;
    }

    /// Steps past the networks' start-up and their first loads.
    public static HeadlessHost Ready(this HeadlessHost host)
    {
        host.Step(1.5);
        return host;
    }

    public static AdsLoader Loader => AdsLoader.instance!;
    public static AdMobAds Primary => AdMobAds.instance!;

    /// The log lines written since <paramref name="from"/>, in order.
    public static List<string> LinesSince(this HeadlessHost host, int from) => host.Log.Entries.Skip(from).Select(e => e.Message).ToList();

    private static void StandIn(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new System.Numerics.Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
    }

    /// Both networks fill every load after a second; a rewarded video lasts three seconds.
    public static readonly AdSimulationSettings AlwaysFill = new()
    {
        Primary = new AdNetworkSettings { FillRate = 1, RewardedLength = 3 },
        Secondary = new AdNetworkSettings { FillRate = 1, RewardedLength = 3 },
    };

    /// Every network load fails; only the units listed fill.
    public static AdSimulationSettings Filling(params string[] units) => new()
    {
        Primary = new AdNetworkSettings { FillRate = 0, RewardedLength = 3, Units = units.ToDictionary(u => u, _ => new AdUnitSettings { FillRate = 1 }) },
        Secondary = new AdNetworkSettings { FillRate = 0, RewardedLength = 3, Units = units.ToDictionary(u => u, _ => new AdUnitSettings { FillRate = 1 }) },
    };

    public static FullScreenAd? FullScreen(HeadlessHost host) => AdNetworks.Of(host.World).Screen.FullScreen;

    public static bool OverlayShown(HeadlessHost host) => host.Find(Overlay).ActiveInHierarchy;

    /// Lets a rewarded video play to its end, then taps its collect button.
    public static void WatchToTheEnd(HeadlessHost host)
    {
        var ad = FullScreen(host) ?? throw new InvalidOperationException("No full-screen ad is up.");
        host.Step(ad.Remaining + 0.1);
        host.Tap(Overlay + "/Rewarded/Collect");
    }
}
