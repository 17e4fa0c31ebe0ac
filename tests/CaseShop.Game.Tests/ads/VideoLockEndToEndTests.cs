/*
 * Follows one video-locked sticker from its lock to its unlocking, then starts a second game on
 * the same saved keys to show that the unlock lasts. AddOnsUp brings either game to the sticker
 * bar, and Lock finds a lock object by name, which is also the saved key it sets.
 */
using CaseShop.Ads;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class VideoLockEndToEndTests
{
    /// <summary>
    /// Destroyed objects are passed over, and First throws when no live lock is left, so this suits
    /// locks expected to exist; a missing one is checked with DoesNotContain.
    /// </summary>
    private static SceneObject Lock(HeadlessHost host, string key) => host.World.Objects.First(o => o.Name == key && !o.IsDestroyed);

    /// The spray scene with its add-on bar up on the stickers.
    private static HeadlessHost AddOnsUp(SavedPrefs prefs)
    {
        var host = AdGame.StartDecoration("Spray", prefs);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        scene.allAddOns.SetActive(true);
        scene.SelectAddOn(0);
        host.StepFrames(2);
        return host;
    }

    [Fact]
    public void A_locked_sticker_opens_for_good_once_its_video_is_watched()
    {
        var prefs = SavedPrefs.InMemory();
        prefs.SetInt("privacy", 1);
        var host = AddOnsUp(prefs);
        var locked = Lock(host, "Stickers_donut");
        Assert.True(locked.ActiveInHierarchy);

        host.Tap(locked.Transform.Position);
        Assert.Equal(FullScreenKind.Rewarded, AdGame.FullScreen(host)!.Kind);
        AdGame.WatchToTheEnd(host);
        host.StepFrames(1);

        Assert.Equal(1, prefs.GetInt("Stickers_donut"));
        Assert.True(locked.IsDestroyed);
        Assert.Equal(0, prefs.GetInt("Stickers_ice_cream"));

        // A fresh host shares nothing with the first but prefs, so the missing donut lock can come
        // from the saved key alone.
        var again = AddOnsUp(prefs);
        Assert.DoesNotContain(again.World.Objects, o => o.Name == "Stickers_donut" && !o.IsDestroyed);
        Assert.True(Lock(again, "Stickers_ice_cream").ActiveInHierarchy);
    }
}
