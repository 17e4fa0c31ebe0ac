using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Adds a scene's dialog manager with its six dialogs on a canvas above the scene: the remove-ads and unlock-all
/// offers, the watch-video offer, rate us, the win dialog (a panel its scene fills) and the exit question, and on a
/// screen that asks it, the question whether to leave the case. The container dims the scene and takes the taps meant
/// for it while a dialog is up. Dialogs start shrunk, as a closed one is left, so the first opening grows the same way
/// as every later one.
public static class Dialogs
{
    private const float ActionY = DialogKit.ActionY;
    private const string Door = "dialogs/door.svg";

    /// <param name="back">what the device's back does on this screen when no dialog is up.</param>
    public static UiManager Add(World world, GameContent content, ScreenBack back)
    {
        var canvas = Ui.Canvas(world, "DialogCanvas", sortingOrder: 10);
        var container = Ui.Fill(canvas, "Dialogues");
        container.AddComponent<Image>().Color = Palette.Ink.WithAlpha(0.55f);

        var manager = world.CreateObject("UiManager").AddComponent<UiManager>();
        var settings = content.Settings;
        manager.privacyPolicyUrl = settings.PrivacyPolicyUrl;
        manager.storeBaseUrl = settings.StoreBaseUrl;
        manager.developerId = settings.DeveloperId;
        manager.dialogues = container;
        manager.dialoguesGroup = container.AddComponent<CanvasGroup>();
        manager.screenBack = back;

        var kit = new DialogKit(content.Art, manager, container);
        manager.remove_ads_dialogue = RemoveAds(kit);
        manager.unlock_all_dialogue = UnlockAll(kit);
        manager.watchVideoDialogue = WatchVideo(kit);
        manager.rate_us_dialogue = RateUs(kit);
        manager.winDialogue = kit.Panel("Win", "Well done!", Palette.Mint, closable: false);
        manager.exit_dialogue = Exit(kit);
        if (back == ScreenBack.AskToLeave) manager.leave_dialogue = Leave(kit);

        container.SetActive(false);
        return manager;
    }

    private static SceneObject RemoveAds(DialogKit kit)
    {
        var d = kit.Panel("RemoveAds", "No more ads", Palette.Sky);
        kit.Picture(d, "dialogs/no_ads.svg").AddComponent<My_IdleBreath>().is_level_3 = true;
        kit.Body(d, "Play without any breaks, for good.");
        kit.Action(d, "Buy", "Buy", kit.Manager.Buy_RemoveAds_Bundle);
        kit.Manager.remove_ads_not_sold = kit.NotSold(d);
        return d;
    }

    private static SceneObject UnlockAll(DialogKit kit)
    {
        var d = kit.Panel("UnlockAll", "Every style", Palette.Lilac);
        kit.PulsingRow(d, "Modes", SceneNames.Modes, ModeArt.Pictures.Select(p => kit.Art.Svg(p, 150, 150)).ToArray(), 150);
        kit.Body(d, "Spray, acrylic, pop-it, fill-up and marble, all open at once.");
        kit.Action(d, "Buy", "Buy", kit.Manager.Buy_Unlock_All_Bundle);
        kit.Manager.unlock_all_not_sold = kit.NotSold(d);
        return d;
    }

    private static SceneObject WatchVideo(DialogKit kit)
    {
        var d = kit.Panel("WatchVideo", "Free reward", Palette.Lemon);
        kit.Picture(d, "dialogs/video.svg").AddComponent<My_IdleBreath>().is_level_3 = true;
        kit.Body(d, "Watch a short video and get a reward.");
        kit.Action(d, "Watch", "Watch", Buttons.WithClick(d.World, () =>
        {
            d.World.Registry.Use<RemoteValues>()?.ShowRewardedVideo();
            kit.Manager.Hide_All_Dialogues();
        }));
        return d;
    }

    private static SceneObject RateUs(DialogKit kit)
    {
        var d = kit.Panel("RateUs", "Like the shop?", Palette.Peach);
        var star = kit.Art.Svg("ui/star.svg", 140, 140, Palette.Lemon);
        kit.PulsingRow(d, "Stars", Enumerable.Range(1, 5).Select(i => $"Star{i}").ToArray(), Enumerable.Repeat(star, 5).ToArray(), 140);
        kit.Body(d, "Give us five stars and tell your friends!");
        kit.Action(d, "Rate", "Rate us", kit.Manager.RateGame);
        return d;
    }

    private static SceneObject Exit(DialogKit kit) =>
        Question(kit, "Exit", "Closing time?", "Close the shop for today?", Door, ("Yes", kit.Manager.ExitGame), "No");

    private static SceneObject Leave(DialogKit kit) =>
        Question(kit, "Leave", "Leave this case?", "The customer's order will be lost.", Door, ("Leave", kit.Manager.Click_Home_Btn), "Stay");

    /// A question of <paramref name="manager"/> laid out as the exit question, for a screen that asks before it gives
    /// something up; its picture is the SVG file at <paramref name="picture"/>.
    public static SceneObject AddQuestion(UiManager manager, ArtLibrary art, string name, string title, string body, string picture,
        (string Label, Action Go) yes, string noLabel) =>
        Question(new DialogKit(art, manager, manager.dialogues), name, title, body, picture, yes, noLabel);

    /// A question of giving something up: a wobbling picture, a line, the giving-up button on the left and the keeping
    /// one (which closes the question, and pulses to draw the eye) on the right; the buttons are named Yes and No
    /// whatever they say.
    private static SceneObject Question(DialogKit kit, string name, string title, string body, string picture, (string Label, Action Go) yes, string noLabel)
    {
        var d = kit.Panel(name, title, Palette.Pink);
        kit.Picture(d, picture).AddComponent<My_RotationShaker>();
        kit.Body(d, body);
        Buttons.Pill(d, "Yes", yes.Label, new Vector2(-200, ActionY), 340, Palette.InkSoft, kit.Art, yes.Go);
        Buttons.Pill(d, "No", noLabel, new Vector2(200, ActionY), 340, Palette.PinkDeep, kit.Art, Buttons.WithClick(d.World, kit.Manager.Hide_All_Dialogues))
            .SceneObject.AddComponent<My_Popup>();
        return d;
    }
}
