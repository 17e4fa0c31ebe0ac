using System.Numerics;

namespace CaseShop.Engine.Tests;

public class ScrollViewTests
{
    private const float Unit = Canvas.WorldUnitsPerCanvasUnit;
    // A view 1000 units high over content 3000 high: the content moves from 0 to 2000.
    private const float ViewHeight = 1000, ContentHeight = 3000, Range = ContentHeight - ViewHeight;

    private static (HeadlessHost Host, ScrollView Scroll) ScrollScene()
    {
        ScrollView scroll = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            var view = Canvas.Create(world, "Canvas").CreateUiChild("View");
            view.RectTransform.SizeDelta = new Vector2(800, ViewHeight);
            view.AddComponent<Image>();
            var content = view.CreateUiChild("Content").RectTransform;
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(800, ContentHeight);
            scroll = view.AddComponent<ScrollView>();
            scroll.Content = content;
        });
        host.StepFrames(1);
        return (host, scroll);
    }

    private static Vector3 At(float canvasY) => new(0, canvasY * Unit, 0);

    /// Presses in the middle of the view and drags up by <paramref name="distance"/> canvas units over
    /// <paramref name="frames"/> frames (a drag down when negative), keeping the finger down.
    private static void DragUp(HeadlessHost host, float distance, int frames)
    {
        host.Press(At(0));
        host.DragTo(At(distance), frames);
    }

    [Theory]
    [InlineData(600, 600)]       // the content follows the finger
    [InlineData(-300, 0)]        // not above its start
    [InlineData(2600, Range)]    // nor past its end
    public void A_drag_moves_the_content_with_the_finger_within_its_ends(float dragged, float offset)
    {
        var (host, scroll) = ScrollScene();

        DragUp(host, dragged, 10);

        Assert.Equal(offset, scroll.Offset, 1);
        Assert.Equal(offset, scroll.Content!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_fling_glides_on_after_the_finger_lifts_and_slows_to_rest_before_the_end()
    {
        var (host, scroll) = ScrollScene();
        DragUp(host, 300, 6);
        float letGo = scroll.Offset;

        host.Release();
        var glide = new List<float> { scroll.Offset };
        for (int frame = 0; frame < 120; frame++)
        {
            host.StepFrames(1);
            glide.Add(scroll.Offset);
        }

        Assert.True(glide[^1] > letGo + 300, $"the glide went from {letGo} to {glide[^1]}");
        Assert.InRange(glide[^1], 0, Range);
        // Each step of the glide is no longer than the one before, and it has stopped.
        var steps = glide.Zip(glide.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 0.01f, $"{pair.Second} after {pair.First}"));
        Assert.False(scroll.IsMoving);
    }

    [Theory]
    [InlineData(false)]   // the finger stood still before it lifted
    [InlineData(true)]    // a finger put down while it glides
    public void A_still_finger_flings_nothing_and_a_finger_put_down_stops_a_glide(bool pressDuringGlide)
    {
        var (host, scroll) = ScrollScene();
        DragUp(host, 300, 6);
        if (!pressDuringGlide) host.StepFrames(10);
        host.Release();
        if (pressDuringGlide)
        {
            host.StepFrames(3);
            host.Press(At(300));
        }
        float stoppedAt = scroll.Offset;

        host.StepFrames(30);

        Assert.Equal(stoppedAt, scroll.Offset);
        Assert.False(scroll.IsMoving);
    }

    [Fact]
    public void Steps_ease_the_content_to_their_place_adding_up_and_stopping_at_the_ends()
    {
        var (host, scroll) = ScrollScene();

        scroll.ScrollBy(400);
        host.StepFrames(1);
        float afterOneFrame = scroll.Offset;
        scroll.ScrollBy(400);
        host.StepFrames(60);
        float twoSteps = scroll.Offset;
        scroll.ScrollBy(5000);
        host.StepFrames(60);
        float pastTheEnd = scroll.Offset;
        scroll.ScrollTo(-50);
        host.StepFrames(60);

        Assert.InRange(afterOneFrame, 1, 399);
        Assert.Equal(800, twoSteps);
        Assert.Equal(Range, pastTheEnd);
        Assert.Equal(0, scroll.Offset);
        Assert.False(scroll.IsMoving);
    }
}
