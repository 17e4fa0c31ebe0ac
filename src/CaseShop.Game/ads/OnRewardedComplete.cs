using CaseShop.Engine;

namespace CaseShop.Game;

/// Hands out what a paid-out rewarded video owes, as the saved keys record it: the reward of the caller that asked
/// last, and a waiting mode unlock. Rewards are owed only once a rewarded request has been made ("FreeCash" is 1).
/// A later hand-out removes its whole object.
public class OnRewardedComplete : Behaviour
{
    /// The object of the rewarded-video caller that asked last, in the running game; it lives only in memory.
    public static SceneObject? callBackObject
    {
        get => LiveRegistration.Running is { } world ? LastCallerIn(world) : null;
        set => NoteCaller(LiveRegistration.Game, value);
    }

    /// The object of the rewarded-video caller that asked last in <paramref name="world"/>.
    public static SceneObject? LastCallerIn(World world) => world.Registry.Find<LastCaller>()?.Object;

    /// Notes <paramref name="caller"/> as the one that asked last in <paramref name="world"/>.
    public static void NoteCaller(World world, SceneObject? caller) => world.Registry.GetOrAdd(() => new LastCaller()).Object = caller;

    public static OnRewardedComplete? instance => LiveRegistration.Of<OnRewardedComplete>();

    protected override void Awake()
    {
        if (!World.Registry.RegisterFirst(this)) SceneObject.Destroy();
    }

    public void GiveReward()
    {
        bool paying = Prefs.GetInt(SavedKeys.FreeCash) == 1;
        if (paying && Prefs.GetInt(SavedKeys.ItemUnlock) == 1)
        {
            Prefs.SetInt(SavedKeys.ItemUnlock, 0);
            if (LastCallerIn(World) is { IsAlive: true } caller) caller.SendMessage(nameof(RewardedVideoAdCaller.VideoWatches));
        }
        if (paying && Prefs.GetInt(SavedKeys.ModeUnlock) == 1)
        {
            Prefs.SetInt(SavedKeys.ModeUnlock, 0);
            Prefs.SetInt(SavedKeys.Mode(Prefs.GetInt(SavedKeys.ModeValue)), 1);
            World.Registry.Find<ModeSelection>()?.unlock();
        }
    }

    private sealed class LastCaller
    {
        public SceneObject? Object;
    }
}
