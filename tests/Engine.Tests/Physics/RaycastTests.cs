/*
 * Checks ray casts and sphere overlaps against boxes, spheres and capsules that PhysicsScene
 * places in a private world. Most tests place colliders, query at once without stepping the world,
 * and compare the result with numbers worked out from the shapes' sizes. One test instead runs
 * random queries twice, with the broad phase on and off, and demands equal answers. xUnit makes a
 * new instance for each test case, so colliders from one case cannot disturb another, and Dispose
 * ends the world afterwards.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The box is 2 wide and the sphere has radius 1, so both have their near surface at z = 1 and
    /// the ray travels 10 - 1 = 9. The capsule's side is at its radius, z = 0.5, which gives 9.5.
    /// </summary>
    public static TheoryData<string, float, float, float> Hits => new()
    {
        // shape, ray start z, expected distance, expected normal z
        { "box", 10f, 9f, 1f },
        { "sphere", 10f, 9f, 1f },
        { "capsule side", 10f, 9.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_ray_reports_the_surface_point_normal_and_distance(string shape, float startZ, float distance, float normalZ)
    {
        // The last arm takes every other name, so a new shape needs its own arm or its row would
        // test a capsule.
        Collider target = shape switch
        {
            "box" => PhysicsScene.Box(_world, "T", Vector3.Zero, new Vector3(2)),
            "sphere" => PhysicsScene.Sphere(_world, "T", Vector3.Zero, 1f),
            _ => PhysicsScene.Capsule(_world, "T", Vector3.Zero, 0.5f, 3f),
        };
        Assert.True(_world.Physics.Raycast(new Vector3(0, 0, startZ), -Vector3.UnitZ, out var hit));
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(normalZ, hit.Normal.Z, 3);
        // The point has to lie on the ray at the reported distance: z = 10 - 9 = 1 for the box, 10
        // - 9.5 = 0.5 for the capsule.
        Assert.Equal(startZ - distance, hit.Point.Z, 3);
    }

    [Fact]
    public void A_capsule_is_hit_on_its_round_end_from_above()
    {
        PhysicsScene.Capsule(_world, "T", Vector3.Zero, 0.5f, 3f);
        Assert.True(_world.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        // The capsule's height of 3 includes both round ends, so its top is at y = 1.5 and the ray
        // travels 10 - 1.5 = 8.5.
        Assert.Equal(8.5f, hit.Distance, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);
    }

    /// <summary>
    /// Each case spoils one condition of a ray that would otherwise hit the box at distance 9, so a
    /// failing case names the rule that broke.
    /// </summary>
    [Theory]
    [InlineData("pointing away")]
    [InlineData("too short")]
    [InlineData("passing beside")]
    [InlineData("masked layer")]
    [InlineData("trigger")]
    [InlineData("disabled")]
    [InlineData("filtered")]
    [InlineData("starting inside")]
    public void A_ray_misses(string why)
    {
        var box = PhysicsScene.Box(_world, "T", Vector3.Zero, new Vector3(2), trigger: why == "trigger", layer: why == "masked layer" ? 5 : 0);
        if (why == "disabled") box.Enabled = false;
        // At x = 3 the ray passes outside the box's half width of 1. Starting at the box's centre
        // counts as a miss too: the face the ray leaves through is not reported.
        var origin = why switch { "passing beside" => new Vector3(3, 0, 10), "starting inside" => Vector3.Zero, _ => new Vector3(0, 0, 10) };
        var dir = why == "pointing away" ? Vector3.UnitZ : -Vector3.UnitZ;
        // The box's face is 9 away, so 8.9 ends just before it.
        float max = why == "too short" ? 8.9f : 100f;
        // The box was put on layer 5 for this case, and the mask holds every layer except that
        // one.
        int mask = why == "masked layer" ? ~LayerMask.Of(5) : LayerMask.Default;
        // The filter returns true for colliders that may be hit, so this one refuses only the box.
        Func<Collider, bool> filter = why == "filtered" ? c => c != box : null;
        Assert.False(_world.Physics.Raycast(origin, dir, out _, max, mask, filter: filter));
    }

    [Fact]
    public void The_nearest_of_several_colliders_is_reported_and_triggers_only_when_asked()
    {
        // Seen from z = 20, the trigger's face is 19 away and the solid box's face 29. The plain
        // ray must pass through the trigger to reach the far box; once triggers are included, the
        // nearer one wins.
        var far = PhysicsScene.Box(_world, "Far", new Vector3(0, 0, -10), new Vector3(2));
        var near = PhysicsScene.Box(_world, "Near", new Vector3(0, 0, 0), new Vector3(2), trigger: true);
        Assert.True(_world.Physics.Raycast(new Vector3(0, 0, 20), -Vector3.UnitZ, out var solid));
        Assert.Same(far, solid.Collider);
        Assert.True(_world.Physics.Raycast(new Vector3(0, 0, 20), -Vector3.UnitZ, out var any, includeTriggers: true));
        Assert.Same(near, any.Collider);
    }

    [Fact]
    public void A_rotated_and_moved_box_is_hit_where_it_is_now()
    {
        var box = PhysicsScene.Box(_world, "T", Vector3.Zero, new Vector3(2, 2, 2));
        // An eighth of a turn points an edge at the ray. Half the diagonal of a 2 by 2 square is
        // the square root of 2, so the distance falls from 9 to about 8.586.
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        Assert.True(_world.Physics.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out var hit));
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);

        // No step runs between the move and the queries, so they must use the transform as it is
        // now: nothing at the old place, a hit at the new one.
        box.Transform.Position = new Vector3(50, 0, 0);
        Assert.False(_world.Physics.Raycast(new Vector3(0, 0, 10), -Vector3.UnitZ, out _));
        Assert.True(_world.Physics.Raycast(new Vector3(50, 0, 10), -Vector3.UnitZ, out _));
    }

    [Fact]
    public void The_grid_finds_exactly_what_testing_every_collider_finds()
    {
        // The fixed seed repeats the same colliders and rays on every run, so a failure can be
        // reproduced. Adding or reordering calls to R changes all the values after it.
        var random = new Random(7);
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        for (int i = 0; i < 250; i++)
        {
            var p = new Vector3(R(-60, 60), R(0, 8), R(-60, 60));
            switch (i % 3)
            {
                case 0: PhysicsScene.Box(_world, "B" + i, p, new Vector3(R(0.3f, 6), R(0.3f, 4), R(0.3f, 6))).Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(0, 3)); break;
                case 1: PhysicsScene.Sphere(_world, "S" + i, p, R(0.2f, 2)); break;
                default: PhysicsScene.Capsule(_world, "C" + i, p, R(0.2f, 1), R(1, 4)); break;
            }
        }
        PhysicsScene.Ground(_world);
        var overlaps = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            var origin = new Vector3(R(-70, 70), R(0.5f, 10), R(-70, 70));
            var dir = Vector3.Normalize(new Vector3(R(-1, 1), R(-0.4f, 0.2f), R(-1, 1)));
            // Every fourth ray has no length limit, so the grid search must also cope with an
            // infinite distance.
            float max = i % 4 == 0 ? float.PositiveInfinity : R(1, 80);
            _world.Physics.UseBroadPhase = true;
            bool a = _world.Physics.Raycast(origin, dir, out var ha, max);
            _world.Physics.OverlapSphere(origin, 4f, overlaps);
            // The same list is filled again below, so the grid's answer is copied out first. Sets
            // are compared because the two searches may list colliders in different orders.
            var fromGrid = overlaps.ToHashSet();
            // With the broad phase off, the same queries give the reference answer.
            _world.Physics.UseBroadPhase = false;
            bool b = _world.Physics.Raycast(origin, dir, out var hb, max);
            _world.Physics.OverlapSphere(origin, 4f, overlaps);
            Assert.Equal(b, a);
            if (a)
            {
                Assert.Same(hb.Collider, ha.Collider);
                Assert.Equal(hb.Distance, ha.Distance, 4);
            }
            Assert.True(fromGrid.SetEquals(overlaps));
        }
    }

    [Fact]
    public void Sphere_overlap_lists_touching_colliders_on_the_masked_layers()
    {
        // The nearest points of A and B are both 0.9 from the centre (1.4 - 0.5 and 1.5 - 0.6) and
        // that of the layered box 0.7, all within the radius of 1. The far box begins at 4.5.
        var a = PhysicsScene.Box(_world, "A", new Vector3(1.4f, 0, 0), new Vector3(1));
        var b = PhysicsScene.Sphere(_world, "B", new Vector3(-1.5f, 0, 0), 0.6f);
        PhysicsScene.Box(_world, "Far", new Vector3(5, 0, 0), new Vector3(1));
        var layered = PhysicsScene.Box(_world, "Layered", new Vector3(0, 1.2f, 0), new Vector3(1), layer: 4);

        var all = _world.Physics.OverlapSphere(Vector3.Zero, 1f);
        Assert.Equal(new Collider[] { a, b, layered }.ToHashSet(), all.ToHashSet());
        var masked = _world.Physics.OverlapSphere(Vector3.Zero, 1f, ~LayerMask.Of(4));
        Assert.DoesNotContain(layered, masked);
    }
}
