using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// A rating burst: the first StarCount of its stars pop in one after another, each throwing its sparkles as it lands.
/// Play starts it over from nothing, however far an earlier burst had got.
/// </summary>
public sealed class StarBurst : Behaviour
{
    private const float Overshoot = 1.35f;
    private const float GrowSeconds = 0.22f;
    private const float SettleSeconds = 0.15f;

    private int starCount = 1;

    /// <summary>The star pictures, in the order they pop in; each may carry a particle effect of its own, on it or below it.</summary>
    public List<Transform> Stars { get; set; } = new();
    /// <summary>Seconds between one star and the next.</summary>
    public float Interval { get; set; } = 0.25f;

    /// <summary>How many stars the next burst shows: 1 up to the number of stars.</summary>
    public int StarCount
    {
        get => starCount;
        set => starCount = Math.Clamp(value, 1, Math.Max(1, Stars.Count));
    }

    /// <summary>The stars shown by the running or finished burst.</summary>
    public int ShownStars { get; private set; }

    public void Play()
    {
        ShownStars = Math.Min(starCount, Stars.Count);
        for (int i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
            star.KillTweens();
            Glints(star)?.Clear();
            bool shown = i < ShownStars;
            star.SceneObject.SetActive(shown);
            if (!shown) continue;
            star.LocalScale = new Vector3(0, 0, 1);
            star.ScaleTo(new Vector3(Overshoot, Overshoot, 1), GrowSeconds).Delay(i * Interval).OnComplete(() =>
            {
                Glints(star)?.Play();
                star.ScaleTo(Vector3.One, SettleSeconds);
            });
        }
    }

    private static ParticleEffect? Glints(Transform star) => star.SceneObject.GetComponentInChildren<ParticleEffect>(includeInactive: true);
}
