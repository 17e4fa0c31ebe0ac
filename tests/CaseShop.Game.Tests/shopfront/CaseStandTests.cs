/*
 * Checks the shop front's stand of six cases against pictures kept on disk. KeepPictures writes
 * them through the gallery of one host, and StandSlots then starts the main menu with preferences
 * opened anew from the same folder, so the two sides share nothing but the files. A slot's sprite
 * bears the picture's file name without its extension, which is how the tests tell which case is
 * shown where.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CaseStandTests
{
    /// Keeps <paramref name="count"/> small pictures in the gallery of a save in <paramref name="folder"/>, one a minute.
    private static List<string> KeepPictures(string folder, int count)
    {
        // The gallery finds its folder through the saved preferences, so this host has to open the
        // same folder that StandSlots opens later. The returned paths run from oldest to newest,
        // and the last index is the newest case.
        var host = new HeadlessHost(prefs: SavedPrefs.Open(folder, new GameLog()), pictures: GameFixture.Pictures);
        var picture = new Texture2D(1, 2);
        picture.Fill(new Color32(255, 255, 255, 255));
        var gallery = CaseGallery.Of(host.World);
        // The minute is the index, which gives the pictures distinct, rising times; a count above
        // 60 would not make a valid time. ToList makes the pictures be written here and not when
        // the result is first read.
        return Enumerable.Range(0, count).Select(i => gallery.Keep(picture, new DateTime(2026, 5, 1, 12, i, 0))!).ToList();
    }

    private static List<Image> StandSlots(string folder) => StandSlots(folder, out _);

    private static List<Image> StandSlots(string folder, out GameLog log)
    {
        var host = GameFixture.Start("MainMenu", SavedPrefs.Open(folder, new GameLog()));
        // The stand is switched on by the test, and the frame after it lets the stand fill its
        // slots before they are read.
        host.Find("Canvas/FrontItems/CaseStand").SetActive(true);
        host.StepFrames(1);
        log = host.World.Log;
        return Enumerable.Range(1, 6).Select(i => host.Get<Image>($"Canvas/FrontItems/CaseStand/Case{i}")).ToList();
    }

    [Fact]
    public void The_stand_shows_the_six_newest_finished_cases_newest_first()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepPictures(folder.Path, 8);

        var slots = StandSlots(folder.Path);

        Assert.All(slots, s => Assert.True(s.SceneObject.ActiveSelf));
        // Of eight pictures, indices 7 down to 2 are expected, and the two oldest find no place.
        Assert.Equal(kept.AsEnumerable().Reverse().Take(6).Select(Path.GetFileNameWithoutExtension), slots.Select(s => s.Sprite!.Name));
    }

    [Fact]
    public void Places_without_a_readable_picture_stay_empty()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepPictures(folder.Path, 3);
        // Spoils the newest picture. The next two move up to fill slots 1 and 2, so an unreadable
        // file leaves no gap at the front, and the other four slots are switched off.
        File.WriteAllText(kept[2], "no longer a picture");

        var slots = StandSlots(folder.Path);

        Assert.Equal(new[] { true, true, false, false, false, false }, slots.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(Path.GetFileNameWithoutExtension(kept[1]), slots[0].Sprite!.Name);
    }

    [Fact]
    public void A_pipe_or_a_link_to_an_endless_device_under_a_picture_s_name_is_skipped_with_one_warning_each()
    {
        using var folder = new TemporaryFolder();
        var kept = KeepPictures(folder.Path, 2);
        var gallery = Path.GetDirectoryName(kept[0])!;
        // Both names have the gallery's pattern and a date far ahead of the real pictures, so they
        // rank as the newest and the stand meets them before the two good ones.
        var pipe = Path.Combine(gallery, "case_2099-12-31_23-59-59_000.png");
        var device = Path.Combine(gallery, "case_2099-12-31_23-59-58_000.png");
        NamedPipe.Make(pipe);
        // Reading this device yields zeros without end, and opening a pipe that has no writer can
        // block, so a stand that simply read the files would hang here.
        File.CreateSymbolicLink(device, "/dev/zero");

        var slots = StandSlots(folder.Path, out var log);

        Assert.Equal(new[] { true, true, false, false, false, false }, slots.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(Path.GetFileNameWithoutExtension(kept[1]), slots[0].Sprite!.Name);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // Exactly one warning for each of the two, and none for the good pictures. The texts
        // checked below name the path and the kind of thing found there.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains($"'{pipe}' is a named pipe, not a file"));
        Assert.Contains(warnings, w => w.Contains($"'{device}' is a device, not a file"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }
}
