using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// A scene control on a panel that asked for the loading ad: hiding the panel takes the loading ad down with it.
public sealed class LoadingAdHider : Behaviour
{
    protected override void OnDisable() => Service<RemoteValues>()?.HideLoadingAd();
}
