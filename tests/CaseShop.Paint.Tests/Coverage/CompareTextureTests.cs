using CaseShop.Engine;

namespace AdvancedMobilePaint.Tests;

public class CompareTextureTests
{
    /// Stands in for the paint tool: it only hears that its work is done.
    private sealed class ToolRecorder : Behaviour, ICompletableTool
    {
        public int Completions;

        public void ToolWorkingCompleted() => Completions++;
    }

    /// The canvas is white; the target is white but for <paramref name="different"/> texels that each differ in one byte.
    [Theory]
    [InlineData(400, 0, 1f, true)]                    // exactly 160000 matching pixels
    [InlineData(400, 1, 159999 / 160000f, false)]
    [InlineData(400, 4, 159996 / 160000f, false)]     // a difference in any one of the four bytes counts
    [InlineData(512, 4, 262140 / 160000f, true)]      // more than 160000: progress above 1, the canvas shows the target
    [InlineData(300, 0, 90000 / 160000f, false)]      // a target under 160000 pixels never completes
    public void Progress_is_the_matching_pixels_over_160000_and_160000_complete(int size, int different, float progress, bool completes)
    {
        var f = CanvasFixture.Start(CanvasFixture.Picture(size, size, CanvasFixture.White));
        var tool = f.Host.World.CreateObject("Tool").AddComponent<ToolRecorder>();
        var target = CanvasFixture.Picture(size, size, CanvasFixture.White);
        for (int i = 0; i < different; i++) target.Pixels[i * 4 * 97 + i % 4] = 254;

        float result = f.Paint.CompareTexture(tool.SceneObject, target);

        Assert.Equal(progress, result);
        Assert.Equal(completes ? 1 : 0, tool.Completions);
        Assert.Equal(completes ? target.Pixels : CanvasFixture.Picture(size, size, CanvasFixture.White).Pixels, f.Texture.Pixels);
        Assert.False(f.Host.Log.Contains("Not Same Length"));
    }

    [Fact]
    public void Pictures_of_different_sizes_are_logged_and_compared_over_the_texels_both_have()
    {
        var f = CanvasFixture.Start(CanvasFixture.Picture(100, 100, CanvasFixture.White));
        var tool = f.Host.World.CreateObject("Tool").AddComponent<ToolRecorder>();

        Assert.Equal(2500 / 160000f, f.Paint.CompareTexture(tool.SceneObject, CanvasFixture.Picture(50, 50, CanvasFixture.White)));
        Assert.Equal(10000 / 160000f, f.Paint.CompareTexture(tool.SceneObject, CanvasFixture.Picture(200, 200, CanvasFixture.White)));
        Assert.True(f.Host.Log.Contains("Not Same Length", LogLevel.Info));
        Assert.Equal(0, tool.Completions);
    }
}
