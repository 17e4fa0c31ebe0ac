/*
 * Carries one particle's state, which ParticleEffect fills on emission and advances in place.
 */
using System.Numerics;

namespace CaseShop.Engine;

/// <summary>One live particle, in world units.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Phase;
    public Color Color;
    public int SpriteIndex;

    /// <summary>
    /// Runs from 0 towards 1; a lifetime of zero or less counts as spent, avoiding division by
    /// zero.
    /// </summary>
    public readonly float Life => Lifetime <= 0 ? 1 : Age / Lifetime;
}
