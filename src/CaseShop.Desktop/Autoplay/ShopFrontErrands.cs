using System.Globalization;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Autoplay;

/// What the bot does on the shop front besides taking orders, buying upgrades and looking at the settings, so a long
/// run goes everywhere a player goes: it claims the daily reward whenever one waits, and opens the gallery when there
/// is a finished case to see in it.
internal sealed class ShopFrontErrands
{
    private const string RewardButton = "Canvas/Controls/DailyRewardButton";
    private readonly World world;
    private readonly BotHand hand;
    private readonly BotChecks checks;

    public ShopFrontErrands(World world, BotHand hand, BotChecks checks)
    {
        this.world = world;
        this.hand = hand;
        this.checks = checks;
    }

    /// Opens the calendar when its badge says a reward waits, claims it, and checks the coins came.
    public IEnumerable<PointerStep> ClaimDailyReward()
    {
        if (SceneQuery.Shown(world, RewardButton + "/Badge") is null || SceneQuery.Shown(world, RewardButton) is not { } open) yield break;
        int before = GameManager.In(world).GetCoinsValue();
        foreach (var s in hand.Tap(open)) yield return s;
        foreach (var s in hand.WaitFor(() => SceneQuery.Shown(world, "DailyRewardCanvas/Window/Claim") is not null, 2)) yield return s;
        foreach (var s in hand.Wait(0.4)) yield return s;
        if (SceneQuery.Shown(world, "DailyRewardCanvas/Window/Claim") is { } claim)
        {
            foreach (var s in hand.Tap(claim)) yield return s;
            foreach (var s in hand.Wait(1)) yield return s;
            int paid = GameManager.In(world).GetCoinsValue() - before;
            world.Log.Info($"Autoplay: claims the daily reward, {paid.ToString(CultureInfo.InvariantCulture)} coins.");
            if (paid <= 0) checks.Fail("the daily reward was claimed and no coins came.");
        }
        if (SceneQuery.Shown(world, "DailyRewardCanvas/RewardPanel/Card/Ok") is { } ok)
        {
            foreach (var s in hand.Tap(ok)) yield return s;
            foreach (var s in hand.Wait(0.4)) yield return s;
        }
        if (SceneQuery.Shown(world, "DailyRewardCanvas/Window/Close") is { } close)
            foreach (var s in hand.Tap(close)) yield return s;
        foreach (var s in hand.Wait(0.5)) yield return s;
    }

    /// Opens the gallery when a case is kept: its scene is then the bot's.
    public IEnumerable<PointerStep> OpenGallery()
    {
        if (CaseGallery.Of(world).Newest(1).Count == 0 || SceneQuery.Shown(world, "Canvas/Controls/GalleryButton") is not { } open)
            yield break;
        world.Log.Info("Autoplay: opens the gallery.");
        foreach (var s in hand.Tap(open)) yield return s;
        foreach (var s in hand.Wait(1)) yield return s;
    }
}
