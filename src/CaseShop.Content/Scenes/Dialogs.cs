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
    private static readonly Vector2 PanelSize = new(900, 1100);
    private const float TitleY = 440;
    private const float ActionY = -360;
    private const float ClosedScale = 0.3f;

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
        return d;
    }

    private static SceneObject UnlockAll(DialogKit kit)
    {
        var d = kit.Panel("UnlockAll", "Every style", Palette.Lilac);
        kit.PulsingRow(d, "Modes", SceneNames.Modes, ModeArt.Pictures.Select(p => kit.Art.Svg(p, 150, 150)).ToArray(), 150);
        kit.Body(d, "Spray, acrylic, pop-it, fill-up and marble, all open at once.");
        kit.Action(d, "Buy", "Buy", kit.Manager.Buy_Unlock_All_Bundle);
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
        Question(kit, "Exit", "Closing time?", "Close the shop for today?", ("Yes", kit.Manager.ExitGame), "No");

    private static SceneObject Leave(DialogKit kit) =>
        Question(kit, "Leave", "Leave this case?", "The customer's order will be lost.", ("Leave", kit.Manager.Click_Home_Btn), "Stay");

    /// A question of going away: the door, a line, the going button on the left and the staying one (which closes
    /// the question, and pulses to draw the eye) on the right; the buttons are named Yes and No whatever they say.
    private static SceneObject Question(DialogKit kit, string name, string title, string body, (string Label, Action Go) yes, string noLabel)
    {
        var d = kit.Panel(name, title, Palette.Pink);
        kit.Picture(d, "dialogs/door.svg").AddComponent<My_RotationShaker>();
        kit.Body(d, body);
        Buttons.Pill(d, "Yes", yes.Label, new Vector2(-200, ActionY), 340, Palette.InkSoft, kit.Art, yes.Go);
        Buttons.Pill(d, "No", noLabel, new Vector2(200, ActionY), 340, Palette.PinkDeep, kit.Art, Buttons.WithClick(d.World, kit.Manager.Hide_All_Dialogues))
            .SceneObject.AddComponent<My_Popup>();
        return d;
    }

    /// The pieces every dialog is made of, laid out the same way on the shared panel.
    private sealed class DialogKit
    {
        private readonly SceneObject container;

        public DialogKit(ArtLibrary art, UiManager manager, SceneObject container)
        {
            Art = art;
            Manager = manager;
            this.container = container;
        }

        public ArtLibrary Art { get; }
        public UiManager Manager { get; }

        public SceneObject Panel(string name, string title, Color header, bool closable = true)
        {
            var panel = Ui.Image(container, name, Vector2.Zero, PanelSize, Art.Procedural(UiShapes.Panel(header), (int)PanelSize.X, (int)PanelSize.Y)).SceneObject;
            Ui.Text(panel, "Title", title, new Vector2(0, TitleY), new Vector2(720, 150), 68, Palette.White).Outlined(6.8f);
            if (closable)
            {
                Ui.Button(panel, "Close", new Vector2(400, 500), new Vector2(140, 147), Art.Svg("ui/close.svg", 140, 147), Palette.White,
                    Buttons.WithClick(panel.World, Manager.Hide_All_Dialogues));
            }
            panel.Transform.LocalScale = new Vector3(ClosedScale, ClosedScale, 1);
            panel.SetActive(false);
            return panel;
        }

        public SceneObject Picture(SceneObject panel, string path) =>
            Ui.Image(panel, "Picture", new Vector2(0, 160), new Vector2(320, 320), Art.Svg(path, 320, 320)).SceneObject;

        /// Five pictures in a zigzag row, each pulsing a little slower than the one before.
        public void PulsingRow(SceneObject panel, string name, string[] names, Sprite[] pictures, float size)
        {
            var row = Ui.Element(panel, name, new Vector2(0, 170), new Vector2(800, 200));
            for (int i = 0; i < pictures.Length; i++)
            {
                var picture = Ui.Image(row, names[i], new Vector2(-300 + 150 * i, i % 2 == 0 ? 20 : -20), new Vector2(size, size), pictures[i]);
                picture.SceneObject.AddComponent<My_Popup>().time = 0.6f + 0.1f * i;
            }
        }

        public void Body(SceneObject panel, string text) =>
            Ui.Text(panel, "Body", text, new Vector2(0, -110), new Vector2(740, 200), 48, Palette.Ink);

        /// The dialog's main button, pulsing to draw the eye.
        public void Action(SceneObject panel, string name, string label, Action onClick) =>
            Buttons.Pill(panel, name, label, new Vector2(0, ActionY), 520, Palette.PinkDeep, Art, onClick).SceneObject.AddComponent<My_Popup>();
    }
}
