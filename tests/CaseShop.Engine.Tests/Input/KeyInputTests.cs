/*
 * Checks that a key counts as pressed only in the frame it went down, and that KeySet holds the
 * keys added to it. The watcher notes each key it sees with the frame number, so a key seen twice
 * would show as an extra entry.
 */
namespace CaseShop.Engine.Tests;

public class KeyInputTests
{
    private sealed class KeyWatch : Behaviour
    {
        public readonly List<string> Seen = new();

        protected override void Update()
        {
            foreach (var key in new[] { Key.M, Key.F11 })
                if (Input.KeyPressed(key)) Seen.Add($"{key} at frame {Time.FrameCount}");
        }
    }

    [Fact]
    public void A_key_is_pressed_for_the_one_frame_it_went_down_and_a_captured_pointer_does_not_hide_it()
    {
        KeyWatch watch = null!;
        var host = TestScenes.Start(world => watch = world.CreateObject("Watch").AddComponent<KeyWatch>());
        host.StepFrames(1);
        host.World.Input.Capture(this);

        host.PressKey(Key.M);
        long pressedAt = host.World.Time.FrameCount;
        host.StepFrames(2);
        // PressKey steps a frame of its own, so after two idle frames this key falls on the third
        // frame after M.
        host.PressKey(Key.F11);

        Assert.Equal([$"M at frame {pressedAt}", $"F11 at frame {pressedAt + 3}"], watch.Seen);
        Assert.False(KeySet.None.With(Key.A).Contains(Key.B));
        Assert.True(KeySet.None.With(Key.A).With(Key.F12).Contains(Key.F12));
    }
}
