/*
 * Plays a path of random offsets around a stored pose. Begin stores the scale and rotation and
 * rolls a new path on each run; Apply finds the two neighbouring offsets for the progress and adds
 * their blend to the stored pose, so offsets do not pile up.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>
/// Shakes a transform's local scale or rotation about its start value: random offsets of the given strength,
/// vibrato of them a second, each turned at most <c>randomness</c> degrees from the last, dying away when fading out.
/// Ends exactly on the start value.
/// </summary>
public sealed class ShakeTween : Tween
{
    public enum Channel { Scale, Rotation }

    private readonly Transform transform;
    private readonly Channel channel;
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private readonly GameRandom random;
    private Vector3[] points = Array.Empty<Vector3>();
    private Vector3 startScale;
    private Quaternion startRotation;

    public ShakeTween(Transform transform, Channel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, duration)
    {
        this.transform = transform;
        this.channel = channel;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = randomness;
        this.fadeOut = fadeOut;
        random = transform.World.Random;
        // Linear progress gives each offset an equal share of the duration.
        WithEase(Ease.Linear);
    }

    protected override void Begin()
    {
        startScale = transform.LocalScale;
        startRotation = transform.LocalRotation;
        // Vibrato 10 over 0.5 seconds gives 5 offsets; very short shakes still get 2.
        int count = Math.Max(2, (int)MathF.Round(vibrato * Duration));
        if (points.Length != count + 1) points = new Vector3[count + 1];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < count; i++)
        {
            float decay = fadeOut ? 1f - (float)i / count : 1f;
            // The half turn throws each offset to roughly the other side of the last: randomness
            // 90 gives turns of 90 to 270 degrees.
            angle += 180f + random.Range(-randomness, randomness);
            float rad = angle * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(rad), MathF.Sin(rad), MathF.Cos(rad * 0.5f));
            points[i] = direction * strength * decay;
        }
        points[count] = Vector3.Zero;
    }

    protected override void Apply(float eased, float linear)
    {
        float position = eased * (points.Length - 1);
        int i = Math.Min((int)position, points.Length - 2);
        var offset = Vector3.Lerp(i == 0 ? Vector3.Zero : points[i - 1], points[i], Math.Clamp(position - i, 0, 1));
        // At full progress the blend lands on the last rolled offset, not on rest, so the end is
        // set to zero here.
        if (eased >= 1f) offset = Vector3.Zero;
        if (channel == Channel.Scale) transform.LocalScale = startScale + offset;
        else transform.LocalRotation = startRotation * Angles.FromEuler(offset);
    }
}
