/*
 * Checks ArtWarmup, which hides a scene's pictures until background jobs have made them, then
 * fades them in while a progress bar fills and goes. Each test builds a scene named Warm whose
 * Loading element carries the component, its progress group and its fill. The first two tests hold
 * the jobs back to look at the hidden state, then release them and step on. The last uses a cache
 * folder to tell pictures made whole from pictures only written.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class ArtWarmupTests
{
    private const string Square = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><rect width='4' height='4' fill='#FF7EB6'/></svg>";

    [Fact]
    public void Pictures_stay_hidden_while_made_fade_in_once_in_a_broken_file_is_logged_by_name_and_the_bar_goes()
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["good.svg"] = Square, ["broken.svg"] = "<svg" });
        var host = new HeadlessHost();
        host.World.Scenes.Register("Warm", world =>
        {
            var canvas = Ui.Canvas(world);
            // The tint is deliberately not opaque, so the test can tell the image's own alpha from
            // that of the fade.
            Ui.Image(canvas, "Good", Vector2.Zero, new Vector2(100, 100), art.Svg("good.svg", 32, 32), Palette.White.WithAlpha(0.8f));
            Ui.Image(canvas, "Broken", Vector2.Zero, new Vector2(100, 100), art.Svg("broken.svg", 32, 32));
            var loading = Ui.Element(canvas, "Loading", Vector2.Zero, new Vector2(100, 20));
            var warmup = loading.AddComponent<ArtWarmup>();
            warmup.art = art;
            warmup.progressGroup = loading.AddComponent<CanvasGroup>();
            warmup.progressFill = Ui.Image(loading, "Fill", Vector2.Zero, new Vector2(100, 20), null);
        });
        host.World.Jobs.HoldBack = true;
        host.LoadScene("Warm");
        var warmup = host.Get<ArtWarmup>("Canvas/Loading");
        var good = host.Get<Image>("Canvas/Good");

        host.StepFrames(3);
        // While waiting, the image has lost its sprite and its group is at alpha 0, so neither the
        // picture nor a blank tinted rectangle shows.
        Assert.Null(good.Sprite);
        Assert.Equal(0, host.Get<CanvasGroup>("Canvas/Good").Alpha);
        Assert.Equal(0, warmup.progressFill.FillAmount);

        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);
        // Asking the library again for the same path and size gives the same sprite, so this
        // proves the image got back the one it was built with.
        Assert.Same(art.Svg("good.svg", 32, 32), good.Sprite);
        host.Step(1);

        Assert.True(warmup.IsDone);
        // The fade runs on the CanvasGroup, which ends at 1, and leaves the image's tint at the
        // 0.8 it was given.
        Assert.Equal(0.8f, good.Alpha, 3);
        Assert.Equal(1, host.Get<CanvasGroup>("Canvas/Good").Alpha, 3);
        // A picture that fails still counts as finished: its image stays without a sprite, yet the
        // warmup is done, the bar is full and Loading is switched off.
        Assert.Null(host.Get<Image>("Canvas/Broken").Sprite);
        Assert.True(host.Log.Contains("broken.svg", LogLevel.Error));
        Assert.Equal(1, warmup.progressFill.FillAmount);
        Assert.False(host.Find("Canvas/Loading").ActiveSelf);
    }

    [Fact]
    public void A_button_whose_picture_is_still_being_made_takes_no_tap_and_what_points_at_it_shows_only_once_it_does()
    {
        var art = new ArtLibrary(ArtCache.InMemory(), new SvgFiles { ["swatch.svg"] = Square });
        var host = new HeadlessHost();
        int clicks = 0;
        host.World.Scenes.Register("Warm", world =>
        {
            Ui.Camera(world);
            var canvas = Ui.Canvas(world);
            Ui.Button(canvas, "Swatch", Vector2.Zero, new Vector2(300, 300), art.Svg("swatch.svg", 32, 32), Palette.White, () => clicks++);
            // Lies 600 units away from the 300 by 300 swatch, so the bar is not under the tap.
            var loading = Ui.Element(canvas, "Loading", new Vector2(0, -600), new Vector2(100, 20));
            var warmup = loading.AddComponent<ArtWarmup>();
            warmup.art = art;
            warmup.progressGroup = loading.AddComponent<CanvasGroup>();
            warmup.progressFill = Ui.Image(loading, "Fill", Vector2.Zero, new Vector2(100, 20), null);
            // Hands has no picture of its own; listing its group here ties its alpha to the
            // pictures being made.
            warmup.shownWhenMade.Add(Ui.Fill(canvas, "Hands").AddComponent<CanvasGroup>());
        });
        host.World.Jobs.HoldBack = true;
        host.LoadScene("Warm");
        var hands = host.Get<CanvasGroup>("Canvas/Hands");
        host.StepFrames(3);

        host.Tap("Canvas/Swatch");
        Assert.Equal(0, clicks);
        Assert.Equal(0, hands.Alpha);

        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);
        // Taps one frame after the release, ahead of the half second that Hands is given to reach
        // full alpha.
        host.Tap("Canvas/Swatch");
        host.Step(0.5);
        Assert.Equal(1, clicks);
        Assert.Equal(1, hands.Alpha, 3);
    }

    [Fact]
    public void Only_what_is_shown_or_wakes_soon_is_made_whole_the_rest_is_only_written_and_no_other_picture_is_touched()
    {
        using var folder = new TemporaryFolder();
        var art = new ArtLibrary(ArtCache.InFolder(folder.Path), new SvgFiles { ["square.svg"] = Square });
        // Built directly, not through the library, so the warmup has to leave it alone although an
        // image in the scene shows it.
        var theirs = new Sprite(Texture2D.Unfilled(8, 8, "the scene's own"));
        var host = new HeadlessHost();
        host.World.Scenes.Register("Warm", world =>
        {
            var canvas = Ui.Canvas(world);
            // Sizes 16, 17 and 18 turn the one SVG into three separate pictures, each with its own
            // cache file.
            Ui.Image(canvas, "Shown", Vector2.Zero, new Vector2(100, 100), art.Svg("square.svg", 16, 16));
            var soon = Ui.Fill(canvas, "Soon");
            Ui.Image(soon, "Piece", Vector2.Zero, new Vector2(100, 100), art.Svg("square.svg", 17, 17));
            // Switched off like Dialog below; only its entry in shownSoon gets its picture made
            // whole.
            soon.SetActive(false);
            var dialog = Ui.Fill(canvas, "Dialog");
            Ui.Image(dialog, "Panel", Vector2.Zero, new Vector2(100, 100), art.Svg("square.svg", 18, 18));
            dialog.SetActive(false);
            Ui.Image(canvas, "Theirs", Vector2.Zero, new Vector2(100, 100), theirs);
            var loading = Ui.Element(canvas, "Loading", Vector2.Zero, new Vector2(100, 20));
            var warmup = loading.AddComponent<ArtWarmup>();
            warmup.art = art;
            warmup.progressGroup = loading.AddComponent<CanvasGroup>();
            warmup.progressFill = Ui.Image(loading, "Fill", Vector2.Zero, new Vector2(100, 20), null);
            warmup.shownSoon.Add(soon);
        });
        host.LoadScene("Warm");
        host.Step(1);

        Assert.True(host.Get<ArtWarmup>("Canvas/Loading").IsDone);
        Assert.True(host.Get<Image>("Canvas/Shown").Sprite!.Texture.HoldsPixels);
        Assert.True(host.Get<Image>("Canvas/Soon/Piece").Sprite!.Texture.HoldsPixels);
        var panel = host.Get<Image>("Canvas/Dialog/Panel").Sprite!;
        Assert.False(panel.IsMade);
        // Shown, Piece and Panel were all written, including Panel, which was not made.
        Assert.Equal(3, Directory.GetFiles(folder.Path, "*" + ArtCache.Extension).Length);
        Assert.Same(theirs, host.Get<Image>("Canvas/Theirs").Sprite);
        Assert.False(theirs.IsMade);
        Assert.False(host.Log.Contains("Art:", LogLevel.Error));
    }
}
