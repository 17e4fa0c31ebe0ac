/*
 * Checks how loud an audio source is heard and when it starts, on a headless host. The first test
 * works out HeardVolume from the source's volume, its bus level and the mute switch; the second
 * follows a Play that comes before there is a clip.
 */
namespace CaseShop.Engine.Tests;

public class AudioSourceTests
{
    [Theory]
    [InlineData(AudioBus.Music, false, 0.5f, 0.25f)]
    [InlineData(AudioBus.Effects, false, 0.8f, 0.72f)]
    [InlineData(AudioBus.Music, true, 0.5f, 0f)]
    [InlineData(AudioBus.Effects, true, 0.8f, 0f)]
    public void A_source_is_heard_at_its_volume_times_its_bus_level_and_not_at_all_while_muted(AudioBus bus, bool muted, float volume, float heard)
    {
        AudioSource source = null!;
        var host = TestScenes.Start(world =>
        {
            source = world.CreateObject("Source").AddComponent<AudioSource>();
            source.Bus = bus;
            source.Volume = volume;
        });
        var mix = host.World.Mix;
        // Music at 0.5 on a bus at 0.5 is heard at 0.25, effects at 0.8 on a bus at 0.9 at 0.72.
        mix.SetLevel(AudioBus.Music, 0.5f);
        mix.SetLevel(AudioBus.Effects, 0.9f);
        mix.Muted = muted;

        Assert.Equal(heard, source.HeardVolume, 4);
        // Muting must leave the levels themselves alone, and a level set above 1 is held at 1.
        mix.Muted = false;
        Assert.Equal(bus == AudioBus.Music ? 0.5f : 0.9f, mix.LevelOf(bus), 4);
        mix.SetLevel(bus, 7);
        Assert.Equal(1, mix.LevelOf(bus));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_source_asked_to_play_before_it_has_its_clip_starts_when_the_clip_comes_unless_stopped_meanwhile(bool stopFirst, bool plays)
    {
        AudioSource source = null!;
        var host = TestScenes.Start(world => source = world.CreateObject("Music").AddComponent<AudioSource>());
        source.Loop = true;

        source.Play();
        Assert.False(source.IsPlaying);
        if (stopFirst) source.Stop();
        host.StepFrames(1);
        // Setting the clip carries out the waiting Play at once, with no frame stepped in between,
        // unless Stop has withdrawn it.
        source.Clip = new AudioClip("tune", new short[100], 100);

        Assert.Equal(plays, source.IsPlaying);
        // The host lists what was played by the name of the object, not of the clip.
        Assert.Equal(plays ? ["Music"] : [], host.Audio.Played);
    }
}
