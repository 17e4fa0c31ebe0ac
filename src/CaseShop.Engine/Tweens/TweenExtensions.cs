using System.Numerics;

namespace CaseShop.Engine;

/// <summary>The typed ways to start a tween. Each returns the tween, so delay, ease, loops and completion chain after it.</summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform t, Vector3 target, float duration) =>
        t.World.Tweens.Add(new MoveTween(t, target, duration));

    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        t.World.Tweens.Add(new MoveTween(t, t.Position with { X = x }, duration, onlyX: true));

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        t.World.Tweens.Add(new ScaleTween(t, scale, duration));

    public static Tween ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform, uniform, 1), duration);

    /// <summary>Fades an image, text or canvas group.</summary>
    public static Tween FadeTo(this Component target, float alpha, float duration) =>
        target.World.Tweens.Add(new FadeTween(target, alpha, duration));

    public static Tween JumpTo(this Transform t, Vector3 target, float height, int jumps, float duration) =>
        t.World.Tweens.Add(new JumpTween(t, target, height, jumps, duration));

    public static Tween ShakeScale(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.World.Tweens.Add(new ShakeTween(t, ShakeTween.Channel.Scale, duration, new Vector3(strength), vibrato, randomness, fadeOut));

    /// <summary>Shakes the rotation; <paramref name="degrees"/> is the strength about each axis.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 degrees, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.World.Tweens.Add(new ShakeTween(t, ShakeTween.Channel.Rotation, duration, degrees, vibrato, randomness, fadeOut));

    /// <summary>Ends every tween of this target without completing it.</summary>
    public static void KillTweens(this Component target) => target.World.Tweens.Kill(target);
}
