namespace CaseShop.Engine;

/// What the operating system provides to the game. Hosts implement it; scripts reach it through PlatformServices.
public interface IPlatform
{
    PlatformKind Kind { get; }
    bool IsEditor { get; }
    bool InternetReachable { get; }
    string PackageIdentifier { get; }
    bool KeepScreenAwake { get; set; }
    /// The local calendar date and time, for what goes by days; game time never reads it.
    DateTime LocalNow { get; }
    /// Opens an address that PlatformServices has already checked to be http or https.
    void OpenUrl(Uri address);
    void Quit();
}
