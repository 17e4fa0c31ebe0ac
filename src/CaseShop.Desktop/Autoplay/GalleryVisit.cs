using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Desktop.Autoplay;

/// The bot in the gallery: it scrolls the grid, opens the newest case, exports it and checks that the picture came
/// out in the pictures folder (the bot's own data folder in a run), then goes back to the shop front. The grid and the
/// exported case are kept as the pictures autoplay-gallery.png and autoplay-gallery-export.png.
internal sealed class GalleryVisit
{
    private readonly World world;
    private readonly BotHand hand;
    private readonly BotChecks checks;
    private readonly BotPictures pictures;

    public GalleryVisit(World world, BotHand hand, BotChecks checks, BotPictures pictures)
    {
        this.world = world;
        this.hand = hand;
        this.checks = checks;
        this.pictures = pictures;
    }

    public bool Done { get; private set; }

    public IEnumerable<PointerStep> Visit()
    {
        Done = true;
        foreach (var s in hand.Wait(1)) yield return s;
        if (SceneQuery.AllShown<GalleryScreen>(world) is [var screen, ..] && screen.Cards is [var newest, ..])
        {
            pictures.Keep("autoplay-gallery.png");
            // Up the grid and back, as a player looks through it.
            var middle = newest.Transform.Position;
            foreach (var s in hand.Drag([middle, middle + new System.Numerics.Vector3(0, 1.5f, 0)], 12)) yield return s;
            foreach (var s in hand.Wait(1)) yield return s;
            foreach (var s in hand.Drag([middle, middle - new System.Numerics.Vector3(0, 3, 0)], 12)) yield return s;
            foreach (var s in hand.Wait(1.5)) yield return s;
            foreach (var s in Export(newest)) yield return s;
        }
        if (SceneQuery.Shown(world, "Canvas/Band/Back") is { } back)
            foreach (var s in hand.Tap(back)) yield return s;
        foreach (var s in hand.Wait(1)) yield return s;
    }

    private IEnumerable<PointerStep> Export(GalleryCard card)
    {
        var folder = world.Platform.PicturesFolder;
        int before = Exported(folder);
        foreach (var s in hand.Tap(card.SceneObject)) yield return s;
        foreach (var s in hand.Wait(0.8)) yield return s;
        if (SceneQuery.Shown(world, "ViewerCanvas/Panel/Export") is not { } export)
        {
            checks.Fail("a tap on the newest case in the gallery did not show it large.");
            yield break;
        }
        world.Log.Info("Autoplay: exports the newest case from the gallery.");
        foreach (var s in hand.Tap(export)) yield return s;
        foreach (var s in hand.Wait(0.8)) yield return s;
        if (Exported(folder) != before + 1)
            checks.Fail($"the newest case was exported and no picture came out in '{folder}'.");
        pictures.Keep("autoplay-gallery-export.png");
        if (SceneQuery.Shown(world, "ViewerCanvas/Panel/Close") is { } close)
            foreach (var s in hand.Tap(close)) yield return s;
        foreach (var s in hand.Wait(0.6)) yield return s;
    }

    private static int Exported(string? folder) =>
        folder is not null && Directory.Exists(folder) ? Directory.GetFiles(folder, "CaseShop case *.png").Length : 0;
}
