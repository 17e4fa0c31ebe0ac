using CaseShop.Engine;

namespace CaseShop.Game;

/// Notes whether the device could reach the network when a rewarded video was asked for.
public class WatchVideo : Behaviour
{
    /// Set once the network was reachable at a request, in the running game; nothing reads it.
    public static bool ischeckWatchvedio => LiveRegistration.Running?.Registry.Find<Reachability>()?.Seen ?? false;

    public static WatchVideo? instance => LiveRegistration.Of<WatchVideo>();

    protected override void Start() => World.Registry.Register(this);

    public void CallRewardedAd()
    {
        if (Platform.InternetReachable) World.Registry.GetOrAdd(() => new Reachability()).Seen = true;
    }

    private sealed class Reachability
    {
        public bool Seen;
    }
}
