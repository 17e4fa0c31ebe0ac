using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// A lock over a grid item that a rewarded video takes away: a button covering the item (so it cannot be picked up)
/// with a lock and a video mark, carrying an unlock caller named after the item's key. Once the video pays the key
/// reads 1 and the lock goes, now and in every later scene.
public static class VideoLock
{
    /// The key of the item in <paramref name="slot"/> of the grid <paramref name="grid"/>.
    public static string KeyOf(string grid, SceneObject slot) => grid + "_" + slot.Name;

    public static void Add(SceneObject slot, string key, ArtLibrary art)
    {
        var size = slot.RectTransform.SizeDelta;
        var cover = Ui.Button(slot, key, Vector2.Zero, size, art.Svg("ui/button_round.svg", (int)size.X, (int)size.Y, Palette.Cream), Palette.White.WithAlpha(0.8f),
            Buttons.ClickCue(slot.World));
        Ui.Image(cover.SceneObject, "Lock", new Vector2(0, 8), size * 0.5f, art.Svg("ui/lock.svg", (int)(size.X * 0.5f), (int)(size.Y * 0.55f))).RaycastTarget = false;
        Ui.Image(cover.SceneObject, "Video", new Vector2(size.X * 0.3f, -size.Y * 0.3f), size * 0.42f, art.Svg("dialogs/video.svg", (int)(size.X * 0.42f), (int)(size.Y * 0.42f)))
            .RaycastTarget = false;
        cover.SceneObject.AddComponent<RewardedVideoAdCaller>().isUnlock = true;
    }
}
