using CaseShop.Content;

namespace CaseShop.Release.Icons;

/// The game's icon in the file each system wants: CaseShop.ico for the Windows executable (committed beside the
/// program, as the build needs it), CaseShop.icns for the macOS bundle, caseshop.png for the Linux desktop entry.
public static class IconSet
{
    public const int DesktopSide = 256;
    public static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];

    public static IEnumerable<(string Name, byte[] Bytes)> Files()
    {
        yield return ("CaseShop.ico", WindowsIcon());
        yield return ("CaseShop.icns", IcnsFile.Of(GameIcon.Png));
        yield return ("caseshop.png", GameIcon.Png(DesktopSide));
    }

    public static byte[] WindowsIcon() => IcoFile.Of(WindowsSides.Select(side => (side, GameIcon.Png(side))).ToList());
}
