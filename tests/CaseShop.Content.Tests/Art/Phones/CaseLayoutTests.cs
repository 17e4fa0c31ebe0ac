/*
 * Checks the geometry that case decoration relies on: PhoneShape gives the case outline, corner
 * radius and camera of a phone, and CaseLayout places bubbles and compartments on it. Exact
 * numbers are pinned for three phones, while the placement rules run over every phone number. Both
 * kinds of piece go through AssertPlaced as rectangles.
 */
using SkiaSharp;

namespace CaseShop.Content.Tests;

public class CaseLayoutTests
{
    public static TheoryData<int> Phones => new(Enumerable.Range(0, PhoneShape.Count));

    /// <summary>
    /// After the phone number come the case's left, top, right and bottom, the corner radius, then
    /// the camera's four edges. Phone 0's case is thus 300 wide and 620 high.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 90, 350, 710, 48, 74, 114, 166, 206)]
    [InlineData(5, 40, 70, 360, 730, 64, 108, 98, 292, 282)]
    [InlineData(9, 35, 65, 365, 735, 14, 239, 89, 335, 259)]
    public void The_shape_is_read_from_the_phones_own_art(int phone, float l, float t, float r, float b, float radius, float cl, float ct, float cr, float cb)
    {
        var shape = PhoneShape.Of(phone);

        Assert.Equal(new SKRect(l, t, r, b), shape.Case);
        Assert.Equal(radius, shape.CornerRadius);
        Assert.Equal(new SKRect(cl, ct, cr, cb), shape.Camera);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_phone_number_out_of_range_gets_phone_0s_shape(int phone) => Assert.Same(PhoneShape.Of(0), PhoneShape.Of(phone));

    [Theory]
    [MemberData(nameof(Phones))]
    public void Bubbles_and_compartments_fill_the_case_without_touching_the_camera_or_each_other(int phone)
    {
        var layout = CaseLayout.Of(phone);
        var shape = layout.Shape;
        float caseArea = shape.Case.Width * shape.Case.Height;

        Assert.InRange(layout.Bubbles.Count, 12, 60);
        Assert.InRange(layout.Compartments.Count, 4, 24);
        // Each circle is stood for by the square around it, which is stricter near the camera than
        // the circle itself.
        var bubbleBoxes = layout.Bubbles.Select(b => new SKRect(b.Centre.X - b.Radius, b.Centre.Y - b.Radius, b.Centre.X + b.Radius, b.Centre.Y + b.Radius)).ToList();
        AssertPlaced(shape, bubbleBoxes);
        AssertPlaced(shape, layout.Compartments.Select(c => c.Rect).ToList());
        for (int i = 0; i < layout.Bubbles.Count; i++)
            for (int j = i + 1; j < layout.Bubbles.Count; j++)
                Assert.True(SKPoint.Distance(layout.Bubbles[i].Centre, layout.Bubbles[j].Centre) >= layout.Bubbles[i].Radius + layout.Bubbles[j].Radius);
        // Used well: the pieces take up a good share of the case, not a few scattered cells.
        Assert.True(layout.Bubbles.Sum(b => MathF.PI * b.Radius * b.Radius) > 0.2f * caseArea);
        // For phone 0 the case area is 300 * 620 = 186000, so the compartments must cover more
        // than 37200.
        Assert.True(layout.Compartments.Sum(c => c.Rect.Width * c.Rect.Height) > 0.2f * caseArea);
    }

    private static void AssertPlaced(PhoneShape shape, List<SKRect> cells)
    {
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            Assert.True(shape.Case.Contains(cell), $"{cell} leaves the case {shape.Case}");
            Assert.False(shape.Camera.IntersectsWith(cell), $"{cell} covers the camera {shape.Camera}");
            // Cells that only share an edge intersect with zero width or height, so they pass; a
            // real overlap has both above zero.
            for (int j = i + 1; j < cells.Count; j++)
                Assert.False(SKRect.Intersect(cell, cells[j]) is { Width: > 0, Height: > 0 }, $"{cell} overlaps {cells[j]}");
        }
    }
}
