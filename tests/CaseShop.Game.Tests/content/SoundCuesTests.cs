/*
 * Checks the sound manager's clips, its particle effects and the loudness of what it plays, in
 * scenes built as the game builds them. Effects are sampled at set moments after a common start
 * and compared with their own earlier samples, so the order of steps and measurements matters.
 * Loudness is compared as clip level times source volume, in decibels relative to the clicks. The
 * last test holds background jobs back to show that music joins a scene already running.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

/// The sound-cue object as the scenes build it.
public class SoundCuesTests
{
    private static (HeadlessHost Host, SoundManager Cues) Picker()
    {
        var host = GameFixture.Start("ModeSelection");
        host.StepFrames(1);
        // The static instance is read after the scene has started and run a frame, so it is the
        // manager of this host.
        return (host, SoundManager.instance!);
    }

    [Fact]
    public void Every_cue_has_its_synthesised_clips_and_only_the_music_loops()
    {
        var (_, cues) = Picker();
        var music = new[] { cues.bgMainMenu, cues.bgSelection, cues.bg_1, cues.bg_2 };
        var single = new[] { cues.customerArriveSound, cues.customerMadSound, cues.customerHappySound, cues.taskCompleteSound, cues.levelCompleteSound, cues.popSound };
        var lists = new[] { cues.list_appreciation_sounds, cues.list_apply_sounds, cues.list_game_complete, cues.list_particle_sounds,
            cues.list_enter_sounds, cues.list_pickup_sounds, cues.wrong_drag_sound };

        // The property pattern also fails on a null clip, so a cue that was never given a sound is
        // reported by name.
        Assert.All(music, s => Assert.True(s.Loop && s.Clip is { Duration: > 4 }, s.Name));
        Assert.All(single.Concat(lists.SelectMany(l => l)).Concat(cues.list_click_sounds), s => Assert.True(!s.Loop && s.Clip is { Duration: > 0 }, s.Name));
        Assert.True(cues.list_click_sounds.Count >= 3);
        Assert.All(lists, l => Assert.True(l.Count >= 2));
        Assert.All(new[] { cues.confeti, cues.fireworks, cues.coins_cash }, l => Assert.True(l.Count >= 2));
    }

    [Fact]
    public void Confetti_flies_up_and_flutters_down_fireworks_spread_out_and_coins_rain_from_the_top()
    {
        var (host, cues) = Picker();
        var effects = cues.confeti.Concat(cues.fireworks).Concat(cues.coins_cash).ToList();
        // All start together, so the later samples fall at 0.2, 0.8, 1.2 and 2.7 seconds of each
        // effect's life, and the final check at 5.7.
        foreach (var e in effects) e.Play();

        host.Step(0.2);
        var coinsEarly = cues.coins_cash.ToDictionary(e => e, e => Heights(e).Average());
        var sparksEarly = cues.fireworks.ToDictionary(e => e, Spread);
        host.Step(0.6);
        foreach (var firework in cues.fireworks)
            Assert.True(Spread(firework) > sparksEarly[firework] && Spread(firework) > 1, $"{firework.Name} should open out.");

        host.Step(0.4);
        var confettiHigh = cues.confeti.ToDictionary(e => e, e => Heights(e).Average());
        // The first two confetti effects alone must rise above height 0; the falling check further
        // down covers the whole list.
        foreach (var cannon in cues.confeti.Take(2))
            Assert.True(confettiHigh[cannon] > 0, $"{cannon.Name} should fly up past the middle of the screen.");
        host.Step(1.5);
        foreach (var confetti in cues.confeti)
            Assert.True(Heights(confetti).Average() < confettiHigh[confetti], $"{confetti.Name} should be falling by now.");
        // Compared with the sample at 0.2 seconds: the mean height must have dropped by more than
        // 2 units by 2.7 seconds.
        foreach (var coins in cues.coins_cash)
            Assert.True(Heights(coins).Average() < coinsEarly[coins] - 2, $"{coins.Name} should rain down.");
        Assert.All(effects, e => Assert.True(e.Sprites.Count > 0 && e.Colors.Count > 0, e.Name));

        host.Step(3);
        Assert.All(effects, e => Assert.False(e.IsPlaying, e.Name));
    }

    /// <summary>
    /// Averaging these throws on an empty sequence, so a sample taken when no particle is left
    /// fails the test too.
    /// </summary>
    private static IEnumerable<float> Heights(ParticleEffect e) => e.Particles.ToArray().Select(p => p.Position.Y);

    private static float Spread(ParticleEffect e)
    {
        var origin = e.Transform.Position;
        return e.Particles.ToArray().Average(p => Vector3.Distance(p.Position, origin));
    }

    /// <summary>
    /// Amplitude ratio to decibels: half as loud gives about -6 and a quarter about -12, so the
    /// music's range of -12 to -6 means a quarter to a half of the clicks' level.
    /// </summary>
    private static float Decibels(float ratio) => 20 * MathF.Log10(ratio);

    /// <summary>
    /// A quiet clip at high volume and a loud one turned down can come out equal, so neither figure
    /// is enough alone.
    /// </summary>
    private static float AsPlayed(AudioSource source) => Loudness.RootMeanSquare(source.Clip!) * source.Volume;

    [Theory]
    [InlineData("Spray", 0)]
    [InlineData("Acrylic", 1)]
    public void The_tools_loops_sound_as_loud_as_the_clicks_and_the_music_stays_well_under_them(string scene, int mode)
    {
        var host = ModeScenes.Start(scene, mode, 0);
        var cues = host.World.Registry.Find<SoundManager>()!;
        float clicks = cues.list_click_sounds.Average(AsPlayed);
        var loops = host.World.Objects.Where(o => o.Name == "Sound").Select(o => o.GetComponent<AudioSource>()!).ToList();

        // Spray has two tool loops and Acrylic one; the count also keeps the check below from
        // passing on an empty list.
        Assert.Equal(mode == 0 ? 2 : 1, loops.Count);
        Assert.All(loops, loop => Assert.InRange(Decibels(AsPlayed(loop) / clicks), -1, 1));
        var music = mode == 0 ? cues.bg_1 : cues.bg_2;
        Assert.InRange(Decibels(AsPlayed(music) / clicks), -12, -6);
    }

    [Fact]
    public void A_scene_with_music_starts_without_waiting_for_its_tune_which_plays_as_soon_as_it_is_made()
    {
        var host = new HeadlessHost();
        SceneCatalog.RegisterAll(host.World.Scenes, GameFixture.Content);
        // Must come before LoadScene, or the tune's job could finish before the scene is seen
        // without it.
        host.World.Jobs.HoldBack = true;
        host.LoadScene(SceneNames.MainMenu);
        host.StepFrames(2);
        var music = host.World.Registry.Find<SoundManager>()!.bgMainMenu;

        Assert.Null(music.Clip);
        Assert.False(music.IsPlaying);

        host.World.Jobs.HoldBack = false;
        host.StepFrames(1);
        // Same instance as the content's own tune, so the scene was handed the shared clip and not
        // another copy.
        Assert.Same(GameFixture.Content.Sounds.MusicShopFront, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Contains("bgMainMenu", host.Audio.Played);
    }
}
