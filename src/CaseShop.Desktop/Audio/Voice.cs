using CaseShop.Engine;

namespace CaseShop.Desktop.Audio;

/// What one audio source sounds through on the device.
internal abstract class Voice : IDisposable
{
    protected Voice(AudioClip clip, bool loops)
    {
        Clip = clip;
        Loops = loops;
    }

    public AudioClip Clip { get; }
    public bool Loops { get; }

    /// Starts from the beginning, also when already sounding.
    public abstract void Play(float volume);
    public abstract void Stop();
    public abstract void SetVolume(float volume);
    /// Once a frame, for voices that must be fed.
    public virtual void Update() { }
    public abstract void Dispose();
}
