/*
 * Checks that a copy of a scene object shares no running state with its original. The original is
 * copied in the middle of a looping tween, a routine, a pushed back handler, a button press and a
 * sound. The copy must begin without them, start its own in its first frame, and keep those going
 * when the original's are stopped.
 */
using System.Collections;
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class CopyTests
{
    /// A sticker-like object: a flat trigger, a button, a sound, and a script that keeps a tween, a routine and a
    /// back handler of its own running from its start.
    public class Piece : Behaviour
    {
        public List<string> Touched = new();
        public TimedRoutine? Ticking;
        public BackHandle? OnBack;
        public int Ticks;

        /// <summary>
        /// Runs once for the original and once for the copy, which is how each comes to have its
        /// own tween, routine and handler.
        /// </summary>
        protected override void Start()
        {
            Transform.ScaleTo(2, 1).Loop(-1);
            Ticking = StartRoutine(Tick());
            OnBack = Back.Push(this, () => { });
        }

        protected override void OnTriggerEnter2D(Collider other) => Touched.Add(other.Name);

        /// <summary>
        /// Counts one tick a frame, as each yield of null waits for the next frame.
        /// </summary>
        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_copy_shares_no_overlap_tween_routine_back_handler_press_or_sound_with_its_original()
    {
        SceneObject original = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            original = Canvas.Create(world, "Canvas").CreateUiChild("Piece");
            original.RectTransform.SizeDelta = new Vector2(200, 200);
            original.AddComponent<Image>();
            original.AddComponent<BoxCollider2D>().IsTrigger = true;
            original.AddComponent<Button>();
            original.AddComponent<AudioSource>().Clip = new AudioClip("tap", new short[44100], 44100);
            original.AddComponent<Piece>();
        });
        host.StepFrames(1);
        var first = original.GetComponent<Piece>()!;
        original.GetComponent<AudioSource>()!.Play();
        host.Press(original.Transform.Position);

        var copy = host.World.Instantiate(original);
        var second = copy.GetComponent<Piece>()!;
        // No frame has passed since the copying, so the copy's Start has not run; a value here
        // could only be the original's routine or handle carried over.
        Assert.Null(second.Ticking);
        Assert.Null(second.OnBack);
        Assert.False(copy.GetComponent<AudioSource>()!.IsPlaying);
        // The copy is moved away and the probe put on it before the next frame is stepped, so the
        // copy's trigger should note the probe alone and the original's nothing.
        copy.Transform.Position = original.Transform.Position + new Vector3(3, 0, 0);
        var probe = host.World.CreateObject("Probe");
        probe.Transform.Position = copy.Transform.Position;
        probe.AddComponent<BoxCollider2D>();
        host.StepFrames(5);

        Assert.Equal(new[] { "Probe" }, second.Touched);
        Assert.Empty(first.Touched);
        Assert.True(original.GetComponent<Button>()!.PressScale < 1);
        Assert.Equal(1f, copy.GetComponent<Button>()!.PressScale);

        // Ends the original's tween, routine and handler. Had the copy shared any of them, it
        // would lose it here too.
        first.Transform.KillTweens();
        first.StopRoutine(first.Ticking);
        first.OnBack!.Pop();
        int ticks = second.Ticks;
        host.StepFrames(3);

        Assert.True(host.World.Tweens.HasTweens(second.Transform));
        Assert.False(host.World.Tweens.HasTweens(first.Transform));
        Assert.True(second.Ticking!.IsRunning);
        Assert.Equal(ticks + 3, second.Ticks);
        // Two handlers were pushed, one by each Start, and the one left is the copy's.
        Assert.Equal(1, host.World.Back.Count);
    }
}
