/*
 * Checks how PointerTouches merges the mouse and real fingers into the touches of one input frame.
 * The first test follows a held mouse through all its phases. The second runs the paint lab in a
 * headless world, strokes across its canvas and reads the painted texture back to count the gaps,
 * once through PointerTouches and once with a plain InputFrame for comparison.
 */
using System.Numerics;
using CaseShop.Content;
using CaseShop.Desktop.Input;
using CaseShop.Engine;

namespace CaseShop.Desktop.Tests.Input;

public class PointerTouchesTests
{
    private const int Mouse = PointerTouches.MouseFingerId;

    [Fact]
    public void The_held_mouse_is_one_finger_that_begins_moves_stays_and_ends_and_a_real_finger_comes_first()
    {
        var touches = new PointerTouches();
        // Runs one frame and returns just the touches in use. Without fingers only the mouse
        // counts; the test passes at most one finger, because a single position, (500, 500), is
        // supplied for them.
        Touch[] Frame(Vector2 at, bool held, int[]? fingers = null)
        {
            var f = touches.Frame(fingers ?? [], fingers is null ? [] : [new Vector2(500, 500)], at, held, back: false);
            return f.Touches[..f.TouchCount];
        }

        Assert.Empty(Frame(new(10, 10), held: false));
        Assert.Equal([new Touch(Mouse, new(10, 10), Vector2.Zero, TouchPhase.Began)], Frame(new(10, 10), held: true));
        Assert.Equal([new Touch(Mouse, new(40, 10), new(30, 0), TouchPhase.Moved)], Frame(new(40, 10), held: true));
        Assert.Equal([new Touch(Mouse, new(40, 10), Vector2.Zero, TouchPhase.Stationary)], Frame(new(40, 10), held: true));
        // The pointer has moved on to (60, 10) by the time of release, but the touch ends where it
        // was last held, at (40, 10), with no movement.
        Assert.Equal([new Touch(Mouse, new(40, 10), Vector2.Zero, TouchPhase.Ended)], Frame(new(60, 10), held: false));
        Assert.Empty(Frame(new(60, 10), held: false));

        // The mouse is held here as well, yet finger 3 is the only touch in the frame.
        Assert.Equal([new Touch(3, new(500, 500), Vector2.Zero, TouchPhase.Began)], Frame(new(60, 10), held: true, fingers: [3]));
    }

    /// A swipe of a tenth of a second across the lab's canvas, each frame's step far longer than the brush's radius.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]   // the engine's own frame without the mouse finger: only the per-frame discs, with gaps
    public void A_fast_mouse_stroke_in_the_paint_lab_is_one_joined_line(bool throughDesktopInput, int gaps)
    {
        var world = new World(new WorldServices(SavedPrefs.InMemory(), new HeadlessPlatform(), new GameRandom(1), new GameLog(), new RecordingAudioOutput()));
        SceneCatalog.RegisterAll(world.Scenes, new GameContent(new GameSettings()));
        world.Scenes.LoadNow(PaintLabScene.Name);
        var touches = new PointerTouches();
        void Frame(Vector2 at, bool held) => world.RunFrame(1.0 / 60,
            throughDesktopInput ? touches.Frame([], [], at, held, back: false) : new InputFrame(at, held));
        Frame(Vector2.Zero, false);

        var paint = world.FindObjectOfType<AdvancedMobilePaint.AdvancedMobilePaint>()!;
        var camera = world.MainCamera!;
        // Maps the centre of a texel to the screen: 512 texels span 960 canvas units around the
        // origin, so x = 40 becomes 40.5 / 512 * 960 - 480, about -404.
        Vector2 ScreenAt(int x, int y) => camera.WorldToScreen(paint.RectTransform.TransformPoint(new Vector3((x + 0.5f) / 512 * 960 - 480, (y + 0.5f) / 512 * 960 - 480, 0)));

        // Six held frames press at x = 40, 120 and so on to 440, which makes five strides of 80
        // texels. One gap in each stride gives the 5 expected without the mouse finger.
        const int y = 256, from = 40, step = 80;
        for (int i = 0; i <= 5; i++) Frame(ScreenAt(from + step * i, y), held: true);
        Frame(ScreenAt(from + step * 5, y), held: false);

        int unpainted = 0;
        bool inGap = false;
        for (int x = from; x <= from + step * 5; x++)
        {
            bool white = paint.tex!.GetPixel32(x, y) == new Color32(255, 255, 255, 255);
            // Counts runs of white texels, not single ones: only the first white texel after a
            // painted one adds to the count.
            if (white && !inGap) unpainted++;
            inGap = white;
        }
        Assert.Equal(gaps, unpainted);
    }
}
