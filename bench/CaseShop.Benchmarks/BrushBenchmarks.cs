using System.Numerics;
using System.Runtime.InteropServices;
using AdvancedMobilePaint;
using BenchmarkDotNet.Attributes;

namespace CaseShop.Benchmarks;

/// Stamps on a 512 × 512 canvas: the pattern disc against copying the same disc's rows from a row-major buffer (the
/// floor), plain discs, a gap line, one whole painting frame aimed by a tool tip, and a tool's stroke carried far on
/// within one frame.
[MemoryDiagnoser]
public class BrushBenchmarks
{
    private const int Centre = BenchCanvas.Size / 2;
    private BenchCanvas canvas = null!;
    private readonly DiscShape disc = new(30);
    private uint[] rowMajorPattern = null!;
    private int frame;
    private bool strokeAtLeft;

    [GlobalSetup]
    public void SetUp()
    {
        canvas = new BenchCanvas();
        rowMajorPattern = MemoryMarshal.Cast<byte, uint>(canvas.Pattern.Pixels).ToArray();
        canvas.Tip.Transform.Position = canvas.At(Centre, Centre);
        canvas.Paint.useAlternativeRay = true;
        canvas.Paint.raySource = canvas.Tip;
        canvas.Host.Press(canvas.At(Centre, Centre));
        canvas.Host.StepFrames(1);
        int version = canvas.Paint.tex!.Version;
        PaintFrame();
        if (canvas.Paint.tex.Version == version) throw new InvalidOperationException("A painting frame must stamp and upload.");
        canvas.Paint.drawEnabled = true;
        version = canvas.Paint.tex.Version;
        ToolStroke300();
        if (canvas.Paint.tex.Version == version) throw new InvalidOperationException("A tool's stroke must stamp and upload.");
    }

    [Benchmark]
    public void CopyFloor()
    {
        var texels = MemoryMarshal.Cast<byte, uint>(canvas.Paint.pixels.AsSpan());
        for (int dy = -30; dy < 30; dy++)
        {
            int h = disc.HalfWidth(dy);
            if (h < 0) continue;
            int start = (Centre + dy) * BenchCanvas.Size + Centre - h;
            rowMajorPattern.AsSpan(start, 2 * h + 1).CopyTo(texels.Slice(start, 2 * h + 1));
        }
    }

    [Benchmark]
    public void PatternDisc30()
    {
        canvas.Paint.brushSize = 30;
        canvas.Paint.DrawPatternCircle(Centre, Centre);
    }

    [Benchmark]
    public void PlainDisc10() => PlainDisc(10);

    [Benchmark]
    public void PlainDisc30() => PlainDisc(30);

    [Benchmark]
    public void GapLine200()
    {
        canvas.Paint.brushSize = 30;
        canvas.Paint.DrawLineWithPattern(new Vector2(Centre - 100, Centre), new Vector2(Centre + 100, Centre));
    }

    /// The tip moves 4 pixels each frame: one pattern stamp, no gap line, and the upload of the stamped rectangle.
    [Benchmark]
    public void PaintFrame()
    {
        canvas.Paint.brushSize = 30;
        canvas.Tip.Transform.Position = canvas.At(Centre + (++frame & 1) * 4, Centre);
        canvas.Paint.MousePaint();
        canvas.Paint.UpdateTexture();
    }

    /// The tip swept 300 pixels across the canvas since the last frame: the line of radius-30 pattern discs the
    /// tool's stroke paints to close it, the disc at its end, and the upload of the stamped rectangle.
    [Benchmark]
    public void ToolStroke300()
    {
        canvas.Paint.brushSize = 30;
        strokeAtLeft = !strokeAtLeft;
        canvas.Tip.Transform.Position = canvas.At(Centre + (strokeAtLeft ? -150 : 150), Centre);
        canvas.Paint.ContinueStroke();
    }

    private void PlainDisc(int radius)
    {
        canvas.Paint.brushSize = radius;
        canvas.Paint.DrawCircle(Centre, Centre);
    }
}
