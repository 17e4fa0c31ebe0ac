using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// A scene control that puts the standard banner up at its position shortly after the scene starts (once the ad
/// network has had time to make it) and takes it down when the scene ends.
public sealed class SceneBanner : Behaviour
{
    private const float ShowDelay = 0.5f;

    public BannerType position = BannerType.Bottom;

    protected override void Start() => Invoke(nameof(Show), ShowDelay);

    public void Show()
    {
        var switches = Service<RemoteValues>();
        if (switches is null) return;
        switch (position)
        {
            case BannerType.Top: switches.ShowBannerTop(); break;
            case BannerType.TopLeft: switches.ShowBannerTopLeft(); break;
            case BannerType.TopRight: switches.ShowBannerTopRight(); break;
            case BannerType.BottomLeft: switches.ShowBannerBottomLeft(); break;
            case BannerType.BottomRight: switches.ShowBannerBottomRight(); break;
            default: switches.ShowBannerBottom(); break;
        }
    }

    protected override void OnDisable() => Service<RemoteValues>()?.HideBanner();
}
