namespace CaseShop.Engine;

/// <summary>What the operating system provides to the game. Hosts implement it; scripts reach it through PlatformServices.</summary>
public interface IPlatform
{
    PlatformKind Kind { get; }
    bool IsEditor { get; }
    bool InternetReachable { get; }
    string PackageIdentifier { get; }
    bool KeepScreenAwake { get; set; }
    /// <summary>The local calendar date and time, for what goes by days; game time never reads it.</summary>
    DateTime LocalNow { get; }
    /// <summary>Opens an address that PlatformServices has already checked to be http or https.</summary>
    void OpenUrl(Uri address);
    void Quit();
}
