/*
 * Checks how many stars a burst shows, how they pop in and what a restart does. Burst builds an
 * effect with three child objects as its stars and steps one frame; the tests then set StarCount,
 * call Play and let time pass.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class StarBurstTests
{
    private static (HeadlessHost, StarBurst) Burst()
    {
        StarBurst burst = null!;
        var host = TestScenes.Start(world =>
        {
            var o = world.CreateObject("Stars");
            burst = o.AddComponent<StarBurst>();
            for (int i = 0; i < 3; i++) burst.Stars.Add(o.CreateChild($"Star{i}").Transform);
        });
        host.StepFrames(1);
        return (host, burst);
    }

    private static bool[] Shown(StarBurst burst) => burst.Stars.Select(s => s.SceneObject.ActiveSelf).ToArray();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void It_shows_one_to_three_stars(int asked, int shown)
    {
        // The count asked for is held between 1 and 3: asking for 0 shows one star, asking for 7
        // shows three.
        var (host, burst) = Burst();
        burst.StarCount = asked;

        burst.Play();
        host.Step(2);

        Assert.Equal(shown, burst.ShownStars);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < shown), Shown(burst));
        Assert.All(burst.Stars.Take(shown), s => Assert.Equal(Vector3.One, s.LocalScale));
    }

    [Fact]
    public void The_stars_pop_in_one_after_another_and_a_restart_begins_again_from_nothing()
    {
        var (host, burst) = Burst();
        burst.StarCount = 3;
        burst.Play();
        // By now the first star has grown past its full size while the third has not begun, which
        // shows both the stagger and the overshoot.
        host.Step(0.3);
        Assert.True(burst.Stars[0].LocalScale.X > 1);
        Assert.Equal(0, burst.Stars[2].LocalScale.X);

        burst.StarCount = 1;
        burst.Play();
        // Read before any time passes, so Play itself must have put the scale back to zero.
        Assert.Equal(0, burst.Stars[0].LocalScale.X);
        host.Step(2);

        // The second and third stars belonged to the run that was cut short and must be hidden
        // again.
        Assert.Equal(new[] { true, false, false }, Shown(burst));
        Assert.Equal(Vector3.One, burst.Stars[0].LocalScale);
    }
}
