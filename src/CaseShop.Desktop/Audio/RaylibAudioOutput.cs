using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Audio;

/// Plays audio sources on the sound device. Each source has its own voice, so two sources of one clip can sound
/// together; a looping source streams its clip round without a gap. The device is opened off the main thread, as
/// looking for it can take a good part of a second; a looping source played before it is open starts once it is.
/// Without a sound device it stays silent; the game never fails for lack of sound.
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> goneScratch = new();
    private readonly List<AudioSource> loopsBeforeOpen = new();
    private bool ready, opening = true;

    /// Opens the sound device, off the main thread (a job of the game); nothing else here may run meanwhile but on
    /// the main thread, and the device is used only once <see cref="Opened"/> has been told.
    public static bool OpenDevice()
    {
        // The libraries' own complaints would be second reports of the same fault, so they stay quiet here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaComplaints.Hush(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    /// On the main thread, once <see cref="OpenDevice"/> has returned (or failed): sources sound from now on.
    public void Opened(bool device, GameLog log)
    {
        opening = false;
        ready = device;
        if (!ready) log.Warning("No sound device could be opened; the game runs without sound.");
        foreach (var source in loopsBeforeOpen)
            if (source.IsAlive && source.IsPlaying) Play(source);
        loopsBeforeOpen.Clear();
    }

    public void Play(AudioSource source)
    {
        if (source.Clip is not { Samples.Length: > 0 } clip) return;
        if (!ready)
        {
            // A one-shot would sound late; a loop (a tune, a hiss) is still wanted.
            if (opening && source.Loop && !loopsBeforeOpen.Contains(source)) loopsBeforeOpen.Add(source);
            return;
        }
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
        if (!Raylib.IsAudioDeviceReady()) return;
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
