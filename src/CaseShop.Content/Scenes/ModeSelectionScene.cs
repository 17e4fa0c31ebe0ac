using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The mode picker: a card for each decoration mode with its picture and, until the mode is unlocked, a lock badge
/// (child 0 of the card); a home button, the two offers, the settings gear, and the layer that fades in before a mode
/// starts.
public static class ModeSelectionScene
{
    private static readonly Vector2 CardSize = new(440, 440);
    private static readonly Vector2[] CardPositions =
    {
        new(-240, 420), new(240, 420), new(-240, -50), new(240, -50), new(0, -520),
    };
    private static readonly Color[] CardColours = { Palette.Pink, Palette.Lilac, Palette.Mint, Palette.Sky, Palette.Lemon };

    public static void Build(World world, GameContent content)
    {
        var art = content.Art;
        var scene = SceneScaffold.Begin(world, content).WithSoundCues().WithDialogs(ScreenBack.GoHome).WithSettings().WithFadingLayer();
        var canvas = scene.Canvas;
        Ui.Fill(canvas, "Background").AddComponent<Image>().Sprite = art.Procedural(Patterns.VerticalGradient(Palette.Blush, Palette.Cream), 64, 256);
        Ui.Text(canvas, "Title", "Pick a style", new Vector2(0, 720), new Vector2(660, 160), 68, Palette.Ink)
            .SceneObject.AddComponent<My_IdleBreath>().is_level_2 = true;

        var picker = world.CreateObject("ModeSelection").AddComponent<ModeSelection>();
        var cards = Ui.Fill(canvas, "ModeButtons");
        picker.modeButton = Enumerable.Range(0, SceneNames.Modes.Length).Select(n => ModeCard(cards, art, picker, n)).ToArray();

        var dialogs = scene.Dialogs;
        Buttons.Round(canvas, "Home", art.Svg("icons/home.svg", 90, 90), new Vector2(-420, 850), 150, Palette.PinkDeep, art, dialogs.Click_Home_Btn)
            .SceneObject.AddComponent<My_Popup>();
        Buttons.Round(canvas, "NoAds", art.Svg("dialogs/no_ads.svg", 90, 90), new Vector2(250, 850), 150, Palette.Sky, art,
            Buttons.WithClick(world, () => dialogs.OpenDialogue(dialogs.remove_ads_dialogue))).SceneObject.AddComponent<My_Popup>();
        SettingsDialog.Gear(canvas, new Vector2(420, 850), 150, Palette.Lilac, dialogs, art);
        var unlockAll = Buttons.Pill(canvas, "UnlockAll", "Unlock all", new Vector2(0, -858), 560, Palette.PinkDeep, art,
            Buttons.WithClick(world, () => dialogs.OpenDialogue(dialogs.unlock_all_dialogue)), labelSize: 60).SceneObject;
        unlockAll.AddComponent<My_Shaker>();
        // The badge sits on the pill's rounded end, clear of the label.
        Ui.Image(unlockAll, "Lock", new Vector2(-262, 62), new Vector2(100, 110), art.Svg("ui/lock.svg", 100, 110))
            .SceneObject.AddComponent<My_RotationShaker>();
        picker.fadingLayer = scene.FadingLayer;
    }

    private static Button ModeCard(SceneObject parent, ArtLibrary art, ModeSelection picker, int n)
    {
        var card = Ui.Button(parent, SceneNames.Modes[n], CardPositions[n], CardSize, art.Svg("modes/card.svg", 440, 440, CardColours[n]), Palette.White,
            Buttons.WithClick(parent.World, () => picker.CheckLock(n)));
        var breath = card.SceneObject.AddComponent<My_IdleBreath>();
        breath.is_level_1 = n % 2 == 0;
        breath.is_level_2 = n % 2 == 1;

        // The badge has to be child 0; the picture leaves the card's corner free for it.
        Ui.Image(card.SceneObject, "Lock", new Vector2(-178, 172), new Vector2(120, 132), art.Svg("ui/lock.svg", 120, 132))
            .SceneObject.AddComponent<My_RotationShaker>();
        Ui.Image(card.SceneObject, "Picture", new Vector2(0, 45), new Vector2(260, 260), art.Svg(ModeArt.Pictures[n], 260, 260));
        Ui.Text(card.SceneObject, "Label", ModeArt.Labels[n], new Vector2(0, -152), new Vector2(400, 90), 64, Palette.White).Outlined(6);
        return card;
    }
}
