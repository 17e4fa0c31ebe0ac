using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// <summary>
/// An endless shake (a wobble of the rotation, a jelly-shake of the scale) that rests still with calmer motion: it
/// remembers where the object rests when it starts, and calmer motion stops the shake and puts the object back there.
/// </summary>
public abstract class EndlessShake : IdleEffect
{
    private Vector3 restScale;
    private Quaternion restRotation;

    /// <summary>The shake under way, or none.</summary>
    protected Tween? Shake { get; set; }

    protected override void Start()
    {
        restScale = Transform.LocalScale;
        restRotation = Transform.LocalRotation;
        if (!Calm) StartShaking();
    }

    /// <summary>Starts the shake, or starts it again.</summary>
    protected abstract void StartShaking();

    protected override void CalmChanged()
    {
        if (!Calm) StartShaking();
        else if (Shake is not null)
        {
            Shake.Kill();
            Transform.LocalScale = restScale;
            Transform.LocalRotation = restRotation;
        }
    }
}
