namespace CaseShop.Engine;

/// <summary>Which of the world's two levels a source is heard at (see <see cref="AudioMix"/>).</summary>
public enum AudioBus
{
    /// <summary>Cues, tool sounds, everything that is not music.</summary>
    Effects,
    Music,
}
