using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Input;

/// The window's keys as the engine names them: a letter by the character it types in the player's keyboard layout
/// (so M is the key marked M, wherever it sits), a function key and a key that moves through a page by its place.
public static class KeyMap
{
    /// The letter key that typed <paramref name="character"/> (either case), or none.
    public static Key? OfCharacter(int character) => character switch
    {
        >= 'a' and <= 'z' => Key.A + (character - 'a'),
        >= 'A' and <= 'Z' => Key.A + (character - 'A'),
        _ => null,
    };

    /// The function key or page key <paramref name="key"/> is, or none.
    public static Key? OfPlace(KeyboardKey key) => key switch
    {
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        _ => null,
    };
}
