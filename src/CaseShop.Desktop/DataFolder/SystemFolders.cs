using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.DataFolder;

/// What the machine says about where a player's files belong, each asked only when the rule needs it; tests pass
/// their own, so every system's rule runs anywhere.
/// <param name="LocalApplicationData">Windows' local application-data known folder; null or empty when it names none.</param>
/// <param name="AccountHome">The home the account database gives the user running the game; null where none is known.</param>
/// <param name="Pictures">The system's pictures folder (Windows' known folder; on Linux the desktop's user folders,
/// else ~/Pictures); null or empty when it names none.</param>
public sealed record SystemFolders(DesktopSystem System, Func<string, string?> Environment, Func<string?> LocalApplicationData, Func<string?> AccountHome,
    Func<string?>? Pictures = null)
{
    public static SystemFolders OfThisMachine { get; } = new(
        RunningSystem.Kind,
        global::System.Environment.GetEnvironmentVariable,
        () => KnownFolder(global::System.Environment.SpecialFolder.LocalApplicationData),
        DataFolder.AccountHome.FromSystem,
        () => KnownFolder(global::System.Environment.SpecialFolder.MyPictures));

    private static string KnownFolder(global::System.Environment.SpecialFolder folder) =>
        global::System.Environment.GetFolderPath(folder, global::System.Environment.SpecialFolderOption.DoNotVerify);
}
