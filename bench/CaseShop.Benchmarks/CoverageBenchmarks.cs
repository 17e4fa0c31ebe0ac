using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using CaseShop.Engine;

namespace CaseShop.Benchmarks;

/// The coverage comparison of a 512 × 512 canvas with its target, against one read pass over both pictures (the floor)
/// and against a straightforward port that builds arrays of four-float colours first (the baseline).
[MemoryDiagnoser]
public class CoverageBenchmarks
{
    private BenchCanvas canvas = null!;
    private Texture2D target = null!;
    private SceneObject tool = null!;

    [GlobalSetup]
    public void SetUp()
    {
        canvas = new BenchCanvas();
        target = BenchCanvas.Picture(seed: 3);
        tool = canvas.Host.World.CreateObject("Tool");
        if (canvas.Paint.CompareTexture(tool, target) >= 1) throw new InvalidOperationException("The target must not complete.");
    }

    [Benchmark]
    public ulong ReadFloor() => Sum(target.Pixels) + Sum(canvas.Paint.tex!.Pixels);

    [Benchmark]
    public float CompareTexture() => canvas.Paint.CompareTexture(tool, target);

    [Benchmark(Baseline = true)]
    public float NaiveReference()
    {
        var first = target.GetPixels();
        var second = canvas.Paint.tex!.GetPixels();
        int matches = 0;
        for (int i = 0; i < first.Length; i++)
        {
            float r = first[i].R - second[i].R, g = first[i].G - second[i].G, b = first[i].B - second[i].B, a = first[i].A - second[i].A;
            if (r * r + g * g + b * b + a * a < 1e-10f) matches++;
        }
        return matches / 160000f;
    }

    private static ulong Sum(byte[] bytes)
    {
        ulong sum = 0;
        foreach (var word in MemoryMarshal.Cast<byte, ulong>(bytes)) sum += word;
        return sum;
    }
}
