using System.Globalization;
using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Autoplay;

/// How the bot decorates a case: the mode's own steps, then something from every add-on tab (two stickers, a gem, a
/// doodle with a pen) and a key chain, each confirmed, then the pay. The first win dialog of each mode, and the first
/// decoration being edited, are kept as pictures, for a person to look at after the run.
internal sealed class DecorationPlay
{
    private const int StickersPerCase = 2;
    private const int DoubleEvery = 3;
    private readonly World world;
    private readonly BotHand hand;
    private readonly BotPictures pictures;
    private readonly Random choice = new(12);
    private readonly ModeSteps modeSteps;

    public DecorationPlay(World world, BotHand hand, BotChecks checks, BotPictures pictures)
    {
        this.world = world;
        this.hand = hand;
        this.pictures = pictures;
        modeSteps = new ModeSteps(world, hand, choice, checks);
    }

    public int OrdersFinished { get; private set; }

    public IEnumerable<PointerStep> Decorate(int mode)
    {
        // The scene's controller wakes when the case's pictures are made, off the frame: that takes what it takes.
        foreach (var s in hand.WaitFor(() => Frame() is not null, double.PositiveInfinity)) yield return s;
        if (Frame() is not { } frame) yield break;
        foreach (var s in hand.Wait(0.5)) yield return s;
        foreach (var s in modeSteps.For(mode)) yield return s;
        foreach (var s in hand.WaitFor(() => frame.allAddOns.ActiveInHierarchy, 10)) yield return s;
        if (!frame.allAddOns.ActiveInHierarchy)
        {
            world.Log.Warning($"Autoplay: the steps of '{SceneNames.Modes[mode]}' did not reach the add-on bar; it goes home.");
            yield break;
        }
        foreach (var s in hand.Wait(0.5)) yield return s;

        foreach (var s in AddOnTab(frame, PaintScene.StickerGrid, StickersPerCase)) yield return s;
        foreach (var s in AddOnTab(frame, PaintScene.GemGrid, 1)) yield return s;
        foreach (var s in modeSteps.Doodle(frame)) yield return s;
        if (frame.tickButton.ActiveInHierarchy)
            foreach (var s in hand.Tap(frame.tickButton)) yield return s;
        foreach (var s in hand.Wait(0.6)) yield return s;
        foreach (var item in Pick(Items(keyChains: true), 1))
            foreach (var s in PlaceAndConfirm(item)) yield return s;

        foreach (var s in hand.WaitFor(() => frame.thanksNoNeedBtn.ActiveInHierarchy, 4)) yield return s;
        if (!frame.thanksNoNeedBtn.ActiveInHierarchy)
        {
            world.Log.Warning($"Autoplay: no win dialog in '{SceneNames.Modes[mode]}' after the key chain.");
            yield break;
        }
        pictures.Keep($"autoplay-win-{SceneNames.Modes[mode]}.png");
        foreach (var s in hand.Wait(0.3)) yield return s;
        int pay = frame._earnedCoins;
        var doubler = frame.doubleCoinsBtn;
        // Every third order the bot watches the video for the double pay; when none pays, it takes the single one.
        if (OrdersFinished % DoubleEvery == DoubleEvery - 1 && doubler.IsActiveAndEnabled)
        {
            world.Log.Info("Autoplay: watches a video for the double pay.");
            foreach (var s in hand.Tap(doubler.SceneObject)) yield return s;
            foreach (var s in hand.WaitFor(() => !doubler.Interactable, 40)) yield return s;
            if (!doubler.Interactable) pay *= 2;
        }
        if (doubler.Interactable)
            foreach (var s in hand.Tap(frame.thanksNoNeedBtn)) yield return s;
        OrdersFinished++;
        world.Log.Info($"Autoplay: order {OrdersFinished} finished in '{SceneNames.Modes[mode]}', paid {pay.ToString(CultureInfo.InvariantCulture)}, balance {GameManager.In(world).GetCoinsValue().ToString(CultureInfo.InvariantCulture)}.");
        foreach (var s in hand.Wait(2)) yield return s;
    }

    /// Opens the add-on tab <paramref name="tab"/> (the stickers' is open at first) and puts <paramref name="count"/>
    /// of its items on the case.
    private IEnumerable<PointerStep> AddOnTab(PaintScene frame, int tab, int count)
    {
        if (tab >= frame.addOnButtons.Count || !frame.addOnButtons[tab].ActiveInHierarchy) yield break;
        world.Log.Info($"Autoplay: uses the add-on tab '{frame.addOnButtons[tab].Name}'.");
        if (tab != PaintScene.StickerGrid)
        {
            foreach (var s in hand.Tap(frame.addOnButtons[tab])) yield return s;
            foreach (var s in hand.Wait(0.4)) yield return s;
        }
        foreach (var item in Pick(Items(keyChains: false), count))
            foreach (var s in PlaceAndConfirm(item)) yield return s;
    }

    private PaintScene? Frame() => SceneQuery.AllShown<PaintScene>(world) is [var frame, ..] ? frame : null;

    /// The items shown and open: an item under a video lock (an unlock caller in its slot) is left alone.
    private List<CanvasDrag> Items(bool keyChains) => SceneQuery.AllShown<CanvasDrag>(world)
        .Where(i => i.isKeyChain == keyChains && i.Transform.Parent?.SceneObject.GetComponentInChildren<RewardedVideoAdCaller>() is null).ToList();

    private IEnumerable<CanvasDrag> Pick(List<CanvasDrag> items, int count)
    {
        for (int i = 0; i < count && items.Count > 0; i++)
        {
            int at = choice.Next(items.Count);
            yield return items[at];
            items.RemoveAt(at);
        }
    }

    /// Drops the item somewhere on the case, waits for its decoration to be selected and confirms it.
    private IEnumerable<PointerStep> PlaceAndConfirm(CanvasDrag item)
    {
        var to = PointOnCase(item, 0.6f);
        foreach (var s in hand.Drag(new[] { item.Transform.Position, (item.Transform.Position + to) / 2, to })) yield return s;
        foreach (var s in hand.Wait(0.4)) yield return s;
        var selected = HandTextureController.SelectedIn(world);
        if (selected is not null && pictures.Keep("autoplay-editing.png")) yield return new PointerStep(hand.Position, false);
        if (selected?.Transform.GetChild(0).SceneObject.Find("Confirm") is { ActiveInHierarchy: true } confirm)
            foreach (var s in hand.Tap(confirm)) yield return s;
        foreach (var s in hand.Wait(0.3)) yield return s;
    }

    /// A point inside the item's drop area, within the middle <paramref name="share"/> of it.
    private Vector3 PointOnCase(SlotDrag item, float share)
    {
        float x0 = item.min_x.Transform.Position.X, x1 = item.max_x.Transform.Position.X;
        float y0 = item.min_y.Transform.Position.Y, y1 = item.max_y.Transform.Position.Y;
        float u = 0.5f + ((float)choice.NextDouble() - 0.5f) * share, v = 0.5f + ((float)choice.NextDouble() - 0.5f) * share;
        return new Vector3(x0 + (x1 - x0) * u, y0 + (y1 - y0) * v, 0);
    }
}
