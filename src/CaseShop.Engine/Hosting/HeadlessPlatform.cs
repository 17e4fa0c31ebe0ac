namespace CaseShop.Engine;

/// <summary>A platform for tests and tools: remembers the addresses it was asked to open and whether it was asked to quit.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public HeadlessPlatform(PlatformKind kind = PlatformKind.Android, string packageIdentifier = "com.caseshop.game")
    {
        Kind = kind;
        PackageIdentifier = packageIdentifier;
    }

    public PlatformKind Kind { get; }
    public bool IsEditor => Kind == PlatformKind.WindowsEditor;
    public bool InternetReachable { get; set; } = true;
    public string PackageIdentifier { get; }
    public bool KeepScreenAwake { get; set; }
    public bool FullScreen { get; set; }
    public string Version { get; init; } = "1.0.0+0123456789abcdef";
    /// <summary>A fixed local date and time that tests move as they need.</summary>
    public DateTime LocalNow { get; set; } = new(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);
    /// <summary>None unless a test gives one.</summary>
    public string? PicturesFolder { get; set; }
    public List<Uri> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);
    public void Quit() => QuitRequested = true;
}
