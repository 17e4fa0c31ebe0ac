using System.Numerics;
using BenchmarkDotNet.Attributes;
using CaseShop.Engine;

namespace CaseShop.Benchmarks;

/// One fixed step of trigger overlaps as the fill-up scene has them: a syringe's trigger over a case of 20
/// compartments on a UI canvas, touching two of them, whose handler raises a fill level on every stay. The world runs
/// one frame of exactly one fixed step with no pointer, so the rest of the frame is an empty walk.
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private HeadlessHost host = null!;
    private Filler filler = null!;
    private readonly InputFrame idle = new(Vector2.Zero, false);

    public class Filler : Behaviour
    {
        public float Level;
        protected override void OnTriggerStay2D(Collider other) => Level += 0.01f;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.Scenes.Register("Case", world =>
        {
            var canvas = Canvas.Create(world, "Canvas");
            for (int i = 0; i < 20; i++)
            {
                var compartment = canvas.CreateUiChild("Compartment" + i);
                compartment.RectTransform.AnchoredPosition = new Vector2(-150 + i % 4 * 100, 400 - i / 4 * 180);
                compartment.RectTransform.SizeDelta = new Vector2(90, 170);
                compartment.AddComponent<BoxCollider2D>().Size = new Vector2(90, 170);
            }
            var syringe = canvas.CreateUiChild("Syringe");
            syringe.RectTransform.AnchoredPosition = new Vector2(-100, 400);
            var trigger = syringe.AddComponent<BoxCollider2D>();
            trigger.Size = new Vector2(40, 40);
            trigger.IsTrigger = true;
            filler = syringe.AddComponent<Filler>();
        });
        host.LoadScene("Case");
        // Warm the overlap sets and the first calls before measuring.
        host.Step(1);
        if (filler.Level <= 0) throw new InvalidOperationException("The syringe overlaps no compartment.");
    }

    [Benchmark]
    public void TriggerStep() => host.World.RunFrame(World.FixedStep, idle);
}
