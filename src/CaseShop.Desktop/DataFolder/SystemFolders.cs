using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.DataFolder;

/// What the machine says about where a player's files belong, each asked only when the rule needs it; tests pass
/// their own, so every system's rule runs anywhere.
/// <param name="LocalApplicationData">Windows' local application-data known folder; null or empty when it names none.</param>
/// <param name="AccountHome">The home the account database gives the user running the game; null where none is known.</param>
public sealed record SystemFolders(DesktopSystem System, Func<string, string?> Environment, Func<string?> LocalApplicationData, Func<string?> AccountHome)
{
    public static SystemFolders OfThisMachine { get; } = new(
        RunningSystem.Kind,
        global::System.Environment.GetEnvironmentVariable,
        () => global::System.Environment.GetFolderPath(global::System.Environment.SpecialFolder.LocalApplicationData, global::System.Environment.SpecialFolderOption.DoNotVerify),
        DataFolder.AccountHome.FromSystem);
}
