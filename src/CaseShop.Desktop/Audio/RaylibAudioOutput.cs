using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Audio;

/// Plays audio sources on the sound device. Each source has its own voice over its clip's shared samples, so two
/// sources of one clip can sound together. A looping source is started again when its voice runs out. Without a
/// sound device it stays silent; the game never fails for lack of sound.
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, (AudioClip Clip, Sound Voice)> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> goneScratch = new();
    private bool ready;

    /// Opens the sound device; until then, and when there is none, sources play silently.
    public void Open(GameLog log)
    {
        // The library's own complaint would be a second report of the same fault, so it stays quiet here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("No sound device could be opened; the game runs without sound.");
    }

    public void Play(AudioSource source)
    {
        if (!ready || source.Clip is not { Samples.Length: > 0 } clip) return;
        var voice = VoiceFor(source, clip);
        Raylib.SetSoundVolume(voice, source.Volume);
        Raylib.PlaySound(voice);
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var entry)) Raylib.StopSound(entry.Voice);
    }

    public void VolumeChanged(AudioSource source)
    {
        if (voices.TryGetValue(source, out var entry)) Raylib.SetSoundVolume(entry.Voice, source.Volume);
    }

    /// Once a frame: restarts looping sources whose voice ran out and lets go of the voices of sources that are gone.
    public void Update()
    {
        foreach (var (source, entry) in voices)
        {
            if (!source.IsAlive) goneScratch.Add(source);
            else if (source.Loop && source.IsPlaying && !Raylib.IsSoundPlaying(entry.Voice)) Raylib.PlaySound(entry.Voice);
        }
        foreach (var source in goneScratch)
        {
            Raylib.UnloadSoundAlias(voices[source].Voice);
            voices.Remove(source);
        }
        goneScratch.Clear();
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var entry in voices.Values) Raylib.UnloadSoundAlias(entry.Voice);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound VoiceFor(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var entry))
        {
            if (entry.Clip == clip) return entry.Voice;
            Raylib.UnloadSoundAlias(entry.Voice);
        }
        if (!clips.TryGetValue(clip, out var sound))
        {
            sound = Load(clip);
            clips.Add(clip, sound);
        }
        var voice = Raylib.LoadSoundAlias(sound);
        voices[source] = (clip, voice);
        return voice;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = samples };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
