namespace CaseShop.Release.Packages;

/// The Linux package: a .tar.gz of one CaseShop folder holding the game, its icon, a desktop entry that starts the
/// game beside it, and a script that adds that entry, with the folder's real place, to the player's menu.
public static class LinuxPackage
{
    public const string Folder = "CaseShop/", Executable = "CaseShop", DesktopEntry = "caseshop.desktop", Icon = "caseshop.png", MenuScript = "install-menu-entry.sh";

    // %k is where the entry itself lies: the game is started beside it, wherever the folder was unpacked. Quoted
    // arguments of Exec escape " ` $ and \ with a backslash, and the file itself doubles every backslash.
    public const string DesktopEntryText = """
        [Desktop Entry]
        Type=Application
        Name=CaseShop
        GenericName=Phone-case decorating game
        Comment=Run a phone-case shop: take the orders, decorate the cases, earn coins
        Exec=sh -c "exec \\"\\$(dirname \\"\\$0\\")/CaseShop\\"" %k
        Icon=caseshop
        Terminal=false
        Categories=Game;
        Keywords=phone;case;decorate;shop;

        """;

    private const string MenuScriptText = """
        #!/bin/sh
        # Adds CaseShop to this account's applications menu, started from this folder; run it again after moving the folder.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
        cp "$here/caseshop.png" "$data/icons/hicolor/256x256/apps/caseshop.png"
        # The folder's name written as a quoted Exec argument: \ " ` $ escaped, every backslash doubled, % as %%.
        game=$(printf '%s' "$here/CaseShop" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
        { grep -v '^Exec=' "$here/caseshop.desktop"; printf 'Exec="%s"\n' "$game"; } > "$data/applications/caseshop.desktop"
        echo "CaseShop is in the applications menu; it starts $here/CaseShop."

        """;

    public static string Write(string publishFolder, string outFolder, string version, byte[] iconPng)
    {
        var entries = PackageEntry.FromBuild(publishFolder, Executable, "linux-x64", Folder).ToList();
        entries.Add(new PackageEntry(Folder + DesktopEntry, PackageEntry.Runnable, Text(DesktopEntryText)));
        entries.Add(new PackageEntry(Folder + Icon, PackageEntry.Readable, iconPng));
        entries.Add(new PackageEntry(Folder + MenuScript, PackageEntry.Runnable, Text(MenuScriptText)));
        var path = Path.Combine(outFolder, $"CaseShop-{version}-linux-x64.tar.gz");
        PackageArchive.WriteTarGz(path, entries);
        return path;
    }

    private static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n"));
}
