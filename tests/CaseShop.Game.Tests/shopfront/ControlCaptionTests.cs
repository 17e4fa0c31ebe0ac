/*
 * Checks that the captions under three main menu buttons keep clear of the button and keep their
 * own size while time passes. The test steps the menu in tenths of a second, compares the world
 * corners of the button and the caption, and gathers the button's scales to tell whether it
 * breathed at all.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class ControlCaptionTests
{
    /// <summary>
    /// The breathing button has its caption beside it in the hierarchy, so the caption does not
    /// inherit the changing scale. The two still buttons carry theirs as a child.
    /// </summary>
    [Theory]
    [InlineData("FreeCoinsButton", "FreeCoinsCaption", true)]
    [InlineData("UpgradeButton", "UpgradeButton/Caption", false)]
    [InlineData("DailyRewardButton", "DailyRewardButton/Caption", false)]
    public void A_control_s_caption_stays_below_its_circle_at_its_own_size_while_the_button_breathes(string button, string caption, bool breathes)
    {
        var host = GameFixture.Start("MainMenu");
        host.StepFrames(1);
        // Dividing by the scale of the shared parent leaves only the scaling added below it,
        // whatever size the canvas has.
        float layer = host.Find("Canvas/Controls").Transform.LossyScale.X;
        var circle = host.Find("Canvas/Controls/" + button).RectTransform;
        var words = host.Find("Canvas/Controls/" + caption).RectTransform;
        Span<Vector3> circleCorners = stackalloc Vector3[4], wordCorners = stackalloc Vector3[4];

        var scales = new HashSet<float>();
        // 130 steps of 0.1 seconds watch 13 seconds of motion.
        for (int i = 0; i < 130; i++)
        {
            host.Step(0.1);
            circle.GetWorldCorners(circleCorners);
            words.GetWorldCorners(wordCorners);
            scales.Add(MathF.Round(circle.LossyScale.X / layer, 2));
            // Corner 1 is the caption's upper edge and corner 0 the button's lower edge; touching
            // is allowed, overlapping is not.
            Assert.True(wordCorners[1].Y <= circleCorners[0].Y, $"{caption} reaches onto its button at {host.Time:0.0} s");
            Assert.Equal(1f, words.LossyScale.X / layer);
        }
        // Scales are rounded to two decimals, so tiny noise does not count. More than five
        // distinct values mean breathing, and a still button must stay at five or fewer.
        Assert.Equal(breathes, scales.Count > 5);
    }
}
