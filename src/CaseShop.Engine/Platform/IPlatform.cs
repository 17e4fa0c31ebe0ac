namespace CaseShop.Engine;

/// <summary>What the operating system provides to the game. Hosts implement it; scripts reach it through PlatformServices.</summary>
public interface IPlatform
{
    PlatformKind Kind { get; }
    bool IsEditor { get; }
    bool InternetReachable { get; }
    string PackageIdentifier { get; }
    bool KeepScreenAwake { get; set; }
    /// <summary>Whether the game fills the screen; the host shows the change from its next frame.</summary>
    bool FullScreen { get; set; }
    /// <summary>The game's version as its build names it.</summary>
    string Version { get; }
    /// <summary>The local calendar date and time, for what goes by days; game time never reads it.</summary>
    DateTime LocalNow { get; }
    /// <summary>The folder the player keeps pictures in, where the game puts a picture the player asks for; null when the system names none.</summary>
    string? PicturesFolder { get; }
    /// <summary>Opens an address that PlatformServices has already checked to be http or https.</summary>
    void OpenUrl(Uri address);
    void Quit();
}
