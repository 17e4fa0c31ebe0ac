using CaseShop.Engine;

namespace CaseShop.Game;

/// Notes whether the device could reach the network when a rewarded video was asked for.
public class WatchVideo : Behaviour
{
    /// Set once the network was reachable at a request, in the running game; nothing reads it.
    public static bool ischeckWatchvedio
    {
        get => World.Current?.Registry.Find<Reachability>()?.Seen ?? false;
        set
        {
            if (World.Current is { } world) world.Registry.GetOrAdd(() => new Reachability()).Seen = value;
        }
    }

    public static WatchVideo? instance => LiveRegistration.Of<WatchVideo>();

    protected override void Start() => World.Registry.Register(this);

    public void CallRewardedAd()
    {
        if (Platform.InternetReachable) ischeckWatchvedio = true;
    }

    private sealed class Reachability
    {
        public bool Seen;
    }
}
