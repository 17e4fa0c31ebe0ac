/*
 * Pins down where exported pictures go on each system, using a faked SystemFolders so that no real
 * folder or variable is read. PicturesFolderRule.Resolve must return an absolute path in the faked
 * system's own style, or null when no candidate is absolute.
 */
using CaseShop.Desktop.DataFolder;
using CaseShop.Desktop.Platform;

namespace CaseShop.Desktop.Tests.DataFolder;

public class PicturesFolderRuleTests
{
    /// <summary>
    /// Linux tries XDG_PICTURES_DIR, the system's pictures folder, then Pictures under HOME or the
    /// account's home. With "photos" as the variable, the relative value is skipped and
    /// "/home/player/Bilder" wins. Windows falls back to USERPROFILE, which wins over HOME when
    /// both are set.
    /// </summary>
    [Theory]
    // system, XDG_PICTURES_DIR, HOME, USERPROFILE, the system's pictures folder, the account's home: where exports go
    [InlineData(DesktopSystem.Linux, "/data/photos", "/home/player", null, "/home/player/Bilder", null, "/data/photos")]
    [InlineData(DesktopSystem.Linux, "photos", "/home/player", null, "/home/player/Bilder", null, "/home/player/Bilder")]
    [InlineData(DesktopSystem.Linux, null, "/home/player", null, "", null, "/home/player/Pictures")]
    [InlineData(DesktopSystem.Linux, null, "relative", null, null, "/home/account", "/home/account/Pictures")]
    [InlineData(DesktopSystem.Linux, null, null, null, "relative/Pictures", null, null)]
    // macOS and Windows keep their own Pictures folder; XDG means nothing there.
    [InlineData(DesktopSystem.MacOS, "/data/photos", "/Users/player", null, "/Users/player/Pictures", null, "/Users/player/Pictures")]
    [InlineData(DesktopSystem.MacOS, null, "/Users/player", null, null, null, "/Users/player/Pictures")]
    [InlineData(DesktopSystem.Windows, "/data/photos", null, @"C:\Users\player", @"D:\Photos", null, @"D:\Photos")]
    [InlineData(DesktopSystem.Windows, null, @"C:\Home", @"C:\Users\player", null, null, @"C:\Users\player\Pictures")]
    [InlineData(DesktopSystem.Windows, null, null, @"Users\player", "", null, null)]
    public void Exports_go_where_each_system_keeps_its_pictures_and_only_into_an_absolute_folder(
        DesktopSystem system, string? xdgPicturesDir, string? home, string? userProfile, string? knownFolder, string? accountHome, string? expected)
    {
        // The third argument, the local application-data folder, is null throughout; the pictures
        // folder is the fifth. Swapping them would still compile, as both are functions returning
        // a string.
        var machine = new SystemFolders(
            system,
            name => name switch { "XDG_PICTURES_DIR" => xdgPicturesDir, "HOME" => home, "USERPROFILE" => userProfile, _ => null },
            () => null,
            () => accountHome,
            () => knownFolder);

        Assert.Equal(expected, PicturesFolderRule.Resolve(machine));
    }
}
