using CaseShop.Engine;

namespace CaseShop.Content.Tests;

public class WorkbenchTests
{
    /// Further apart than this in RGB, a case's colour reads against the mat it lies on.
    private const double ReadableDistance = 60;

    [Fact]
    public void Every_paint_and_acrylic_colour_reads_against_the_mat_as_drawn()
    {
        const int w = 540, h = 960;
        var pixels = SkiaPixels.Draw(w, h, canvas => Workbench.Bench.Draw(canvas, w, h));
        // Between two grid lines, well inside the mat.
        int x = (int)(w * 0.06f + w / 32f), y = (int)(h * 0.4f + w / 32f);
        int i = (y * w + x) * 4;
        var mat = (R: pixels[i], G: pixels[i + 1], B: pixels[i + 2]);

        var paints = CandyColours.All.Concat(SprayColour.All.Select(s => s.Paint));
        var tooClose = paints.Select(c => c.ToColor32())
            .Where(c => Math.Sqrt(Sq(c.R - mat.R) + Sq(c.G - mat.G) + Sq(c.B - mat.B)) < ReadableDistance).ToList();
        Assert.Empty(tooClose);

        static double Sq(int d) => d * (double)d;
    }
}
