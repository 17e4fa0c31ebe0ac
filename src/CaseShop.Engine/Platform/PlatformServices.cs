namespace CaseShop.Engine;

/// <summary>The platform as scripts see it. Only absolute http and https addresses are ever handed on to be opened.</summary>
public sealed class PlatformServices
{
    private readonly IPlatform platform;
    private readonly GameLog log;

    public PlatformServices(IPlatform platform, GameLog log)
    {
        this.platform = platform;
        this.log = log;
    }

    public PlatformKind Kind => platform.Kind;
    public bool IsEditor => platform.IsEditor;
    public bool InternetReachable => platform.InternetReachable;
    public string PackageIdentifier => platform.PackageIdentifier;

    public DateTime LocalNow => platform.LocalNow;

    /// <summary>Whether the game fills the screen; the host shows the change from its next frame.</summary>
    public bool FullScreen
    {
        get => platform.FullScreen;
        set => platform.FullScreen = value;
    }

    /// <summary>The game's version as its build names it.</summary>
    public string Version => platform.Version;

    /// <summary>The folder the player keeps pictures in; null when the system names none.</summary>
    public string? PicturesFolder => platform.PicturesFolder;

    public bool KeepScreenAwake
    {
        get => platform.KeepScreenAwake;
        set => platform.KeepScreenAwake = value;
    }

    /// <summary>Returns false, with a warning in the log, for anything but an absolute http or https address.</summary>
    public bool OpenUrl(string address)
    {
        if (!IsWebAddress(address, out var uri))
        {
            log.Warning($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }
        platform.OpenUrl(uri);
        return true;
    }

    public void Quit() => platform.Quit();

    public static bool IsWebAddress(string address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
