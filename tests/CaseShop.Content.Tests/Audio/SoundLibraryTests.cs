/*
 * Checks the clips a SoundLibrary makes: their levels, endings, variety and names, and the form of
 * the longer tunes. One shared library supplies the clip names for the theories and the samples
 * that other libraries are compared with. The last tests cover TuneForm, which rewrites a phrase
 * given as notes, holds and rests.
 */
using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class SoundLibraryTests
{
    private static readonly SoundLibrary Sounds = new();

    public static TheoryData<string> ClipNames()
    {
        var data = new TheoryData<string>();
        foreach (var clip in Sounds.All) data.Add(clip.Name);
        return data;
    }

    /// <summary>
    /// Single throws on a missing or doubled name, so a renamed clip fails its test clearly.
    /// </summary>
    private static AudioClip Clip(string name) => Sounds.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_levelled_below_full_scale_and_ends_without_a_click(string name)
    {
        var clip = Clip(name);
        // 16-bit samples as shares of full scale.
        var levels = clip.Samples.Select(s => s / (float)short.MaxValue).ToArray();

        Assert.NotEmpty(levels);
        float peak = levels.Max(Math.Abs);
        Assert.InRange(peak, 0.55f, 0.8001f);
        if (Sounds.Loops.Contains(clip))
        {
            // A loop's end runs into its start with no bigger step than any inside it, so the seam cannot be heard.
            float largestStep = levels.Zip(levels.Skip(1), (a, b) => Math.Abs(b - a)).Max();
            Assert.InRange(Math.Abs(levels[0] - levels[^1]), 0, largestStep);
        }
        else
            Assert.InRange(Math.Abs(levels[^1]), 0, 0.02f);
    }

    [Fact]
    public void Variants_of_a_cue_differ_and_every_name_is_unique()
    {
        var lists = new[] { Sounds.Clicks, Sounds.Pickups, Sounds.Applies, Sounds.Appreciations, Sounds.GameCompletes, Sounds.Sparkles, Sounds.Enters, Sounds.WrongDrags };

        Assert.All(lists, list => Assert.InRange(list.Count, 2, 10));
        Assert.Equal(3, Sounds.Clicks.Count);
        // The first 4000 samples, joined into text, serve as a key, so variants must differ within
        // that stretch.
        Assert.All(lists, list => Assert.Equal(list.Count, list.Select(c => string.Join(',', c.Samples.Take(4000))).Distinct().Count()));
        Assert.Equal(Sounds.All.Count(), Sounds.All.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Made_ahead_each_clip_or_set_is_one_job_and_a_clip_whose_job_was_dropped_is_made_when_asked()
    {
        var ahead = new SoundLibrary();
        var host = new HeadlessHost();
        host.World.Jobs.HoldBack = true;
        ahead.MakeAhead(host.World.Jobs);
        Assert.Equal(21, host.World.Jobs.Waiting);
        var dropped = new SoundLibrary();
        var shutDown = new HeadlessHost();
        // This host is never stepped before its jobs are shut down, so the library has to make the
        // clips itself when asked.
        dropped.MakeAhead(shutDown.World.Jobs);

        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);
        shutDown.World.Jobs.Shutdown();

        Assert.Equal(0, host.World.Jobs.Waiting);
        // Equal samples from separate libraries also require that making a clip gives the same
        // result each time.
        Assert.Equal(Sounds.All.Select(c => c.Samples), ahead.All.Select(c => c.Samples));
        Assert.Equal(Sounds.All.Select(c => c.Samples), dropped.All.Select(c => c.Samples));
    }

    public static TheoryData<string> TuneNames() => new() { "bgMainMenu", "bgSelection", "bg_1", "bg_2" };

    [Theory]
    [MemberData(nameof(TuneNames))]
    public void A_tune_plays_a_minute_and_more_before_it_repeats_and_its_four_parts_differ(string name)
    {
        var clip = Clip(name);
        // Whole division drops up to three samples at the end, which keeps the four parts equally
        // long for the comparison.
        int part = clip.Samples.Length / 4;
        var parts = Enumerable.Range(0, 4).Select(i => clip.Samples.AsSpan(i * part, part).ToArray()).ToArray();
        float whole = Rms(clip.Samples.Select(s => (int)s).ToArray());

        Assert.True(clip.Duration >= 60, $"{name} repeats after {clip.Duration:0.0} s.");
        // Compares all six pairs. Identical parts would differ by 0, and each difference must
        // exceed half the loudness of the whole tune.
        for (int a = 0; a < 4; a++)
            for (int b = a + 1; b < 4; b++)
                Assert.True(Rms(parts[a].Zip(parts[b], (x, y) => x - y).ToArray()) > 0.5f * whole, $"Parts {a + 1} and {b + 1} of {name} sound alike.");
    }

    /// <summary>
    /// The last hold before a leap becomes the note next to the target: from 5 down to 3 it is 4,
    /// from 1 up to 5 it is also 4.
    /// </summary>
    [Theory]
    [InlineData("5 - 3 -", "5 4 3 -")]          // a held note leaps down a third: the step before is passed through
    [InlineData("1 - - 5", "1 - 4 5")]          // upwards
    [InlineData("5 - 4 -", "5 - 4 -")]          // a step needs no passing note
    [InlineData("5 3 8 -", "5 3 8 -")]          // a note not held has no eighth to give
    [InlineData("5 - . 8", "5 - . 8")]          // a rest between keeps both as written
    [InlineData("6 - 8 - 10 -", "6 7 8 9 10 -")]
    public void The_ornamented_phrase_passes_through_the_step_before_each_leap_from_a_held_note(string written, string ornamented) =>
        Assert.Equal(ornamented, string.Join(' ', TuneForm.Ornamented(TuneForm.Tokens(written))));

    /// <summary>
    /// Squares as float because the difference of two samples can reach 65535, whose square does
    /// not fit an int.
    /// </summary>
    private static float Rms(IReadOnlyCollection<int> samples) => MathF.Sqrt(samples.Sum(s => (float)s * s) / samples.Count);
}
