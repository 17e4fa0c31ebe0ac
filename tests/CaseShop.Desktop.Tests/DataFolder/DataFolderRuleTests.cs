/*
 * Pins down which folder holds the player's data on each system, and what the player is told when
 * none can be found. The machine is faked through SystemFolders, whose delegates return the row's
 * values, so rows for all three systems run on one host without touching its real environment.
 * DataFolderRule.Resolve turns that into a path or null, and WhyNone supplies the explanation for
 * null.
 */
using CaseShop.Desktop.DataFolder;
using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.Tests.DataFolder;

public class DataFolderRuleTests
{
    /// <summary>
    /// On Linux the candidates are tried in order: XDG_DATA_HOME, HOME, then the account's home.
    /// One that is unset, empty or relative is passed over: "relative/xdg" with HOME "/home/player"
    /// gives "/home/player/.local/share/caseshop". When none is left the result is null, never a
    /// path relative to the working directory. "C:relative" also counts as relative, since it
    /// depends on the drive's current folder.
    /// </summary>
    [Theory]
    // system, XDG_DATA_HOME, HOME, LOCALAPPDATA, the known local application-data folder, the account's home: the data folder
    [InlineData(DesktopSystem.Linux, "/data/xdg", "/home/player", null, null, null, "/data/xdg/caseshop")]
    [InlineData(DesktopSystem.Linux, "/data/xdg/", "/home/player", null, null, null, "/data/xdg/caseshop")]
    [InlineData(DesktopSystem.Linux, "", "/home/player", null, null, null, "/home/player/.local/share/caseshop")]
    [InlineData(DesktopSystem.Linux, "relative/xdg", "/home/player", null, null, null, "/home/player/.local/share/caseshop")]
    [InlineData(DesktopSystem.Linux, null, null, null, null, "/home/account", "/home/account/.local/share/caseshop")]
    [InlineData(DesktopSystem.Linux, null, "", null, null, "/home/account", "/home/account/.local/share/caseshop")]
    [InlineData(DesktopSystem.Linux, null, "relative/home", null, null, "/home/account", "/home/account/.local/share/caseshop")]
    [InlineData(DesktopSystem.Linux, null, "relative/home", null, null, null, null)]
    [InlineData(DesktopSystem.Linux, null, null, null, null, "relative/account", null)]
    [InlineData(DesktopSystem.Linux, null, "/", null, null, null, "/.local/share/caseshop")]
    // macOS keeps application data in the home's Library, whatever XDG says.
    [InlineData(DesktopSystem.MacOS, "/data/xdg", "/Users/player", null, null, null, "/Users/player/Library/Application Support/CaseShop")]
    [InlineData(DesktopSystem.MacOS, null, "relative", null, null, "/Users/account", "/Users/account/Library/Application Support/CaseShop")]
    [InlineData(DesktopSystem.MacOS, null, null, null, null, null, null)]
    // Windows asks its known folder first; the variable serves when the system names none; no home is looked at.
    [InlineData(DesktopSystem.Windows, null, null, @"C:\Env\Local", @"C:\Users\player\AppData\Local", null, @"C:\Users\player\AppData\Local\CaseShop")]
    [InlineData(DesktopSystem.Windows, null, null, @"C:\Users\player\AppData\Local", "", null, @"C:\Users\player\AppData\Local\CaseShop")]
    [InlineData(DesktopSystem.Windows, null, null, @"D:/Local/", null, null, @"D:/Local\CaseShop")]
    [InlineData(DesktopSystem.Windows, null, null, @"\\server\profiles\player", null, null, @"\\server\profiles\player\CaseShop")]
    [InlineData(DesktopSystem.Windows, null, null, @"C:relative", @"Local", null, null)]
    [InlineData(DesktopSystem.Windows, "/data/xdg", @"C:\Users\player", null, null, "/home/account", null)]
    public void Each_system_keeps_the_data_where_its_players_expect_and_only_in_an_absolute_folder(
        DesktopSystem system, string? xdgDataHome, string? homeVariable, string? localAppDataVariable, string? knownFolder, string? accountHome, string? expected)
    {
        // Any variable the row does not cover reads as unset, so a rule that starts to consult
        // another one needs a new column here.
        var machine = new SystemFolders(
            system,
            name => name switch { "XDG_DATA_HOME" => xdgDataHome, "HOME" => homeVariable, "LOCALAPPDATA" => localAppDataVariable, _ => null },
            () => knownFolder,
            () => accountHome);

        // Compares exact text, so separators must follow the faked system and not the host:
        // "D:/Local/" loses its last slash, keeps the inner one and is joined with a backslash.
        Assert.Equal(expected, DataFolderRule.Resolve(machine));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "HOME")]
    [InlineData(DesktopSystem.MacOS, "HOME")]
    [InlineData(DesktopSystem.Windows, "LOCALAPPDATA")]
    public void Without_a_known_folder_the_player_is_told_what_is_missing_and_how_to_give_one(DesktopSystem system, string missing)
    {
        var why = DataFolderRule.WhyNone(system);

        Assert.Contains(missing, why);
        // The message must also offer the command-line option, the way out when the environment
        // cannot be changed.
        Assert.Contains("--data-dir", why);
    }
}
