/*
 * Exercises Drag and FarmItem on a small scene built in code instead of a game scene. Bench
 * registers and loads that scene on a headless host, and the tests move the pointer and read
 * positions, colliders, log lines and children of Placed. Tests of placed copies start from
 * PlacedCopy, which first drags the grid item above the line. The lock test runs two benches on
 * one SavedPrefs, so the saved unlock is the only thing they share.
 */
using System.Numerics;
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class DragTests
{
    private static readonly Vector3 Home = new(-1, 0, 0);

    /// A plain draggable box, a grid item above a dividing line at y = 0, its placed-copy template, and a waste bin.
    private sealed class Bench
    {
        /// <summary>
        /// Needs the scene loaded already: the paths looked up here are the names given in Build.
        /// </summary>
        public Bench(HeadlessHost host)
        {
            Host = host;
            Box = host.Find("Box").GetComponent<Drag>()!;
            Item = host.Find("Grid/Star").GetComponent<FarmItem>()!;
        }

        public HeadlessHost Host { get; }
        public Drag Box { get; }
        public FarmItem Item { get; }
        public SceneObject Placed => Host.Find("Placed");

        /// <summary>
        /// Passing the same prefs to a second call acts as a later session: the world is new, but
        /// the saved values carry over.
        /// </summary>
        public static Bench Start(SavedPrefs? prefs = null, bool unlockedByDefault = true) => new(Run(prefs, world => Build(world, unlockedByDefault)));

        private static HeadlessHost Run(SavedPrefs? prefs, Action<World> build)
        {
            var host = new HeadlessHost(prefs: prefs);
            host.World.Scenes.Register("Bench", build);
            host.LoadScene("Bench");
            host.StepFrames(1);
            return host;
        }

        private static void Build(World world, bool unlockedByDefault)
        {
            world.CreateObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
            var box = world.CreateObject("Box");
            box.Transform.Position = Home;
            box.AddComponent<BoxCollider>();
            box.AddComponent<Drag>();

            var placed = world.CreateObject("Placed");
            var line = world.CreateObject("Line");
            var grid = world.CreateObject("Grid");
            // The line stays at the origin, so the item in the grid starts three units below it
            // and has to be dragged up to be placed.
            grid.Transform.Position = new Vector3(0, -3, 0);
            var slot = grid.CreateChild("Slot");
            var template = world.CreateObject("Template");
            // Child order matters: Frame is child 0 and Picture child 1, and the placing test
            // reads the copied sprite from child 1.
            template.CreateChild("Frame");
            template.CreateUiChild("Picture").AddComponent<Image>();
            var placedItem = template.AddComponent<FarmItem>();
            placedItem.hasPlaced = true;
            // With this set, a placed copy can be dragged without any unlock having been saved.
            placedItem.ByDefaultUnlock = true;
            placedItem.distinctionPos = line.Transform;
            template.AddComponent<BoxCollider>().IsTrigger = true;
            // The template is kept inactive so that it takes no part in the scene itself;
            // PlacedCopy switches on the copy made from it.
            template.SetActive(false);

            var item = grid.CreateChild("Star");
            item.CreateChild("DragImage").AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture2D(4, 4, "star"));
            // The drag image starts hidden, so a test that finds it active after a press knows the
            // press showed it.
            item.Transform.GetChild(0).SceneObject.SetActive(false);
            item.AddComponent<BoxCollider>();
            var farm = item.AddComponent<FarmItem>();
            farm.cloneTarget = template;
            farm.canvasObj = placed;
            farm._scrollrect = grid.AddComponent<ScrollView>();
            farm.distinctionPos = line.Transform;
            farm.positionInGrid = slot.Transform;
            farm.ByDefaultUnlock = unlockedByDefault;
            farm.lockIcon = item.CreateChild("Lock");
            var bin = world.CreateObject("wasteBin");
            // Away from both the line and the drop point at (0, 1), so a copy touches the bin only
            // when a test drags it there.
            bin.Transform.Position = new Vector3(2, 2, 0);
            bin.AddComponent<BoxCollider>();
        }
    }

    /// A bench on which the grid item has been dragged above the line once, leaving a placed copy at (0, 1).
    private static (Bench, SceneObject) PlacedCopy()
    {
        var b = Bench.Start();
        b.Host.Press(b.Item.Transform.Position);
        b.Host.DragTo(new Vector3(0, 1, 0), 5);
        b.Host.Release();
        var copy = b.Placed.Transform.GetChild(0).SceneObject;
        // The copy is activated by hand and given one frame before a test presses it.
        copy.SetActive(true);
        b.Host.StepFrames(1);
        return (b, copy);
    }

    [Fact]
    public void A_dragged_object_keeps_its_grab_offset_and_jumps_home_with_its_collider_off_meanwhile()
    {
        var b = Bench.Start();
        var collider = b.Box.GetComponent<BoxCollider>()!;
        // The grab point is (0.3, 0.2) from the box's centre. The pointer then ends at (1.3, 1.2),
        // and taking off that offset leaves the box at (1, 1); a box that snapped its centre to
        // the pointer would miss it.
        b.Host.Press(Home + new Vector3(0.3f, 0.2f, 0));
        b.Host.DragTo(new Vector3(1.3f, 1.2f, 0), 4);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), b.Box.Transform.Position) < 1e-5f);

        b.Host.Release();
        Assert.False(collider.Enabled);
        // The jump runs from height 1 down to height 0, so a height above 1 a quarter of a second
        // in can only come from an arc. At 0.55 seconds the box has landed and its collider is on
        // again.
        b.Host.Step(0.25);
        Assert.True(b.Box.Transform.Position.Y > 1.0f, "a jump goes up on its way");
        b.Host.Step(0.3);
        Assert.True(Vector3.Distance(Home, b.Box.Transform.Position) < 1e-5f);
        Assert.True(collider.Enabled);
    }

    /// Let go at <paramref name="releaseY"/>, or (null) where it was pressed, with the line moved to exactly that height.
    [Theory]
    [InlineData(0.5f, "case 1", 1)]
    [InlineData(null, "case 2", 0)]   // exactly on the line is not above it
    [InlineData(-1f, "case 2", 0)]
    public void A_grid_item_leaves_a_placed_copy_only_when_let_go_strictly_above_the_line(float? releaseY, string logged, int copies)
    {
        var b = Bench.Start();
        var scroll = b.Item._scrollrect!;
        // The line is moved to the item's own height and the item is not dragged, so both heights
        // are equal on release and a comparison that allowed equality would wrongly leave a copy.
        if (releaseY is null) b.Item.distinctionPos.Position = b.Item.Transform.Position;
        b.Host.Press(b.Item.Transform.Position);
        // The scroll view is off while the item is held, and must be on again after either
        // outcome.
        Assert.False(scroll.Enabled);
        Assert.True(b.Item.Transform.GetChild(0).SceneObject.ActiveSelf);
        if (releaseY is { } y) b.Host.DragTo(new Vector3(0, y, 0), 5);
        b.Host.Release();

        Assert.True(b.Host.Log.Contains(logged));
        Assert.Equal(copies, b.Placed.Transform.ChildCount);
        Assert.True(scroll.Enabled);
        Assert.False(b.Item.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(0, -3, 0), b.Item.Transform.Position);
        if (copies == 0) return;
        var copy = b.Placed.Transform.GetChild(0);
        Assert.True(Vector3.Distance(new Vector3(0, releaseY!.Value, 0), copy.Position) < 1e-5f);
        Assert.Equal(new Vector3(0.02f, 0.02f, 1), copy.LocalScale);
        // The template's Image is built without a sprite, so the name star shows that the copy
        // received the sprite of the grid item's DragImage.
        Assert.Equal("star", copy.GetChild(1).SceneObject.GetComponent<Image>()!.Sprite!.Name);
    }

    /// Dropped at <paramref name="dropY"/>; with <paramref name="lineThere"/> the line is first moved to exactly where it is held.
    [Theory]
    [InlineData(1.5f, false, 1.5f)]     // dropped above the line: stays
    [InlineData(0.5f, true, 0.5f)]      // exactly on the line: stays
    [InlineData(-0.5f, false, 1f)]      // below the line: back to where it was pressed
    public void A_placed_copy_stays_where_dropped_unless_below_the_line(float dropY, bool lineThere, float endY)
    {
        var (b, copy) = PlacedCopy();

        b.Host.Press(new Vector3(0, 1, 0));
        b.Host.DragTo(new Vector3(0, dropY, 0), 4);
        // Moved after the drag and before the release, so the height compared at the moment of
        // letting go is exactly that of the line.
        if (lineThere) b.Item.distinctionPos.Position = copy.Transform.Position;
        b.Host.Release();

        Assert.True(b.Host.Log.Contains("case 3"));
        // A drop at -0.5 ends at 1, the height at which this drag began, not at the grid the copy
        // first came from.
        Assert.Equal(endY, copy.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_placed_copy_let_go_over_the_waste_bin_is_removed()
    {
        var (b, copy) = PlacedCopy();

        b.Host.Press(new Vector3(0, 1, 0));
        b.Host.DragTo(new Vector3(2, 2, 0), 4);
        // Two frames over the bin let the overlap register as is_stay before the release, which is
        // when the copy is removed.
        b.Host.StepFrames(2);
        Assert.True(copy.GetComponent<FarmItem>()!.is_stay);
        b.Host.Release();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, b.Placed.Transform.ChildCount);
    }

    [Fact]
    public void A_locked_item_ignores_the_pointer_and_an_unlock_is_saved_under_its_name_for_every_item_of_that_name()
    {
        var prefs = SavedPrefs.InMemory();
        var b = Bench.Start(prefs, unlockedByDefault: false);
        Assert.True(b.Item.is_locked);
        Assert.True(b.Item.lockIcon!.ActiveSelf);
        // The same gesture that leaves a copy from an unlocked item must here move nothing and
        // place nothing.
        b.Host.Press(b.Item.Transform.Position);
        b.Host.DragTo(new Vector3(0, 1, 0), 5);
        b.Host.Release();
        Assert.Equal(new Vector3(0, -3, 0), b.Item.Transform.Position);
        Assert.Equal(0, b.Placed.Transform.ChildCount);

        b.Item.UnlockThisItem();
        Assert.Equal(1, prefs.GetInt("Star"));

        // This bench is also locked by default, so only the value 1 saved under the name Star can
        // make its item unlocked.
        var later = Bench.Start(prefs, unlockedByDefault: false);
        Assert.False(later.Item.is_locked);
        Assert.False(later.Item.lockIcon!.ActiveSelf);
        Assert.True(later.Item.is_dragable);
    }
}
