using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Audio;

/// Plays audio sources on the sound device. Each source has its own voice, so two sources of one clip can sound
/// together; a looping source streams its clip round without a gap. Without a sound device it stays silent; the
/// game never fails for lack of sound.
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> goneScratch = new();
    private bool ready;

    /// Opens the sound device; until then, and when there is none, sources play silently.
    public void Open(GameLog log)
    {
        // The libraries' own complaints would be second reports of the same fault, so they stay quiet here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaComplaints.Hush(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Warning("No sound device could be opened; the game runs without sound.");
    }

    public void Play(AudioSource source)
    {
        if (!ready || source.Clip is not { Samples.Length: > 0 } clip) return;
        VoiceFor(source, clip).Play(source.HeardVolume);
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Stop();
    }

    public void VolumeChanged(AudioSource source)
    {
        if (voices.TryGetValue(source, out var voice)) voice.Follow(source.HeardVolume);
    }

    /// Once a frame: follows the mix, feeds looping voices and lets go of the voices of sources that are gone.
    public void Update()
    {
        foreach (var (source, voice) in voices)
        {
            if (!source.IsAlive)
            {
                goneScratch.Add(source);
                continue;
            }
            voice.Follow(source.HeardVolume);
            voice.Update();
        }
        foreach (var source in goneScratch)
        {
            voices[source].Dispose();
            voices.Remove(source);
        }
        goneScratch.Clear();
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var voice in voices.Values) voice.Dispose();
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip && voice.Loops == source.Loop) return voice;
            voice.Dispose();
        }
        voice = source.Loop ? new LoopingVoice(clip) : new OneShotVoice(clip, SharedSound(clip));
        voices[source] = voice;
        return voice;
    }

    private Sound SharedSound(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        sound = Load(clip);
        clips.Add(clip, sound);
        return sound;
    }

    private static unsafe Sound Load(AudioClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = samples };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
