using CaseShop.Engine;
using Raylib_cs;

namespace CaseShop.Desktop.Audio;

/// A clip played round and round without a gap: a stream whose two halves are refilled from the clip, wrapping at
/// its end, whenever the device has used one up.
internal sealed class LoopingVoice : Voice
{
    /// Frames in each half of the stream: about 90 ms, so a slow frame does not starve the device.
    public const int HalfFrames = 4096;

    private readonly AudioStream stream;
    private readonly short[] half = new short[HalfFrames];
    private int cursor;
    private bool playing;

    public LoopingVoice(AudioClip clip) : base(clip, loops: true)
    {
        Raylib.SetAudioStreamBufferSizeDefault(HalfFrames);
        stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
    }

    protected override void PlayAt(float volume)
    {
        Raylib.StopAudioStream(stream);
        cursor = 0;
        Raylib.SetAudioStreamVolume(stream, volume);
        Feed();
        Raylib.PlayAudioStream(stream);
        playing = true;
    }

    public override void Stop()
    {
        Raylib.StopAudioStream(stream);
        playing = false;
    }

    protected override void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public override void Update()
    {
        if (playing) Feed();
    }

    public override void Dispose() => Raylib.UnloadAudioStream(stream);

    private unsafe void Feed()
    {
        var samples = Clip.Samples;
        // At most both halves can be waiting.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            for (int k = 0; k < HalfFrames; k++)
            {
                half[k] = samples[cursor];
                if (++cursor == samples.Length) cursor = 0;
            }
            fixed (short* data = half) Raylib.UpdateAudioStream(stream, data, HalfFrames);
        }
    }
}
