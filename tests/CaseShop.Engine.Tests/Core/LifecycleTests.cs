/*
 * Pins the life of scene objects and their behaviours: the order of handlers, destruction,
 * inactive parents, a handler that throws, and copying. Most tests build a scene whose recorders
 * write to one journal, step some frames and compare the entries with the expected sequence. The
 * small behaviours at the end each play one part in a test.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Handlers_run_in_order_and_scene_fields_are_set_before_awake()
    {
        var journal = new List<string>();
        string? seenInAwake = null;
        var host = TestScenes.Start(world =>
        {
            var r = world.CreateObject("A").AddComponent<FieldReader>();
            r.Journal = journal;
            r.Label = "A";
            r.Value = "set by the builder";
            // Were Awake run inside AddComponent, Value would still be empty at that point, and
            // the entries would land in the recorder's own list instead of the shared one.
            r.OnAwake = () => seenInAwake = r.Value;
        });

        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, journal);
        Assert.Equal("set by the builder", seenInAwake);

        // Loading brings only Awake and OnEnable; Start waits for the first stepped frame and
        // comes just before that frame's Update.
        host.StepFrames(2);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.Update" }, journal);
    }

    [Fact]
    public void Destroy_counts_as_gone_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject target = null!;
        var host = TestScenes.Start(world =>
        {
            target = world.CreateObject("Target");
            var r = target.AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "T";
            var killer = world.CreateObject("Killer").AddComponent<Killer>();
            killer.Victim = target;
            killer.Journal = journal;
        });
        host.StepFrames(1);
        journal.Clear();

        // The killer is armed only after the first frame and the clearing, so the journal holds
        // just the frame in which the target dies.
        host.World.FindObjectOfType<Killer>()!.Armed = true;
        host.StepFrames(1);

        // Killer runs after T in the walk; T updates, then is destroyed: gone for lookups at once, torn down at frame end.
        Assert.Equal(new[] { "T.Update", "kill: alive=False found=False", "T.OnDisable", "T.OnDestroy" }, journal);
        Assert.DoesNotContain(target, host.World.Objects);
        // One more frame must add nothing: no Update for the destroyed recorder and no second
        // teardown.
        host.StepFrames(1);
        Assert.Equal(4, journal.Count);
    }

    [Fact]
    public void An_inactive_parent_freezes_and_hides_its_children_until_reactivated()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        var host = TestScenes.Start(world =>
        {
            parent = world.CreateObject("Parent");
            var child = parent.CreateChild("Child").AddComponent<Recorder>();
            child.Journal = journal;
            child.Label = "C";
        });
        host.StepFrames(1);

        parent.SetActive(false);
        // Counted right after SetActive, so OnDisable must already be the last entry: it runs
        // within the call and does not wait for a frame.
        int before = journal.Count;
        host.StepFrames(3);

        Assert.Equal("C.OnDisable", journal[before - 1]);
        Assert.Equal(before, journal.Count);
        Assert.False(host.Find("Parent/Child").ActiveInHierarchy);
        // The child's own flag stays set; it is inactive only through its parent, which is why
        // reactivating the parent is enough to bring it back.
        Assert.True(host.Find("Parent/Child").ActiveSelf);

        parent.SetActive(true);
        host.StepFrames(1);
        // Start is missing on purpose, since it ran in the first frame and is not repeated on
        // reactivation.
        Assert.Equal(new[] { "C.OnEnable", "C.Update" }, journal.Skip(before));
    }

    [Fact]
    public void A_behaviour_that_throws_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var host = TestScenes.Start(world =>
        {
            // Created before the good object, so an exception that ended the frame would keep the
            // recorder from updating.
            world.CreateObject("Bad").AddComponent<Thrower>();
            var r = world.CreateObject("Good").AddComponent<Recorder>();
            r.Journal = journal;
            r.Label = "G";
        });
        host.StepFrames(2);

        Assert.Equal(2, journal.Count(e => e == "G.Update"));
        // Two errors in two frames show that a behaviour that threw is still called in the next
        // frame.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("Thrower.Update")));
    }

    [Fact]
    public void A_copy_has_its_own_tree_with_references_pointing_inside_the_copy()
    {
        SceneObject original = null!;
        var host = TestScenes.Start(world =>
        {
            original = world.CreateObject("Sticker");
            original.Transform.LocalScale = new Vector3(2, 2, 1);
            var child = original.CreateChild("Shine");
            var link = original.AddComponent<Link>();
            link.Child = child;
            link.Outside = world.CreateObject("Elsewhere");
            link.Numbers = new List<int> { 1, 2 };
            link.Things = new List<SceneObject> { child };
        });

        var copy = host.World.Instantiate(original);
        var copied = copy.GetComponent<Link>()!;

        Assert.NotSame(original, copy);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        // A reference into the copied tree is turned to the copy's own child, also within a list,
        // while one that leads out of the tree keeps its target.
        Assert.Same(copy.Find("Shine"), copied.Child);
        Assert.Same(original.GetComponent<Link>()!.Outside, copied.Outside);
        Assert.Same(copy.Find("Shine"), Assert.Single(copied.Things));
        // Adding to the copy's list must leave the original's at two entries, so the list itself
        // has to be duplicated.
        copied.Numbers.Add(3);
        Assert.Equal(2, original.GetComponent<Link>()!.Numbers.Count);
        Assert.True(copied.Awoken);
    }

    /// <summary>
    /// Calls back from within Awake, so a test can see what the fields hold at that moment. The
    /// base call keeps the journal entry.
    /// </summary>
    public class FieldReader : Recorder
    {
        public string Value = "";
        public Action? OnAwake;
        protected override void Awake()
        {
            base.Awake();
            OnAwake?.Invoke();
        }
    }

    /// <summary>
    /// Does nothing until armed, then destroys its victim once and notes in the same Update what
    /// lookups say about it. The search for a Recorder comes up empty only if the victim held the
    /// last one.
    /// </summary>
    public class Killer : Behaviour
    {
        public SceneObject Victim = null!;
        public List<string> Journal = new();
        public bool Armed;
        protected override void Update()
        {
            if (!Armed) return;
            Armed = false;
            Victim.Destroy();
            Journal.Add($"kill: alive={Victim.IsAlive} found={World.FindObjectOfType<Recorder>() is not null}");
        }
    }

    /// <summary>
    /// Fails in each Update, so the logged errors can be counted against the frames stepped.
    /// </summary>
    public class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Holds one field for each case of copying: a reference into the tree, one out of it, a list
    /// of values and a list of references.
    /// </summary>
    public class Link : Behaviour
    {
        public SceneObject? Child;
        public SceneObject? Outside;
        public List<int> Numbers = new();
        public List<SceneObject> Things = new();
        public bool Awoken;
        protected override void Awake() => Awoken = true;
    }
}
