using CaseShop.Engine;

namespace CaseShop.Game;

/// On a panel: half a second after the panel is first shown it asks for the loading ad (for a top or bottom panel;
/// corner panels ask for nothing), and when the panel is hidden it can hide the standard banner.
public class BannerCallingScript : Behaviour
{
    private const float CallDelay = 0.5f;

    public BannerType banType;
    public bool hide;

    protected override void Start() => Invoke(nameof(CallBanner), CallDelay);

    public void CallBanner()
    {
        if (banType is BannerType.Top or BannerType.Bottom) Service<RemoteValues>()?.ShowLoadingAd();
    }

    protected override void OnDisable()
    {
        if (hide) Service<RemoteValues>()?.HideBanner();
    }
}
