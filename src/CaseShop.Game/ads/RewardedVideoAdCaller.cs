using CaseShop.Engine;

namespace CaseShop.Game;

/// On a button: asks for a rewarded video for one of three rewards: unlocking an item (whose key is this object's
/// name; an item already unlocked takes its button away at once), free coins, or else the double pay of the win dialog.
public class RewardedVideoAdCaller : Behaviour
{
    public const int FreeCoins = 100;

    public bool isUnlock;
    /// Tested only when isUnlock is off.
    public bool isFreeCoins;

    protected override void Awake()
    {
        if (isUnlock && Prefs.GetInt(Name) == 1)
        {
            SceneObject.Destroy();
            return;
        }
        GetComponent<Button>()?.AddListener(WatchRewardedVideo);
    }

    public void WatchRewardedVideo()
    {
        OnRewardedComplete.NoteCaller(World, SceneObject);
        Prefs.SetInt(SavedKeys.ItemUnlock, 1);
        Service<RemoteValues>()?.ShowRewardedVideo();
    }

    public void VideoWatches()
    {
        if (isUnlock)
        {
            Prefs.SetInt(Name, 1);
            SceneObject.Destroy();
        }
        else if (isFreeCoins)
        {
            GameManager.In(World).AddCoins(FreeCoins);
            FindObjectOfType<UiManager>()?.Hide_All_Dialogues();
            FindObjectOfType<UpgradeShop>()?.RefreshShop();
        }
        else FindObjectOfType<PaintScene>()?.OnClickClaimDoubleButton();
    }
}
