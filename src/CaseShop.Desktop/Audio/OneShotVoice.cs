using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Audio;

/// A clip played once, over samples that every one-shot voice of the clip shares.
internal sealed class OneShotVoice : Voice
{
    private readonly Sound sound;

    public OneShotVoice(AudioClip clip, Sound shared) : base(clip, loops: false) => sound = Raylib.LoadSoundAlias(shared);

    protected override void PlayAt(float volume)
    {
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public override void Stop() => Raylib.StopSound(sound);
    protected override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);
    public override void Dispose() => Raylib.UnloadSoundAlias(sound);
}
