namespace CaseShop.Engine;

/// <summary>A mono sound as 16-bit samples (full scale is ±32767).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public double Duration => SampleRate == 0 ? 0 : (double)Samples.Length / SampleRate;
}
