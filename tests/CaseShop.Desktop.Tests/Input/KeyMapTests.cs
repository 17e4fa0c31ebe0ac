/*
 * Pins down how keyboard input becomes the engine's Key through two separate lookups. OfCharacter
 * takes the code of a typed character, and OfPlace takes a Raylib key by its position. Together
 * the tables keep the lookups apart: M is found by its character and gives null by its place,
 * while function and page keys are found by place.
 */
using CaseShop.Desktop.Input;
using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// 'é' is a letter too and still gives null, so being a letter is not enough.
    /// </summary>
    [Theory]
    [InlineData('m', Key.M)]
    [InlineData('M', Key.M)]
    [InlineData('a', Key.A)]
    [InlineData('Z', Key.Z)]
    [InlineData('é', null)]
    [InlineData('1', null)]
    [InlineData(' ', null)]
    public void A_typed_letter_is_its_key_in_either_case_and_anything_else_none(int character, Key? key) =>
        Assert.Equal(key, KeyMap.OfCharacter(character));

    [Theory]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.PageUp, Key.PageUp)]
    [InlineData(KeyboardKey.PageDown, Key.PageDown)]
    [InlineData(KeyboardKey.Home, Key.Home)]
    [InlineData(KeyboardKey.End, Key.End)]
    [InlineData(KeyboardKey.M, null)]
    [InlineData(KeyboardKey.Escape, null)]
    [InlineData(KeyboardKey.Left, null)]
    public void Only_the_function_keys_and_the_page_keys_are_taken_by_their_place(KeyboardKey pressed, Key? key) =>
        Assert.Equal(key, KeyMap.OfPlace(pressed));
}
