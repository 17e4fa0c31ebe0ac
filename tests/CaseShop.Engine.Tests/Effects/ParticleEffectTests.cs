/*
 * Checks that Density scales the number of pieces a burst throws, whether at once or spread over
 * its emission time. Each case plays a burst at the given density and then a full one on the same
 * effect.
 */
namespace CaseShop.Engine.Tests;

public class ParticleEffectTests
{
    [Theory]
    [InlineData(0f, 1f, 40)]
    [InlineData(0f, 0.35f, 14)]
    [InlineData(1f, 0.35f, 14)]
    [InlineData(0f, 0f, 0)]
    public void A_lighter_burst_throws_its_share_of_the_pieces_at_once_or_over_its_emission(float emitSeconds, float density, int thrown)
    {
        ParticleEffect effect = null!;
        var host = TestScenes.Start(world =>
        {
            effect = world.CreateObject("Burst").AddComponent<ParticleEffect>();
            effect.Count = 40;
            effect.EmitDuration = emitSeconds;
            // Living 5 seconds, no piece dies before it is counted 1.1 seconds after Play, which
            // is also just past the longest emission. A density of 0.35 gives 14 of 40.
            effect.LifetimeMin = effect.LifetimeMax = 5;
        });
        host.StepFrames(1);

        effect.Density = density;
        effect.Play();
        host.Step(1.1);

        Assert.Equal(thrown, effect.Particles.Length);
        effect.Density = 1;
        effect.Play();
        host.Step(1.1);
        // The earlier pieces would still be alive, so 40 rather than 54 shows that Play starts
        // afresh.
        Assert.Equal(40, effect.Particles.Length);
    }
}
