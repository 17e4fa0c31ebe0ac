/*
 * Tests the sound cues in a bare `HeadlessHost` with small scenes made here, without the game's
 * own content. `AddCues` builds a `SoundManager` whose sources are named children, and those names
 * appear in `Audio.Played`, where the tests read which variant was drawn and in what order. The
 * host's seed governs the draws. The last two tests add a second cue object, in the same scene and
 * then in the next one, to see which instance counts.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class SoundManagerTests
{
    /// <summary>
    /// 4,410 samples at 44,100 a second last a tenth of a second.
    /// </summary>
    private static readonly AudioClip Blip = new("blip", new short[4410], 44100);

    /// A scene holding one sound-cue object with three click variants, two praise and two celebration sounds, one confetti.
    private static HeadlessHost HostWithCues(int seed = 1)
    {
        var host = new HeadlessHost(seed);
        host.World.Scenes.Register("Cues", world => AddCues(world, "Sounds"));
        host.LoadScene("Cues");
        host.StepFrames(1);
        return host;
    }

    /// <summary>
    /// Only these four lists are filled; the pickup, wrong-drag, fireworks and coins cues stay
    /// empty, which the empty-list test relies on.
    /// </summary>
    private static SoundManager AddCues(World world, string name)
    {
        var o = world.CreateObject(name);
        var cues = o.AddComponent<SoundManager>();
        cues.list_click_sounds.AddRange(Sources(o, "click", 3));
        cues.list_appreciation_sounds.AddRange(Sources(o, "praise", 2));
        cues.list_particle_sounds.AddRange(Sources(o, "sparkle", 2));
        var confetti = o.CreateChild("confetti").AddComponent<ParticleEffect>();
        confetti.Count = 5;
        cues.confeti.Add(confetti);
        return cues;
    }

    /// <summary>
    /// `ToList` creates the children once, here. Left lazy, the sequence would create them anew
    /// whenever it was read.
    /// </summary>
    private static IEnumerable<AudioSource> Sources(SceneObject parent, string name, int count) =>
        Enumerable.Range(1, count).Select(i =>
        {
            var source = parent.CreateChild($"{name}{i}").AddComponent<AudioSource>();
            source.Clip = Blip;
            return source;
        }).ToList();

    /// <summary>
    /// Returns a copy, so a result stays as it was if the host plays more.
    /// </summary>
    private static List<string> Clicks(HeadlessHost host, int count)
    {
        for (int i = 0; i < count; i++) SoundManager.instance!.PlayClickSound();
        return host.Audio.Played.ToList();
    }

    [Fact]
    public void Each_click_variant_is_drawn_about_a_third_of_the_time_with_repeats()
    {
        // An even draw gives about 1,000 of each in 3,000, and the range allows 10% either way.
        // The fixed seed makes the outcome repeatable.
        var played = Clicks(HostWithCues(), 3000);

        foreach (var name in new[] { "click1", "click2", "click3" })
            Assert.InRange(played.Count(p => p == name), 900, 1100);
        // Pairs each sound with the one after it; one equal pair is enough to show that repeats
        // are not suppressed.
        Assert.Contains(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void The_seed_replays_the_same_variants()
    {
        var first = Clicks(HostWithCues(seed: 7), 50);
        var replay = Clicks(HostWithCues(seed: 7), 50);
        var other = Clicks(HostWithCues(seed: 8), 50);

        Assert.Equal(first, replay);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Appreciation_plays_praise_then_a_celebration_sound_then_confetti()
    {
        var host = HostWithCues();
        var cues = SoundManager.instance!;

        cues.PlayAppreciationSound();

        // `Collection` demands exactly two sounds in this order, so the confetti adds none of its
        // own.
        Assert.Collection(host.Audio.Played,
            p => Assert.StartsWith("praise", p),
            p => Assert.StartsWith("sparkle", p));
        Assert.True(cues.confeti[0].IsPlaying);
    }

    [Fact]
    public void A_cue_with_an_empty_list_does_nothing()
    {
        var host = HostWithCues();
        var cues = SoundManager.instance!;

        cues.PlayPickupSound();
        cues.PlayWrongDragSound();
        cues.PlayFireworkds_Par();
        cues.PlayCoins_Par();
        host.StepFrames(1);

        Assert.Empty(host.Audio.Played);
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_later_duplicate_removes_its_whole_object_and_the_first_stays_registered()
    {
        var host = HostWithCues();
        var first = SoundManager.instance;

        var duplicate = AddCues(host.World, "MoreSounds");
        // The check comes after a frame, by which time the newcomer is gone together with its
        // object, not just its component.
        host.StepFrames(1);

        Assert.Same(first, SoundManager.instance);
        Assert.False(duplicate.IsAlive);
        Assert.Null(host.TryFind("MoreSounds"));
        Assert.True(host.Find("Sounds").ActiveSelf);
    }

    [Fact]
    public void The_cue_object_of_an_unloaded_scene_counts_as_none()
    {
        var host = HostWithCues();
        var old = SoundManager.instance;
        // The new scene uses the same object name, so a leftover registration from the old scene
        // would make its cues look like a duplicate.
        host.World.Scenes.Register("Next", world => AddCues(world, "Sounds"));

        host.LoadScene("Next");

        Assert.NotNull(SoundManager.instance);
        Assert.NotSame(old, SoundManager.instance);
        Assert.True(SoundManager.instance!.IsAlive);
    }
}
