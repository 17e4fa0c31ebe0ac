namespace CaseShop.Engine;

/// Where audio sources are heard: a sound device on the desktop, a recorder in tests.
public interface IAudioOutput
{
    /// Starts the source's clip from its beginning (restarting it if it plays).
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// Called when a playing source's volume changes.
    void VolumeChanged(AudioSource source);
}
