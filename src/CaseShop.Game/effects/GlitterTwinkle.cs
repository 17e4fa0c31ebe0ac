using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game;

/// Makes a layer of glitter grains sparkle: a few grains at a time swell and settle again, one after another, so the
/// glitter glints without every grain moving. Its own randomness, so the game's draws stay as they were.
public class GlitterTwinkle : Behaviour, IIdleAnimation
{
    private const int Glints = 8;
    private const float GlintSeconds = 0.35f;
    private const float Swell = 0.7f;

    private readonly Transform?[] glinting = new Transform?[Glints];
    private readonly double[] startedAt = new double[Glints];
    private readonly Random choice = new(17);

    protected override void Update()
    {
        int grains = Transform.ChildCount;
        for (int i = 0; i < Glints; i++)
        {
            var grain = glinting[i];
            float t = (float)((Time.Now - startedAt[i]) / GlintSeconds);
            if (grain is not null && grain.IsAlive && t < 1)
            {
                float s = 1 + Swell * MathF.Sin(MathF.PI * t);
                grain.LocalScale = new Vector3(s, s, 1);
                continue;
            }
            if (grain is { IsAlive: true }) grain.LocalScale = Vector3.One;
            glinting[i] = null;
            // Glints start at staggered moments, so the sparkle never pulses all at once.
            if (grains == 0 || choice.NextDouble() > 0.15) continue;
            glinting[i] = Transform.GetChild(choice.Next(grains));
            startedAt[i] = Time.Now;
        }
    }
}
