/*
 * Checks the questions a DrawList answers about recorded triangles, which let a renderer skip
 * work. LastCoverOf finds the last draw that hides everything before it, MatchLength counts how
 * many draws equal those of another list, and Reach gives the pixels a draw can touch. Most lists
 * are built from rectangles by the Rect helper, whose optional arguments vary one property at a
 * time.
 */
using System.Numerics;
using CaseShop.Desktop.Rendering;
using RectInt = CaseShop.Engine.RectInt;
using Raylib_cs;

namespace CaseShop.Desktop.Tests.Rendering;

public class DrawListTests
{
    private static readonly Rectangle view = new(0, 0, 540, 960);

    // A rectangle as two triangles, with the texture's opacity and the tint's alpha.
    private static void Rect(DrawList list, float left, float top, float width, float height, bool opaqueTexture = true, byte alpha = 255, uint texture = 7, int version = 1)
    {
        // The corners run round from the top left, and the two triangles share the diagonal from a
        // to c.
        Vector2 a = new(left, top), b = new(left + width, top), c = new(left + width, top + height), d = new(left, top + height);
        list.Add(texture, version, opaqueTexture, [a, b, c, a, c, d], [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.Zero, Vector2.One, Vector2.UnitY], new Color((byte)255, (byte)255, (byte)255, alpha));
    }

    /// <summary>
    /// Expected is the index of the draw to start from: 2 is the third draw itself, and 0 is the
    /// full ground drawn first. The lone triangle contains the view, its long side just meeting the
    /// corner at (540, 960), and still does not count as a cover.
    /// </summary>
    private static readonly (string Because, Action<DrawList> Third, int Expected)[] covers =
    [
        ("a full-screen opaque ground hides what is under it", l => Rect(l, 0, 0, 540, 960), 2),
        ("a ground larger than the view hides it too", l => Rect(l, -10, -10, 560, 980), 2),
        ("a see-through picture hides nothing", l => Rect(l, 0, 0, 540, 960, opaqueTexture: false), 0),
        ("a faded tint hides nothing", l => Rect(l, 0, 0, 540, 960, alpha: 254), 0),
        ("a picture short of the view's edge hides nothing", l => Rect(l, 0, 1, 540, 959), 0),
        ("a triangle as large as the view hides nothing", l => l.Add(7, 1, true, [new(0, 0), new(1080, 0), new(0, 1920)], [Vector2.Zero, Vector2.Zero, Vector2.Zero], Color.White), 0),
    ];

    [Fact]
    public void The_last_opaque_cover_of_the_view_is_where_drawing_starts()
    {
        foreach (var (because, third, expected) in covers)
        {
            var list = new DrawList();
            Rect(list, 0, 0, 540, 960);
            Rect(list, 100, 100, 50, 50);
            third(list);
            // A later draw that is small and see-through must not change the answer.
            Rect(list, 200, 200, 50, 50, opaqueTexture: false);

            Assert.True(expected == list.LastCoverOf(view), because);
        }
    }

    [Fact]
    public void Matching_stops_at_the_first_draw_that_moved_or_changed_its_picture_or_tint()
    {
        var before = new DrawList();
        Rect(before, 0, 0, 540, 960);
        Rect(before, 100, 100, 50, 50);
        Rect(before, 200, 200, 50, 50);
        Rect(before, 300, 300, 50, 50);

        // Each change replaces the draw at index 2. A result of 2 means that draws 0 and 1 match;
        // the draw at index 3 is equal again but no longer counts after a mismatch.
        foreach (var (change, same) in new (Action<DrawList>, int)[]
        {
            (l => Rect(l, 200, 200, 50, 50), 4),
            (l => Rect(l, 200, 200.5f, 50, 50), 2),
            (l => Rect(l, 200, 200, 50, 50, version: 2), 2),
            (l => Rect(l, 200, 200, 50, 50, texture: 8), 2),
            (l => Rect(l, 200, 200, 50, 50, alpha: 128), 2),
        })
        {
            var now = new DrawList();
            Rect(now, 0, 0, 540, 960);
            Rect(now, 100, 100, 50, 50);
            change(now);
            Rect(now, 300, 300, 50, 50);
            Assert.Equal(same, now.MatchLength(0, before, 0));
        }

        var copy = new DrawList();
        // Takes draws 1 and 2 into a list of their own, where they start at 0. Matching from 1
        // against 0 then ends at 2, where the copy runs out, although the first list goes on.
        copy.CopyFrom(before, 1, 2);
        Assert.Equal(2, before.MatchLength(1, copy, 0));
        // A single 50 by 50 draw.
        Assert.Equal(2500, copy.AreaOf(0, 1), 0.01f);
    }

    [Theory]
    // left, top, width, height, within a 100 × 100 picture
    [InlineData(10f, 10f, 10f, 10f, 9, 9, 12, 12)]
    [InlineData(10.2f, 10.7f, 9.9f, 10.2f, 9, 9, 13, 13)]
    [InlineData(-5f, -5f, 15f, 15f, 0, 0, 11, 11)]
    [InlineData(90f, 90f, 35f, 35f, 89, 89, 11, 11)]
    public void A_draw_reaches_every_pixel_its_bounds_touch_and_one_more_within_the_picture(float left, float top, float width, float height, int x, int y, int reachedWidth, int reachedHeight)
    {
        // One triangle is enough, since the reach follows its bounding box. From 10.2 to 20.1 it
        // touches pixels 10 up to 21, and one more on each side gives 9 to 22, a width of 13. From
        // 90 to 125 it would be 89 to 126, cut at 100 to leave 11.
        var list = new DrawList();
        list.Add(7, 1, true, [new(left, top), new(left + width, top), new(left, top + height)], [Vector2.Zero, Vector2.Zero, Vector2.Zero], Color.White);

        Assert.Equal(new RectInt(x, y, reachedWidth, reachedHeight), list.Reach(0, new RectInt(0, 0, 100, 100)));
    }
}
