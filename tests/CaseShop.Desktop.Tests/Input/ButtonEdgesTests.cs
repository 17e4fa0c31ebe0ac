using System.Numerics;
using CaseShop.Desktop.Input;

namespace CaseShop.Desktop.Tests.Input;

public class ButtonEdgesTests
{
    // Readings between frames, written as "pressed-since-last/down-now" pairs: "P" pressed and up again, "PD" pressed
    // and still down, "D" down, "-" up; frames separated by '|'. Expected: the button's state in each frame read after.
    [Theory]
    [InlineData("P", "down up up")]                 // a key tapped within one frame
    [InlineData("D -", "down up up")]               // a click whose press and release both fall between two frames
    [InlineData("D|D|-", "down down up")]           // an ordinary hold over frames
    [InlineData("D - D -", "down up down up up")]   // two clicks between two frames: each seen, in turn
    [InlineData("PD|D|-", "down down up")]          // a key pressed and held
    [InlineData("D|P", "down up down up")]          // held, let go and tapped again between two readings
    [InlineData("-|-", "up up")]
    public void Each_press_and_release_between_frames_is_seen_once_in_order(string readings, string expected)
    {
        var edges = new ButtonEdges();
        var seen = new List<string>();
        var frames = readings.Split('|');
        var wanted = expected.Split(' ');
        for (int f = 0; f < wanted.Length; f++)
        {
            if (f < frames.Length)
                foreach (var r in frames[f].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                    edges.Record(pressedSinceLast: r.StartsWith('P'), downNow: r.EndsWith('D'), Vector2.Zero);
            edges.NextFrame();
            seen.Add(edges.Down ? "down" : "up");
        }
        Assert.Equal(wanted, seen);
    }

    [Fact]
    public void A_quick_click_is_seen_where_it_was_pressed_and_where_it_was_let_go_and_counts_as_one_press()
    {
        var edges = new ButtonEdges();
        edges.Record(false, true, new Vector2(10, 20));
        edges.Record(false, false, new Vector2(30, 40));

        edges.NextFrame();
        Assert.True(edges.Pressed);
        Assert.True(edges.Changed);
        Assert.Equal(new Vector2(10, 20), edges.At);

        edges.NextFrame();
        Assert.False(edges.Pressed);
        Assert.False(edges.Down);
        Assert.Equal(new Vector2(30, 40), edges.At);

        edges.NextFrame();
        Assert.False(edges.Changed);
    }
}
