namespace CaseShop.Game;

/// The names under which the game loads its scenes.
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    /// What the dialogs' home and back buttons load: the shop front again, under a name of its own.
    public const string HomeMainMenu = "1_MainMenu";
    public const string ModeSelection = "ModeSelection";
    /// Every finished case the game keeps, opened from the shop front.
    public const string Gallery = "Gallery";

    /// The decoration scene of each mode number.
    public static readonly string[] Modes = { "Spray", "Acrylic", "Popit", "FillUp", "Marble" };
}
