/*
 * Checks ray casts against mesh colliders and the enter, stay and exit calls of flat triggers. The
 * ray tests put a small quad in a world and compare what the cast reports with values worked out
 * from its corners. The trigger tests move a collider or switch it off, step the host so that
 * fixed steps run, and read the calls from the list an Overlaps component keeps on the trigger's
 * object.
 */
using System.Numerics;

namespace CaseShop.Engine.Tests;

public class RaycastTests
{
    /// <summary>
    /// Two units wide and centred on the origin, with texture coordinates from 0 to 1, so u = (x +
    /// 1) / 2 and v likewise. The two triangles share the diagonal from bottom left to top right.
    /// </summary>
    private static Mesh Quad() => new()
    {
        Vertices = new[] { new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0) },
        Uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
        Triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    /// <summary>
    /// Scaled by 2, the quad reaches from -2 to 2, so u = x / 4 + 0.5: x = 1.8 gives 0.95 and y =
    /// -0.6 gives 0.35. That last point lies below the diagonal, inside the second triangle, while
    /// the other two lie on the diagonal itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(-1.5f, -1.5f, 0.125f, 0.125f)]
    [InlineData(1.8f, -0.6f, 0.95f, 0.35f)]
    public void A_ray_through_a_scaled_quad_reports_the_texture_coordinate_under_it(float x, float y, float u, float v)
    {
        SceneObject quad = null!;
        var host = TestScenes.Start(world =>
        {
            TestScenes.Camera(world);
            quad = world.CreateObject("Quad");
            quad.Transform.LocalScale = new Vector3(2, 2, 1);
            quad.AddComponent<MeshFilter>().Mesh = Quad();
            quad.AddComponent<MeshCollider>();
        });
        var camera = host.World.MainCamera!;

        // Going to the screen and back aims the ray at the chosen world point through the camera,
        // so the distance of 10 is measured from the camera side to the quad at z = 0.
        bool hit = host.World.Physics.Raycast(camera.ScreenPointToRay(camera.WorldToScreen(new Vector3(x, y, 0))), PhysicsWorld.AllLayers, out var result);

        Assert.True(hit);
        Assert.Same(quad, result.Collider.SceneObject);
        Assert.Equal(u, result.TextureCoord.X, 3);
        Assert.Equal(v, result.TextureCoord.Y, 3);
        Assert.Equal(10f, result.Distance, 3);
    }

    [Fact]
    public void Layer_masks_switched_off_colliders_and_misses_find_nothing()
    {
        SceneObject quad = null!;
        var host = TestScenes.Start(world =>
        {
            quad = world.CreateObject("Quad");
            quad.Layer = 3;
            quad.AddComponent<MeshFilter>().Mesh = Quad();
            quad.AddComponent<MeshCollider>();
        });
        var physics = host.World.Physics;
        var ray = new Ray(new Vector3(0.2f, 0.2f, -5), Vector3.UnitZ);

        // A mask has one bit per layer: 1 << 3 includes the quad's layer 3 and 1 << 2 does not.
        // The third ray misses because x = 3 is past the edge at 1.
        Assert.True(physics.Raycast(ray, 1 << 3, out _));
        Assert.False(physics.Raycast(ray, 1 << 2, out _));
        Assert.False(physics.Raycast(ray with { Origin = new Vector3(3, 0, -5) }, PhysicsWorld.AllLayers, out _));
        quad.GetComponent<MeshCollider>()!.Enabled = false;
        Assert.False(physics.Raycast(ray, PhysicsWorld.AllLayers, out _));
    }

    public class Overlaps : Behaviour
    {
        public List<string> Events = new();
        protected override void OnTriggerEnter2D(Collider other) => Events.Add("enter " + other.Name);
        protected override void OnTriggerStay2D(Collider other) => Events.Add("stay");
        protected override void OnTriggerExit2D(Collider other) => Events.Add("exit " + other.Name);
    }

    [Fact]
    public void Flat_triggers_report_enter_stay_each_fixed_step_and_exit()
    {
        Overlaps watcher = null!;
        SceneObject mover = null!;
        var host = TestScenes.Start(world =>
        {
            var bin = world.CreateObject("Bin");
            bin.AddComponent<BoxCollider2D>().IsTrigger = true;
            watcher = bin.AddComponent<Overlaps>();
            mover = world.CreateObject("Sticker");
            mover.Transform.Position = new Vector3(5, 0, 0);
            mover.AddComponent<BoxCollider2D>();
        });
        host.StepFrames(1);

        mover.Transform.Position = new Vector3(0.5f, 0, 0);
        host.Step(0.1);
        mover.Transform.Position = new Vector3(5, 0, 0);
        // The exit is found by a physics step, so frames must run after the move before it is
        // reported.
        host.StepFrames(2);

        Assert.Equal("enter Sticker", watcher.Events[0]);
        Assert.Equal("exit Sticker", watcher.Events[^1]);
        // Either count is accepted, as the number of fixed steps that fall within the overlap may
        // differ by one.
        Assert.InRange(watcher.Events.Count(e => e == "stay"), 4, 5);
    }

    [Fact]
    public void A_collider_switched_off_mid_overlap_leaves_it_and_enters_again_when_switched_on()
    {
        Overlaps watcher = null!;
        BoxCollider2D well = null!;
        var host = TestScenes.Start(world =>
        {
            var syringe = world.CreateObject("Syringe");
            syringe.AddComponent<BoxCollider2D>().IsTrigger = true;
            watcher = syringe.AddComponent<Overlaps>();
            var compartment = world.CreateObject("Compartment");
            compartment.Transform.Position = new Vector3(0.4f, 0.2f, 0);
            well = compartment.AddComponent<BoxCollider2D>();
        });
        host.Step(0.1);

        well.Enabled = false;
        host.Step(0.1);
        // This count marks the end of the list once the exit is in. Another step must add nothing,
        // and the first entry after switching on again must sit at exactly this index.
        int afterOff = watcher.Events.Count;
        host.Step(0.1);
        Assert.Equal(afterOff, watcher.Events.Count);
        Assert.Equal("exit Compartment", watcher.Events[afterOff - 1]);

        well.Enabled = true;
        host.StepFrames(2);
        Assert.Equal("enter Compartment", watcher.Events[afterOff]);
        Assert.Equal(1, watcher.Events.Count(e => e == "exit Compartment"));
    }
}
