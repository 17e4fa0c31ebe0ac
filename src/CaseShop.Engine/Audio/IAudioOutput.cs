namespace CaseShop.Engine;

/// <summary>Where audio sources are heard: a sound device on the desktop, a recorder in tests. A source is heard at its
/// <see cref="AudioSource.HeardVolume"/>, which follows the world's mix as well as the source's volume: an output
/// that goes on sounding reads it again every frame.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the source's clip from its beginning (restarting it if it plays).</summary>
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>Called when a playing source's volume changes.</summary>
    void VolumeChanged(AudioSource source);
}
