namespace CaseShop.Desktop.Platform;

/// The desktop systems the game is built for; each keeps a player's data and opens web pages its own way.
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
