using CaseShop.Engine;

namespace CaseShop.Desktop.Audio;

/// What one audio source sounds through on the device.
internal abstract class Voice : IDisposable
{
    private float volumeSet = -1;

    protected Voice(AudioClip clip, bool loops)
    {
        Clip = clip;
        Loops = loops;
    }

    public AudioClip Clip { get; }
    public bool Loops { get; }

    /// Starts from the beginning, also when already sounding.
    public void Play(float volume)
    {
        volumeSet = volume;
        PlayAt(volume);
    }

    /// Sets the volume when it differs from the last one set: the mix can move it in any frame.
    public void Follow(float volume)
    {
        if (volume == volumeSet) return;
        volumeSet = volume;
        SetVolume(volume);
    }

    public abstract void Stop();
    /// Once a frame, for voices that must be fed.
    public virtual void Update() { }
    public abstract void Dispose();

    protected abstract void PlayAt(float volume);
    protected abstract void SetVolume(float volume);
}
