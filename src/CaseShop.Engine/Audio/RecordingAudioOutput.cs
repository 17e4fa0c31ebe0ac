namespace CaseShop.Engine;

/// <summary>An output that hears nothing and remembers, in order, which sources were started and stopped.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    public List<string> Played { get; } = new();
    public List<string> Stopped { get; } = new();

    public void Play(AudioSource source) => Played.Add(source.Name);
    public void Stop(AudioSource source) => Stopped.Add(source.Name);
    public void VolumeChanged(AudioSource source) { }
}
