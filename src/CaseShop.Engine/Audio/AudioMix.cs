namespace CaseShop.Engine;

/// <summary>
/// The levels the world's sources are heard at: one for each bus, from 0 (silent) to 1 (as the source's own volume
/// says), and a mute over both that keeps them. A source is heard at its volume times its bus's level
/// (<see cref="AudioSource.HeardVolume"/>); outputs follow a change within the frame.
/// </summary>
public sealed class AudioMix
{
    private float music = 1, effects = 1;

    public bool Muted { get; set; }

    /// <summary>The level of <paramref name="bus"/> as set, heard or not.</summary>
    public float LevelOf(AudioBus bus) => bus == AudioBus.Music ? music : effects;

    /// <summary>What <paramref name="bus"/> is heard at: its level, or nothing while muted.</summary>
    public float HeardLevelOf(AudioBus bus) => Muted ? 0 : LevelOf(bus);

    /// <summary>Sets <paramref name="bus"/>'s level, held between 0 and 1.</summary>
    public void SetLevel(AudioBus bus, float level)
    {
        level = Math.Clamp(level, 0, 1);
        if (bus == AudioBus.Music) music = level;
        else effects = level;
    }
}
