/*
 * Simulates particles in a reused array whose first alive entries are the live ones. Play resets
 * the run and either emits the whole burst at once or leaves Update to emit it gradually over
 * EmitDuration. Update then ages and moves the live particles and packs the survivors to the
 * front, where Particles exposes them. Positions are in world space, so moving the object shifts
 * only where later particles start.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>A burst (or a stream) of sprites that fly from the object, fall, spin, flutter and fade. Simulated in world space.</summary>
public sealed class ParticleEffect : Behaviour
{
    private Particle[] particles = Array.Empty<Particle>();
    private int alive;
    private int toEmit;
    private float emitted;
    private double emitStartedAt;
    private bool emitting;

    public List<Sprite> Sprites { get; set; } = new();
    /// <summary>Start colours; each particle takes one at random.</summary>
    public List<Color> Colors { get; set; } = new() { Color.White };
    public int Count { get; set; } = 40;
    /// <summary>The share of <see cref="Count"/> a play emits, from 0 to 1: below 1 for a lighter burst of the same kind.</summary>
    public float Density { get; set; } = 1;
    /// <summary>Seconds over which Count particles are emitted; 0 emits them all at once.</summary>
    public float EmitDuration { get; set; }
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 2f;
    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 5f;
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public Vector2 EmitArea { get; set; }
    public float Gravity { get; set; } = -6f;
    public float Drag { get; set; } = 1f;
    public float SizeMin { get; set; } = 0.15f;
    public float SizeMax { get; set; } = 0.3f;
    public float SpinMax { get; set; } = 360f;
    /// <summary>Side-to-side drift of falling paper, in world units a second.</summary>
    public float Flutter { get; set; }
    public bool PlayOnAwake { get; set; }

    public Color StartColor
    {
        get => Colors.Count > 0 ? Colors[0] : Color.White;
        set => Colors = new List<Color> { value };
    }

    public bool IsPlaying => emitting || alive > 0;
    /// <summary>
    /// A view of the live array, not a copy; Update and Play rewrite the entries beneath it, so
    /// read it afresh each frame.
    /// </summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    public void Play()
    {
        // Rounds up, so a small density still emits something: Count 5 at Density 0.5 gives 3.
        toEmit = (int)MathF.Ceiling(Count * Math.Clamp(Density, 0, 1));
        // The array only grows, so its length can exceed toEmit, and replays of the same size
        // allocate nothing.
        if (particles.Length < toEmit) particles = new Particle[toEmit];
        alive = 0;
        emitted = 0;
        emitting = true;
        emitStartedAt = Time.Now;
        if (EmitDuration <= 0) EmitUpTo(toEmit);
    }

    /// <summary>
    /// Ends emission only; live particles fly on until they expire, and IsPlaying stays true until
    /// then.
    /// </summary>
    public void Stop() => emitting = false;

    public void Clear()
    {
        emitting = false;
        alive = 0;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        // The target is a running total, not a per-frame amount: 40 particles over 2 seconds makes
        // 10 due at 0.5 seconds, whatever the frame rate.
        if (emitting && EmitDuration > 0)
            EmitUpTo((int)Math.Min(toEmit, toEmit * (Time.Now - emitStartedAt) / EmitDuration));
        if (emitting && emitted >= toEmit) emitting = false;

        int kept = 0;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            // An expired particle is not copied forward, so a later survivor takes its slot; kept
            // never passes i, so no unread entry is overwritten.
            if (p.Age >= p.Lifetime) continue;
            p.Velocity.Y += Gravity * dt;
            // The floor of 0 keeps a long frame or strong drag from reversing the velocity.
            p.Velocity *= MathF.Max(0, 1 - Drag * dt);
            p.Position += p.Velocity * dt;
            if (Flutter > 0) p.Position.X += MathF.Sin(p.Age * 6 + p.Phase) * Flutter * dt;
            p.Rotation += p.Spin * dt;
            particles[kept++] = p;
        }
        alive = kept;
    }

    protected internal override void AfterCopy()
    {
        // A copy needs its own array, or both effects would write to the same particles.
        particles = Array.Empty<Particle>();
        alive = 0;
        emitting = false;
    }

    private void EmitUpTo(int total)
    {
        var origin = Transform.Position;
        while (emitted < total && alive < particles.Length)
        {
            // Degrees counter-clockwise from +X: Direction 90 with Spread 60 gives 60 to 120, a
            // fan pointing up.
            float angle = (Direction + Random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            float speed = Random.Range(SpeedMin, SpeedMax);
            particles[alive++] = new Particle
            {
                Position = origin + new Vector3(Random.Range(-EmitArea.X, EmitArea.X), Random.Range(-EmitArea.Y, EmitArea.Y), 0),
                Velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed,
                Lifetime = Random.Range(LifetimeMin, LifetimeMax),
                Size = Random.Range(SizeMin, SizeMax),
                Rotation = Random.Range(0f, 360f),
                Spin = Random.Range(-SpinMax, SpinMax),
                Phase = Random.Range(0f, 6.28f),
                Color = Colors.Count == 0 ? Color.White : Colors[Random.Range(0, Colors.Count)],
                SpriteIndex = Sprites.Count == 0 ? 0 : Random.Range(0, Sprites.Count),
            };
            emitted++;
        }
    }
}
