using System.Globalization;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Autoplay;

/// The game's demo and soak test: a bot that plays as a player would, through the pointer alone. It accepts the
/// privacy terms, takes the customers' orders, picks each open mode in turn, decorates the case, takes the pay and
/// buys an upgrade whenever it can afford one; between orders it claims the daily reward when one waits, and after
/// its first order it looks at the settings once and visits the gallery, exporting the newest case. It reads the scenes
/// to see where to point; it never writes to them.
internal sealed class AutoplayBot
{
    private const string AdScreen = "AdOverlays/FullScreen";
    private readonly World world;
    private readonly BotHand hand;
    private readonly DecorationPlay decoration;
    private readonly BotChecks checks;
    private readonly SettingsVisit settings;
    private readonly BotPictures pictures;
    private readonly ShopFrontErrands errands;
    private readonly GalleryVisit gallery;
    private readonly IEnumerator<PointerStep> plan;
    private readonly IReadOnlyList<int> modes;
    private int nextMode;

    /// <param name="pictureFolder">where the bot keeps its pictures (the first win dialog of each mode, the first decoration
    /// edited, the settings panel); none keeps none.</param>
    /// <param name="modes">the modes to play, in turn; every mode when none are given.</param>
    public AutoplayBot(World world, string? pictureFolder, IReadOnlyList<int>? modes = null)
    {
        this.world = world;
        this.modes = modes ?? Enumerable.Range(0, SceneNames.Modes.Length).ToList();
        hand = new BotHand(world);
        checks = new BotChecks(world.Log);
        pictures = new BotPictures(pictureFolder);
        decoration = new DecorationPlay(world, hand, checks, pictures);
        settings = new SettingsVisit(world, hand, checks, pictures);
        errands = new ShopFrontErrands(world, hand, checks);
        gallery = new GalleryVisit(world, hand, checks, pictures);
        plan = Play().GetEnumerator();
    }

    public int OrdersFinished => decoration.OrdersFinished;

    /// How many of the bot's checks failed; each is an error in the log.
    public int FailedChecks => checks.Failed;

    /// A picture the window should save after drawing this frame, or none; each is asked for once.
    public string? TakeScreenshotRequest() => pictures.Take();

    public InputFrame NextFrame()
    {
        plan.MoveNext();
        var step = plan.Current;
        return new InputFrame(step.Position, step.Held);
    }

    private IEnumerable<PointerStep> Play()
    {
        while (true)
        {
            var scene = world.Scenes.Active;
            var steps = scene.Name switch
            {
                SceneNames.Splash => Splash(),
                SceneNames.MainMenu or SceneNames.HomeMainMenu => ShopFront(),
                SceneNames.ModeSelection => Picker(),
                SceneNames.Gallery => gallery.Visit(),
                _ when Array.IndexOf(SceneNames.Modes, scene.Name) is var mode and >= 0 => decoration.Decorate(mode),
                _ => hand.Wait(0.5),
            };
            // A plan ends with its scene: the next one starts from what the new scene shows. An ad that comes up
            // meanwhile is seen to its end first; then the plan goes on where it was.
            foreach (var step in steps)
            {
                foreach (var ad in Ads()) yield return ad;
                yield return step;
                if (world.Scenes.Active != scene) break;
            }
            yield return new PointerStep(hand.Position, false);
        }
    }

    /// Closes an interstitial as soon as it may be closed, and watches a rewarded video to the end to collect it.
    private IEnumerable<PointerStep> Ads()
    {
        while (SceneQuery.Shown(world, AdScreen) is { } screen)
        {
            if ((SceneQuery.ShownBelow(screen, "Close") ?? SceneQuery.ShownBelow(screen, "Collect")) is { } done)
            {
                foreach (var s in hand.Wait(0.3)) yield return s;
                world.Log.Info($"Autoplay: {(done.Name == "Close" ? "closes the ad" : "collects the video's reward")}.");
                foreach (var s in hand.Tap(done)) yield return s;
                foreach (var s in hand.Wait(0.3)) yield return s;
            }
            else yield return new PointerStep(hand.Position, false);
        }
    }

    private IEnumerable<PointerStep> Splash()
    {
        if (SceneQuery.Shown(world, "Canvas/PrivacyDialog/Accept") is { } accept)
        {
            foreach (var s in hand.Wait(0.6)) yield return s;
            foreach (var s in hand.Tap(accept)) yield return s;
        }
        foreach (var s in hand.Wait(0.5)) yield return s;
    }

    private IEnumerable<PointerStep> ShopFront()
    {
        foreach (var s in hand.Wait(0.5)) yield return s;
        foreach (var s in errands.ClaimDailyReward()) yield return s;
        // Once an order is done, the settings are looked at once: a long run goes through every screen's controls.
        if (!settings.Done && OrdersFinished > 0 && SceneQuery.Shown(world, "Canvas/Controls/Settings") is { } gear)
            foreach (var s in settings.Visit(gear)) yield return s;
        if (!gallery.Done)
            foreach (var s in errands.OpenGallery()) yield return s;
        if (CheapestAffordableUpgrade() is { } buy && SceneQuery.Shown(world, "Canvas/Controls/UpgradeButton") is { } open)
        {
            foreach (var s in hand.Tap(open)) yield return s;
            foreach (var s in hand.WaitFor(() => SceneQuery.Shown(world, buy) is not null, 2)) yield return s;
            foreach (var s in hand.Wait(0.4)) yield return s;
            if (SceneQuery.Shown(world, buy) is { } button)
            {
                world.Log.Info($"Autoplay: buys the upgrade '{buy}'.");
                foreach (var s in hand.Tap(button)) yield return s;
            }
            foreach (var s in hand.Wait(0.6)) yield return s;
            if (SceneQuery.Shown(world, "Canvas/UpgradePanel/Close") is { } close)
                foreach (var s in hand.Tap(close)) yield return s;
            foreach (var s in hand.Wait(1)) yield return s;
        }
        foreach (var s in hand.WaitFor(() => SceneQuery.Shown(world, "Canvas/TapToStart") is not null, 12)) yield return s;
        if (SceneQuery.Shown(world, "Canvas/TapToStart") is { } start)
            foreach (var s in hand.Tap(start)) yield return s;
        foreach (var s in hand.Wait(3)) yield return s;
    }

    /// Opens the modes one after another. A locked mode is unlocked first with a rewarded video, as a player would.
    private IEnumerable<PointerStep> Picker()
    {
        foreach (var s in hand.Wait(0.8)) yield return s;
        int mode = modes[nextMode % modes.Count];
        if (SceneQuery.Shown(world, $"Canvas/ModeButtons/{SceneNames.Modes[mode]}") is not { } card) yield break;
        if (card.Transform.GetChild(0).SceneObject.ActiveSelf)
        {
            world.Log.Info($"Autoplay: unlocks the mode '{SceneNames.Modes[mode]}' with a video.");
            foreach (var s in hand.Tap(card)) yield return s;
            foreach (var s in hand.WaitFor(() => SceneQuery.Shown(world, AdScreen) is not null, 3)) yield return s;
            foreach (var s in Ads()) yield return s;
            foreach (var s in hand.Wait(0.5)) yield return s;
            // Still locked: no video was shown or it did not pay; the next mode's turn comes.
            if (card.Transform.GetChild(0).SceneObject.ActiveSelf)
            {
                nextMode++;
                yield break;
            }
        }
        nextMode++;
        world.Log.Info($"Autoplay: picks the mode '{SceneNames.Modes[mode]}'.");
        foreach (var s in hand.Tap(card)) yield return s;
        foreach (var s in hand.Wait(2)) yield return s;
    }

    /// The path of the Buy button of the cheapest upgrade the balance pays for, or none.
    private string? CheapestAffordableUpgrade()
    {
        if (SceneQuery.AllShown<MainMenu>(world) is not [var menu, ..] || !int.TryParse(menu.totalCoinsTxt.Value, CultureInfo.InvariantCulture, out int coins))
            return null;
        string? best = null;
        int bestPrice = int.MaxValue;
        foreach (var row in new[] { "Floor", "Wall", "Items" })
        {
            var price = SceneQuery.Find(world, $"Canvas/UpgradePanel/{row}/Price")?.GetComponent<Text>()?.Value;
            if (!int.TryParse(price, CultureInfo.InvariantCulture, out int p) || p > coins || p >= bestPrice) continue;
            bestPrice = p;
            best = $"Canvas/UpgradePanel/{row}/Buy";
        }
        return best;
    }
}
