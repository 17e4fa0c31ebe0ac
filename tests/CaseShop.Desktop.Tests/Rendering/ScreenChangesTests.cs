/*
 * Checks how ScreenChanges compares a new frame's draw list with the one last shown, and which
 * pixel rectangles it wants drawn again. The constructor loads a headless scene with two objects,
 * and Frame lays out draws that name them as their source. A test compares once with nothing shown
 * yet, hands that list to Shown, and then compares a second list against it.
 */
using System.Numerics;
using CaseShop.Desktop.Rendering;
using CaseShop.Engine;
using Color = Raylib_cs.Color;

namespace CaseShop.Desktop.Tests.Rendering;

public class ScreenChangesTests
{
    private static readonly RectInt screen = new(0, 0, 540, 960);

    /// <summary>
    /// Needs no body: carrying IIdleAnimation is what sets the card apart from the button, so that
    /// the card's motion counts as idle.
    /// </summary>
    private sealed class Breath : Behaviour, IIdleAnimation;

    private readonly SceneObject card, button;

    public ScreenChangesTests()
    {
        // The scene is built inside a lambda, where readonly fields cannot be assigned, so the
        // objects pass through locals that are filled once LoadScene has run.
        SceneObject c = null!, b = null!;
        var host = new HeadlessHost();
        host.World.Scenes.Register("Test", world =>
        {
            c = world.CreateObject("Card");
            c.AddComponent<Breath>();
            b = world.CreateObject("Button");
        });
        host.LoadScene("Test");
        (card, button) = (c, b);
    }

    /// <summary>
    /// Adds a square as two triangles that share the diagonal from a to c. Without a source the
    /// draw belongs to no scene object.
    /// </summary>
    private static void Rect(DrawList list, float left, float top, float size, SceneObject? source = null, uint texture = 7)
    {
        Vector2 a = new(left, top), b = new(left + size, top), c = new(left + size, top + size), d = new(left, top + size);
        list.Add(texture, 1, true, [a, b, c, a, c, d], [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.Zero, Vector2.One, Vector2.UnitY], Color.White, source);
    }

    /// A ground over the whole view, then the card, a label and the button.
    private DrawList Frame(float cardLeft = 100, bool label = true, bool buttonShown = true, uint hiddenTexture = 3)
    {
        var list = new DrawList();
        Rect(list, 0, 0, 2000, texture: hiddenTexture); // under the ground: never seen
        // Reaches from 0 to 1000 both ways and so covers the whole 540 by 960 screen, hiding the
        // draw before it.
        Rect(list, 0, 0, 1000, texture: 1);
        Rect(list, cardLeft, 100, 50, card);
        if (label) Rect(list, 300, 300, 20, texture: 9);
        if (buttonShown) Rect(list, 400, 600, 40, button);
        return list;
    }

    /// <summary>
    /// Sorted by top and then left, so the checks do not depend on the order in which the
    /// rectangles were found.
    /// </summary>
    private static RectInt[] Dirty(ScreenChanges changes) => Enumerable.Range(0, changes.Dirty.Count).Select(i => changes.Dirty[i]).OrderBy(r => (r.Y, r.X)).ToArray();

    [Fact]
    public void Only_the_pixels_of_draws_that_moved_came_or_went_are_drawn_again()
    {
        // Dirty rectangles carry a margin of one pixel: a card moving from 100 to 104 covers 100
        // to 154, which gives left 99 and width 56. The last number counts the unchanged draws at
        // the front without the hidden one: ground, card, label and button make 4, while a moved
        // card leaves only the ground.
        foreach (var (because, shown, now, dirty, onlyIdle, sameLeading) in new (string, DrawList, DrawList, RectInt[], bool, int)[]
        {
            ("the same frame changes nothing", Frame(), Frame(), [], true, 4),
            ("what lies under the ground does not show", Frame(), Frame(hiddenTexture: 4), [], true, 4),
            ("a breathing card redraws where it was and where it is", Frame(), Frame(cardLeft: 104), [new(99, 99, 56, 52)], true, 1),
            ("a label that goes redraws only its place", Frame(), Frame(label: false), [new(299, 299, 22, 22)], false, 2),
            ("a button that comes redraws only its place", Frame(buttonShown: false), Frame(), [new(399, 599, 42, 42)], false, 3),
        })
        {
            var changes = new ScreenChanges();
            Assert.Equal(ScreenChange.Whole, changes.Compare(shown, 1, screen));
            changes.Shown(shown, 1);

            var change = changes.Compare(now, 1, screen);

            Assert.True((dirty.Length == 0 ? ScreenChange.None : ScreenChange.Part) == change, because);
            Assert.True(dirty.SequenceEqual(Dirty(changes)), $"{because}: {string.Join(", ", Dirty(changes))}");
            Assert.True(onlyIdle == changes.OnlyIdleMotion, because);
            Assert.True(sameLeading == changes.SameLeading, because);
        }
    }

    [Fact]
    public void A_button_that_moves_is_motion_of_play_and_a_lost_screen_is_drawn_whole()
    {
        var changes = new ScreenChanges();
        var shown = Frame();
        changes.Compare(shown, 1, screen);
        changes.Shown(shown, 1);

        var moved = Frame();
        // One added square naming the button, which has no idle animation, is enough to make
        // OnlyIdleMotion false.
        Rect(moved, 10, 10, 5, button);
        Assert.Equal(ScreenChange.Part, changes.Compare(moved, 1, screen));
        Assert.False(changes.OnlyIdleMotion);

        // The list compared next is the very one given to Shown, so the answer Whole can only come
        // from Lose.
        changes.Lose();
        Assert.Equal(ScreenChange.Whole, changes.Compare(shown, 1, screen));
    }
}
