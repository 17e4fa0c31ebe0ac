using CaseShop.Engine;

namespace CaseShop.Game;

/// The placement switches that scenes call for ads; they forward to the sequencer unless timed-ads mode is on.
/// The first live one is registered; a later one is neither registered nor removed.
public class RemoteValues : Behaviour
{
    public AdsLoader AdManager = null!;
    /// Timed-ads mode: the interstitial placements do nothing, a timer shows interstitials instead.
    public bool RandomAds;

    public static RemoteValues? Instance => LiveRegistration.Of<RemoteValues>();

    protected override void Awake() => World.Registry.RegisterFirst(this);

    public void mainMenuAds()
    {
        if (!RandomAds) AdManager.MainMenu_Ads();
    }

    public void gameOverScreenAds()
    {
        if (!RandomAds) AdManager.GameOver_StartScreenAds();
    }

    public void gameOverNextAds()
    {
        if (!RandomAds) AdManager.GameOver_NextAds();
    }

    public void ShowRewardedVideo() => AdManager.FreeCash();
}
