/*
 * Drives the gallery scene from files on disk to what the player sees: the grid of cards, the
 * viewer that opens from a card, export, delete and the ways in and out. KeepCases writes pictures
 * through one host, and OpenGallery then starts the real scene on the same folder, so the screen
 * works from the files alone. Files are listed oldest first and cards newest first, so with n
 * pictures card i shows file n - 1 - i. Animations, dialogues and picture loading need simulated
 * time, which is why the taps are followed by a stretch of stepping.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The gallery of finished cases, played through the pointer, the wheel and the keys on its real scene.
public class GalleryTests
{
    /// <summary>
    /// Noon is the time of the first picture; the one at index i is made i minutes later, so index
    /// 7 reads 12:07 on its card.
    /// </summary>
    private static readonly DateTime FirstMade = new(2026, 5, 1, 12, 0, 0);

    /// Keeps <paramref name="count"/> small pictures of cases in the gallery of a save in <paramref name="folder"/>,
    /// one a minute from noon; returns their files, oldest first.
    private static List<string> KeepCases(string folder, int count)
    {
        var host = new HeadlessHost(prefs: SavedPrefs.Open(folder, new GameLog()), pictures: GameFixture.Pictures);
        var gallery = CaseGallery.Of(host.World);
        return Enumerable.Range(0, count).Select(i =>
        {
            // Twice as tall as wide, so the tests can tell the whole picture from a small one by
            // its size and see the margins beside it on a card.
            var picture = new Texture2D(24, 48);
            // The red value identifies the picture: index 7 gives 40 + 21 = 61. The cast to a byte
            // would wrap from index 72 on.
            picture.Fill(new Color32((byte)(40 + 3 * i), 120, 200, 255));
            return gallery.Keep(picture, FirstMade.AddMinutes(i))!;
        }).ToList();
    }

    private static (HeadlessHost Host, GalleryScreen Screen) OpenGallery(string folder, string? picturesFolder = null)
    {
        // Without a pictures folder the platform reports none, which is itself one of the export
        // cases.
        var platform = new HeadlessPlatform { PicturesFolder = picturesFolder };
        var host = GameFixture.Start(SceneNames.Gallery, SavedPrefs.Open(folder, new GameLog()), platform: platform);
        // Gives the cards in view time to receive their small pictures before a test looks at
        // them.
        host.Step(0.5);
        return (host, host.Get<GalleryScreen>("Gallery"));
    }

    private static GalleryViewer Viewer(HeadlessHost host) => host.Get<GalleryViewer>("Viewer");

    /// Taps the card and waits for the case to have grown out of it.
    private static GalleryViewer Open(HeadlessHost host, GalleryCard card)
    {
        // Taps at the card's place in the world and not by path, so the card has to be in view and
        // nothing may lie over it.
        host.Tap(card.Transform.Position);
        host.Step(0.5);
        return Viewer(host);
    }

    /// <summary>
    /// The wait must outlast whatever the tap sets going; tests pass about a second for the delete
    /// question, which opens and closes more slowly than the viewer.
    /// </summary>
    private static void TapAndSettle(HeadlessHost host, string path, double seconds = 0.5)
    {
        host.Tap(path);
        host.Step(seconds);
    }

    [Fact]
    public void Every_kept_case_has_a_card_newest_first_with_the_day_and_time_it_was_made()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 8);

        var (host, screen) = OpenGallery(folder.Path);

        Assert.Equal(kept.AsEnumerable().Reverse(), screen.Cards.Select(c => c.File));
        Assert.Equal(("1 May 2026", "12:07"), (screen.Cards[0].dayTxt.Value, screen.Cards[0].timeTxt.Value));
        Assert.Equal("12:00", screen.Cards[7].timeTxt.Value);
        Assert.Equal("8 cases", screen.countTxt.Value);
        Assert.False(screen.emptyNote.ActiveSelf);
        // The cards in view show their small pictures: the case fitted into the card's mat, its look kept.
        var first = screen.Cards[0].Thumbnail!.Texture;
        int w = screen.thumbnails.Width, h = screen.thumbnails.Height;
        Assert.Equal((w, h), (first.Width, first.Height));
        // The middle pixel carries the red of the eighth picture, 61, so this is the newest case
        // and its colour has survived the scaling.
        Assert.Equal(new Color32(61, 120, 200, 255), first.GetPixel32(w / 2, h / 2));
        // Near the side edge the small picture is transparent: the tall case leaves a margin there
        // and is not stretched to fill it.
        Assert.Equal(0, first.GetPixel32(2, h / 2).A);
        Assert.Equal(0, host.Log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Each name selects a branch of the switch in the test below; a name not listed there would
    /// run as keys.
    /// </summary>
    public static readonly TheoryData<string> WaysToScroll = new() { "drag", "wheel", "keys" };

    [Theory]
    [MemberData(nameof(WaysToScroll))]
    public void The_grid_scrolls_to_the_last_case_by_drag_wheel_and_keys_and_that_case_opens(string way)
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 20);
        var (host, screen) = OpenGallery(folder.Path);
        var scroll = screen.scroll;
        // Taken once, before the scrolling, so later turns press the same point of the view
        // whatever card is under it by then.
        var middle = screen.Cards[4].Transform.Position;

        // At most twelve turns, so a way that does not scroll ends in a failed check and not in an
        // endless loop.
        for (int turn = 0; turn < 12 && scroll.Offset < scroll.Range; turn++)
        {
            switch (way)
            {
                case "drag":
                    host.Press(middle);
                    // Pulls the content up by 6 units over 12 frames; the finger then rests for 12
                    // more before it lifts.
                    host.DragTo(middle + new Vector3(0, 6, 0), 12);
                    host.StepFrames(12);
                    host.Release();
                    break;
                case "wheel":
                    host.TurnWheel(-3);
                    break;
                default:
                    // Takes turns between a page and a single step, so both keys are used on the
                    // way down.
                    host.PressKey(turn % 2 == 0 ? Key.PageDown : Key.Down);
                    break;
            }
            host.Step(0.5);
        }

        var last = screen.Cards[^1];
        // Exact equality: the scroll has to settle on its end, neither short of it nor beyond.
        Assert.Equal(scroll.Range, scroll.Offset);
        Assert.True(last.SceneObject.ActiveSelf);
        // Cards far out of view are switched off, and the last one, now in view, must be on and
        // have its picture.
        Assert.False(screen.Cards[0].SceneObject.ActiveSelf);
        Assert.NotNull(last.Thumbnail);
        Assert.Same(last, Open(host, last).Shown);
        Assert.Equal(kept[0], last.File);
    }

    [Fact]
    public void Home_and_end_go_to_the_first_and_the_last_row_and_the_bar_shows_where_the_view_is()
    {
        using var folder = new TemporaryFolder();
        KeepCases(folder.Path, 20);
        var (host, screen) = OpenGallery(folder.Path);
        // Read before any scrolling, as the position of the thumb for the top of the grid.
        float barTop = screen.scrollThumb.AnchoredPosition.Y;

        host.PressKey(Key.End);
        host.Step(1);
        float atEnd = screen.scroll.Offset;
        float barBottom = screen.scrollThumb.AnchoredPosition.Y;
        host.PressKey(Key.Home);
        host.Step(1);

        Assert.Equal(screen.scroll.Range, atEnd);
        Assert.Equal(0, screen.scroll.Offset);
        float track = screen.scrollBar.Size.Y, thumb = screen.scrollThumb.Size.Y;
        // The thumb's position is that of its middle, measured from the middle of the track, so it
        // can move by half of what the thumb leaves free. A track of 100 with a thumb of 20 would
        // give 40 at the top and -40 at the bottom.
        Assert.Equal((track - thumb) / 2, barTop, 1);
        Assert.Equal(-(track - thumb) / 2, barBottom, 1);
        Assert.Equal(barTop, screen.scrollThumb.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Sixty_cases_hold_only_the_small_pictures_near_the_view_and_a_steady_frame_allocates_nothing()
    {
        using var folder = new TemporaryFolder();
        // Fills the gallery to the most it keeps, the largest grid the screen has to deal with.
        KeepCases(folder.Path, CaseGallery.MaxPictures);
        var (host, screen) = OpenGallery(folder.Path);
        int madeAtStart = screen.Cards.Count(c => c.Thumbnail is not null);

        host.PressKey(Key.End);
        host.Step(1);
        // ToList takes the answers now, at the end of the grid, before the drags below can load or
        // release anything.
        var madeAtEnd = screen.Cards.Select(c => c.Thumbnail is not null).ToList();

        // Still, then dragged and gliding within what is made: neither allocates. (The scene's first press grows the
        // pointer's lists once: the drag measured is the second.)
        host.StepFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepFrames(60);
        long still = GC.GetAllocatedBytesForCurrentThread() - before;
        var card = screen.Cards[^4].Transform.Position;
        // Returns to the point where it began and waits out the glide, so the second run passes
        // over the same rows as the first and finds them already made.
        void DragDownAndBack()
        {
            host.Press(card);
            host.DragTo(card - new Vector3(0, 2, 0), 10);
            host.DragTo(card, 10);
            host.Release();
            host.StepFrames(60);
        }
        DragDownAndBack();
        before = GC.GetAllocatedBytesForCurrentThread();
        DragDownAndBack();
        long scrolling = GC.GetAllocatedBytesForCurrentThread() - before;

        // At least the twelve newest have been made, yet far from all of them: the upper bound is
        // what keeps the memory in check.
        Assert.InRange(madeAtStart, 12, 24);
        // Scrolling to the end must also release pictures. Loading the last rows while still
        // holding the first would pass the check below but not this one.
        Assert.True(madeAtEnd.Take(12).All(made => !made), "the first rows were let go");
        Assert.True(madeAtEnd.TakeLast(12).All(made => made), "the last rows were made");
        Assert.Equal(0, still);
        Assert.Equal(0, scrolling);
    }

    [Fact]
    public void A_tapped_case_grows_out_of_its_card_and_back_puts_it_away_then_leaves_for_the_shop_front()
    {
        using var folder = new TemporaryFolder();
        KeepCases(folder.Path, 4);
        var (host, screen) = OpenGallery(folder.Path);
        var card = screen.Cards[1];

        host.Tap(card.Transform.Position);
        var viewer = Viewer(host);
        // Read straight after the tap, before more time is stepped, while the panel is still about
        // as small as the card; half a second later it has reached full scale.
        var grownFrom = viewer.panel.Transform.LocalScale.X;
        host.Step(0.5);

        Assert.Same(card, viewer.Shown);
        Assert.InRange(grownFrom, 0.2f, 0.6f);
        Assert.Equal(1, viewer.panel.Transform.LocalScale.X, 3);
        // The second card of four is the picture with index 2, made at 12:02.
        Assert.Equal("Made on 1 May 2026 at 12:02", viewer.dateTxt.Value);
        // The whole picture, not the small one.
        Assert.Equal((24, 48), (viewer.picture.Sprite!.Width, viewer.picture.Sprite.Height));

        // The first back closes only the viewer and stays in the scene; the second, with nothing
        // open, leaves it.
        host.PressBack();
        host.Step(0.5);
        Assert.False(viewer.IsOpen);
        Assert.Equal(SceneNames.Gallery, host.Scene.Name);

        host.PressBack();
        host.StepFrames(1);
        Assert.Equal(SceneNames.HomeMainMenu, host.Scene.Name);
    }

    /// <summary>
    /// A finger may wander a little between press and release and still tap. At 0.05 units the card
    /// opens, and at 1 unit the movement belongs to the scroll and the card must stay shut.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(1f, false)]
    public void A_finger_that_shakes_on_a_card_opens_it_and_one_that_drags_scrolls_instead(float wander, bool opens)
    {
        using var folder = new TemporaryFolder();
        KeepCases(folder.Path, 12);
        var (host, screen) = OpenGallery(folder.Path);
        var card = screen.Cards[1].Transform.Position;

        host.Press(card);
        host.DragTo(card + new Vector3(0, wander, 0));
        host.Release();
        host.Step(0.5);

        Assert.Equal(opens, Viewer(host).IsOpen);
    }

    [Fact]
    public void Export_copies_the_case_into_the_pictures_folder_by_its_date_and_never_over_a_file_already_there()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 2);
        var pictures = Path.Combine(folder.Path, "Pictures");
        var (host, screen) = OpenGallery(folder.Path, pictures);
        Directory.CreateDirectory(pictures);
        // The very name that an export of the newer case, made at 12:01, would take, so the first
        // export has to step aside to (2) and the next to (3).
        var players = Path.Combine(pictures, "CaseShop case 2026-05-01 12-01-00.png");
        File.WriteAllText(players, "the player's own");

        var viewer = Open(host, screen.Cards[0]);
        TapAndSettle(host, "ViewerCanvas/Panel/Export");
        // Kept now, because the second export puts its own text in the same place.
        string said = viewer.messageTxt.Value;
        TapAndSettle(host, "ViewerCanvas/Panel/Export");
        TapAndSettle(host, "ViewerCanvas/Panel/Close");
        Open(host, screen.Cards[1]);
        TapAndSettle(host, "ViewerCanvas/Panel/Export");

        Assert.Equal("the player's own", File.ReadAllText(players));
        var second = Path.Combine(pictures, "CaseShop case 2026-05-01 12-01-00 (2).png");
        Assert.Equal(File.ReadAllBytes(kept[1]), File.ReadAllBytes(second));
        Assert.Equal(File.ReadAllBytes(kept[1]), File.ReadAllBytes(Path.Combine(pictures, "CaseShop case 2026-05-01 12-01-00 (3).png")));
        // The older case has another minute in its name and meets no other file, so it gets the
        // plain name.
        Assert.Equal(File.ReadAllBytes(kept[0]), File.ReadAllBytes(Path.Combine(pictures, "CaseShop case 2026-05-01 12-00-00.png")));
        // The player's own file and three exports, with nothing left over from the writing.
        Assert.Equal(4, Directory.GetFiles(pictures, "*", SearchOption.AllDirectories).Length);
        Assert.Equal($"Saved in {pictures} as \"CaseShop case 2026-05-01 12-01-00 (2).png\".", said);
        Assert.Equal(viewer.messageColour, viewer.messageTxt.Color);
        // Export copies: both cases must still be in the gallery.
        Assert.True(File.Exists(kept[0]) && File.Exists(kept[1]));
    }

    public static readonly TheoryData<string, string> UnwritablePictures = new()
    {
        { "a file where the folder should be", "It could not be saved in" },
        { "no pictures folder known", "There is no pictures folder to save it in." },
    };

    [Theory]
    [MemberData(nameof(UnwritablePictures))]
    public void An_export_that_cannot_be_written_says_so_in_one_line_and_nothing_is_lost(string why, string line)
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 1);
        string? pictures = why == "no pictures folder known" ? null : Path.Combine(folder.Path, "Pictures");
        // A plain file in the place of the folder makes it impossible to create the folder or to
        // write into it.
        if (pictures is not null) File.WriteAllText(pictures, "not a folder");
        var (host, screen) = OpenGallery(folder.Path, pictures);

        var viewer = Open(host, screen.Cards[0]);
        TapAndSettle(host, "ViewerCanvas/Panel/Export");

        Assert.StartsWith(line, viewer.messageTxt.Value);
        Assert.DoesNotContain('\n', viewer.messageTxt.Value);
        Assert.Equal(viewer.failureColour, viewer.messageTxt.Color);
        Assert.True(viewer.IsOpen);
        // Searches the whole save folder, subfolders included, so a half-written export would be
        // found wherever it was put.
        Assert.Empty(Directory.GetFiles(folder.Path, "*CaseShop case*", SearchOption.AllDirectories));
        // Asks for one more than was kept, so a stray extra picture would show up too.
        Assert.Equal(kept, CaseGallery.Of(host.World).Newest(2));
        // A failed write is logged once. Having no pictures folder is an ordinary state and logs
        // nothing.
        Assert.Equal(pictures is null ? 0 : 1, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Delete_asks_first_then_the_picture_goes_from_the_gallery_and_the_stand_follows()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 8);
        var (host, screen) = OpenGallery(folder.Path);
        var newest = screen.Cards[0];
        var question = Viewer(host).deleteQuestion;
        Open(host, newest);

        TapAndSettle(host, "ViewerCanvas/Panel/Delete", 1);
        Assert.True(question.ActiveInHierarchy);
        // Back answers the question with no: the dialogue goes away, and the viewer beneath it
        // stays open.
        host.PressBack();
        host.Step(1.2);
        TapAndSettle(host, "ViewerCanvas/Panel/Delete", 1);
        TapAndSettle(host, "DialogCanvas/Dialogues/Delete/No", 1.2);
        // Worked out here and asserted later, because the Yes below removes the file and closes
        // the viewer.
        bool keptAfterTwoNos = File.Exists(kept[7]) && Viewer(host).IsOpen && !question.ActiveInHierarchy;
        TapAndSettle(host, "ViewerCanvas/Panel/Delete", 1);
        TapAndSettle(host, "DialogCanvas/Dialogues/Delete/Yes", 1.2);

        Assert.True(keptAfterTwoNos);
        Assert.False(File.Exists(kept[7]));
        Assert.False(Viewer(host).IsOpen);
        // The card object itself is destroyed and not merely hidden; the count and the order of
        // the remaining cards follow from that.
        Assert.False(newest.IsAlive);
        Assert.Equal(kept.Take(7).Reverse(), screen.Cards.Select(c => c.File));
        Assert.Equal("7 cases", screen.countTxt.Value);
        // The others slid up into the gap.
        Assert.Equal(screen.Cards[3].RectTransform.AnchoredPosition.Y, screen.Cards[4].RectTransform.AnchoredPosition.Y, 1);

        // The stand on the main menu has to drop the deleted case as well, so its first place now
        // shows the second newest, index 6.
        host.LoadScene(SceneNames.MainMenu);
        host.Find("Canvas/FrontItems/CaseStand").SetActive(true);
        host.StepFrames(1);
        Assert.Equal(Path.GetFileNameWithoutExtension(kept[6]), host.Get<Image>("Canvas/FrontItems/CaseStand/Case1").Sprite!.Name);
    }

    [Fact]
    public void A_case_deleted_before_its_whole_picture_arrives_is_not_drawn_from_its_card_s_picture_once_that_goes()
    {
        using var folder = new TemporaryFolder();
        KeepCases(folder.Path, 2);
        var (host, screen) = OpenGallery(folder.Path);
        var card = screen.Cards[0];
        var small = card.Thumbnail!.Texture;
        // Holds back the background jobs, so the whole picture does not arrive and the viewer goes
        // on drawing the small picture borrowed from the card.
        host.World.Jobs.HoldBack = true;
        var viewer = Open(host, card);
        Assert.Same(small, viewer.picture.Sprite!.Texture);
        bool drawnOnceGone = false;
        // Looks at the viewer at the very moment the small picture is unloaded. A check after the
        // step could miss a viewer that lets go only afterwards.
        small.Unloaded += _ => drawnOnceGone = viewer.picture.Enabled && viewer.picture.Sprite?.Texture == small;

        TapAndSettle(host, "ViewerCanvas/Panel/Delete", 1);
        // Only a tenth of a second: the card is gone by then, while the viewer may still be
        // closing. The longer step below lets it finish.
        TapAndSettle(host, "DialogCanvas/Dialogues/Delete/Yes", 0.1);

        Assert.False(card.IsAlive);
        Assert.False(drawnOnceGone, "the viewer still drew the card's small picture after the card let it go");
        host.Step(1);
        Assert.False(viewer.IsOpen);
    }

    [Fact]
    public void A_case_whose_picture_cannot_be_read_keeps_its_outline_says_why_once_and_can_still_be_deleted()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 3);
        // The middle one of three, so its card has a readable neighbour on either side and keeps
        // its place at index 1.
        File.WriteAllText(kept[1], "no longer a picture");
        var (host, screen) = OpenGallery(folder.Path);
        var broken = screen.Cards[1];
        host.Step(1);

        Assert.Null(broken.Thumbnail);
        Assert.True(broken.placeholder.ActiveSelf);
        // One broken file must not stop the loading of the cards after it.
        Assert.NotNull(screen.Cards[2].Thumbnail);
        var viewer = Open(host, broken);
        Assert.Equal("This picture cannot be read.", viewer.messageTxt.Value);
        TapAndSettle(host, "ViewerCanvas/Panel/Delete", 1);
        TapAndSettle(host, "DialogCanvas/Dialogues/Delete/Yes", 1.2);

        Assert.False(File.Exists(kept[1]));
        Assert.Equal([kept[2], kept[0]], screen.Cards.Select(c => c.File));
        // A single warning, although the picture was wanted first by the card and then by the
        // viewer.
        Assert.Equal(1, host.Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Only_the_pictures_the_gallery_wrote_can_be_deleted()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepCases(folder.Path, 1);
        // Works on the gallery alone, without the scene, through a second host that opens the same
        // folder.
        var gallery = CaseGallery.Of(new HeadlessHost(prefs: SavedPrefs.Open(folder.Path, new GameLog()), pictures: GameFixture.Pictures).World);
        // Near misses: two digits at the end where a kept picture has three, a further extension
        // after .png, a name of another kind, and below them a correct name outside the gallery's
        // folder.
        var others = new[] { "case_2026-05-01_12-00-00_00.png", "case_2026-05-01_12-00-00_000.png.part", "holiday.png" }
            .Select(name => Path.Combine(gallery.Folder!, name))
            .Append(Path.Combine(folder.Path, Path.GetFileName(kept[0])))
            .ToList();
        foreach (var file in others) File.WriteAllText(file, "someone else's");

        // Refusal comes as an exception before anything is removed, and the files are checked
        // afterwards as well.
        foreach (var file in others) Assert.Throws<ArgumentException>(() => gallery.Delete(file));
        gallery.Delete(kept[0]);

        Assert.All(others, file => Assert.True(File.Exists(file)));
        Assert.False(File.Exists(kept[0]));
    }

    [Fact]
    public void An_empty_gallery_says_how_to_fill_it_and_leads_to_the_shop_front()
    {
        using var folder = new TemporaryFolder();
        var (host, screen) = OpenGallery(folder.Path);

        Assert.True(screen.emptyNote.ActiveInHierarchy);
        Assert.Equal("0 cases", screen.countTxt.Value);
        // With nothing to scroll, the bar is hidden too.
        Assert.False(screen.scrollBar.SceneObject.ActiveSelf);
        Assert.Contains("decorate", host.Get<Text>("Canvas/Empty/Body").Value);

        host.Tap("Canvas/Empty/ToShop");
        Assert.Equal(SceneNames.HomeMainMenu, host.Scene.Name);
    }

    [Theory]
    [InlineData("Canvas/Controls/GalleryButton")]
    [InlineData("Canvas/FrontItems/CaseStand")]
    public void The_gallery_button_and_a_tap_on_the_case_stand_open_the_gallery(string path)
    {
        using var folder = new TemporaryFolder();
        KeepCases(folder.Path, 1);
        var host = GameFixture.Start(SceneNames.MainMenu, SavedPrefs.Open(folder.Path, new GameLog()));
        // The stand is switched on in both rows, so the gallery button is tried with the stand in
        // place as well.
        host.Find("Canvas/FrontItems/CaseStand").SetActive(true);
        host.StepFrames(1);

        host.Tap(path);
        host.Step(0.5);

        Assert.Equal(SceneNames.Gallery, host.Scene.Name);
        // The gallery opened from the menu finds the same saved picture, so the preferences carry
        // over the change of scene.
        Assert.Single(host.Get<GalleryScreen>("Gallery").Cards);
    }
}
