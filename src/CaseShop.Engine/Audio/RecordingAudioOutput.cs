namespace CaseShop.Engine;

/// <summary>An output that hears nothing and remembers, in order, which sources were started (and at what volume they
/// were heard as they started) and which were stopped.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Played { get; } = new();
    /// <summary>The heard volume of each start in <see cref="Played"/>, in the same order.</summary>
    public List<float> PlayedVolumes { get; } = new();
    public List<string> Stopped { get; } = new();

    public void Play(AudioSource source)
    {
        Played.Add(source.Name);
        PlayedVolumes.Add(source.HeardVolume);
    }

    public void Stop(AudioSource source) => Stopped.Add(source.Name);
    public void VolumeChanged(AudioSource source) { }
}
