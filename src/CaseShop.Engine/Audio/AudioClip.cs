namespace CaseShop.Engine;

/// <summary>A mono sound as samples from -1 to 1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public double Duration => SampleRate == 0 ? 0 : (double)Samples.Length / SampleRate;
}
