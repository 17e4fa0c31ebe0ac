/*
 * Times a single frame of a headless world that Setup fills once and every measured call then
 * advances. The tweens, routines and repeating calls go to separate index ranges of Root's
 * children (0–49, 100–119 and 200–209), so no Spinner carries two kinds of work. Changing the
 * number of items means keeping those ranges inside it.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CaseShop.Engine;

namespace CaseShop.Benchmarks;

/// One steady-state frame of a busy headless scene: 500 objects with scripts, 50 tweens, 20 waiting routines, 10 repeating calls.
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    public class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += Time.DeltaTime;

        /// <summary>
        /// Waits an hour at a time, so the routine stays pending and costs a frame only its
        /// waiting.
        /// </summary>
        public IEnumerator Sleep()
        {
            while (true) yield return Wait.Seconds(3600);
        }

        public void Tick() => Angle = 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.World.Scenes.Register("Busy", world =>
        {
            var root = world.CreateObject("Root");
            for (int i = 0; i < 500; i++)
                root.CreateChild("Item" + i).AddComponent<Spinner>();
        });
        host.LoadScene("Busy");
        host.StepFrames(1);

        var items = host.Find("Root").Transform.Children;
        // Durations run from 0.5 to 0.99 s, so the tweens do not all turn round in the same frame.
        for (int i = 0; i < 50; i++)
            items[i].ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.5f + i * 0.01f).Loop(-1, LoopType.Yoyo);
        for (int i = 0; i < 20; i++)
        {
            var spinner = items[100 + i].SceneObject.GetComponent<Spinner>()!;
            spinner.StartRoutine(spinner.Sleep());
        }
        for (int i = 0; i < 10; i++)
            items[200 + i].SceneObject.GetComponent<Spinner>()!.InvokeRepeating(nameof(Spinner.Tick), 0, 1);

        // Warm every path (list growth, first calls) before measuring.
        host.Step(2);
    }

    [Benchmark]
    public void Frame() => host.StepFrames(1);
}
