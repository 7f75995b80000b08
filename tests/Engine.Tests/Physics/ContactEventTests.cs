/*
 * Checks when trigger and collision callbacks are raised, how often, and for which pairs of
 * colliders. Recorder components on the objects involved collect the callbacks, while the world is
 * advanced in frames of 0.02 s. Movers and kinematic bodies are displaced by code between steps,
 * while dynamic bodies fall by themselves. Counts are checked after objects have stayed in touch
 * for many frames, so a callback repeated on each frame would show up.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactEventTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Keeps enter callbacks in the order they arrive: names are enough for triggers, but whole
    /// Collision objects are kept so that tests can check both colliders and the normal.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Triggers = new();
        public readonly List<Collision> Collisions = new();
        public override void OnTriggerEnter(Collider other) => Triggers.Add(other.Object.Name);
        public override void OnCollisionEnter(Collision collision) => Collisions.Add(collision);
    }

    private void Frames(int n) => _world.RunFrames(n, 0.02f);

    [Fact]
    public void A_trigger_reports_each_entry_once_to_both_sides()
    {
        PhysicsScene.Ground(_world);
        var zone = PhysicsScene.Box(_world, "Zone", new Vector3(0, 1, -3), new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.Object.AddComponent<Recorder>();
        var m = PhysicsScene.Mover(_world, Vector3.Zero);
        var moverLog = m.Object.AddComponent<Recorder>();
        PhysicsScene.Settle(m);

        // Alternates one Move with one Step, so the world advances at each position along the way
        // and not just at the end of the walk.
        void Walk(float dz, int frames)
        {
            for (int i = 0; i < frames; i++) { m.Move(new Vector3(0, -0.01f, dz)); _world.Step(0.02f); }
        }

        // Thirty frames of 0.1 lead to z = -3, the middle of the zone, which spans z = -2 to -4.
        // The 20 idle frames after that must add no entry.
        Walk(-0.1f, 30);     // into the zone and stopping inside
        Walk(0f, 20);
        Assert.Equal(new[] { "Mover" }, zoneLog.Triggers);
        Assert.Equal(new[] { "Zone" }, moverLog.Triggers);

        // Forty frames take the mover to z = 1, clear of the zone, and the next forty bring it
        // back to z = -3 for the second entry.
        Walk(0.1f, 40);      // out again
        Walk(-0.1f, 40);     // and back in
        Assert.Equal(2, zoneLog.Triggers.Count);
    }

    [Fact]
    public void Switching_a_trigger_off_and_on_around_a_collider_counts_as_a_new_entry()
    {
        var zone = PhysicsScene.Box(_world, "Zone", Vector3.Zero, new Vector3(4), trigger: true);
        var log = zone.Object.AddComponent<Recorder>();
        // The mover stands inside the zone from the start and does not move, so both entries come
        // from the trigger being live, not from motion.
        PhysicsScene.Mover(_world, new Vector3(0, -0.5f, 0));
        Frames(3);
        // Disabling ends the overlap as far as the events go; otherwise enabling the zone again
        // would count as the same stay and the total would remain 1.
        zone.Enabled = false;
        Frames(3);
        zone.Enabled = true;
        Frames(3);
        Assert.Equal(2, log.Triggers.Count);
    }

    [Fact]
    public void A_falling_body_raises_collision_enter_once_on_landing()
    {
        var ground = PhysicsScene.Ground(_world);
        var groundLog = ground.Object.AddComponent<Recorder>();
        var ball = PhysicsScene.Sphere(_world, "Ball", new Vector3(0, 3, 0), 0.5f);
        var body = ball.Object.AddComponent<Rigidbody>();
        var ballLog = ball.Object.AddComponent<Recorder>();
        Frames(120);

        Assert.Single(ballLog.Collisions);
        // Seen from the ball, Collider is the other side and Own is the ball's own collider.
        Assert.Same(ground, ballLog.Collisions[0].Collider);
        Assert.Same(ball, ballLog.Collisions[0].Own);
        // The normal given to the ball points up, away from the ground it landed on.
        Assert.True(ballLog.Collisions[0].Normal.Y > 0.9f);
        Assert.Single(groundLog.Collisions);
        // At rest the centre lies one radius, 0.5, above the ground's top at y = 0.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.3f);
    }

    [Fact]
    public void Ignored_pairs_neither_block_nor_report_and_can_be_restored()
    {
        PhysicsScene.Ground(_world);
        var wall = PhysicsScene.Box(_world, "Wall", new Vector3(0, 1.5f, -3), new Vector3(10, 3, 1));
        var wallLog = wall.Object.AddComponent<Recorder>();
        var m = PhysicsScene.Mover(_world, Vector3.Zero);
        PhysicsScene.Settle(m);
        _world.Physics.IgnoreCollision(m, wall);
        // The arguments are swapped on purpose of the check: an ignored pair holds whichever
        // collider is named first.
        Assert.True(_world.Physics.GetIgnoreCollision(wall, m));
        // Forty moves of 0.1 lead to z = -4, right through the wall, which spans z = -2.5 to -3.5.
        for (int i = 0; i < 40; i++) { m.Move(new Vector3(0, -0.01f, -0.1f)); _world.Step(0.02f); }
        Assert.True(m.Transform.Position.Z < -3.5f);
        Assert.Empty(wallLog.Collisions);

        _world.Physics.IgnoreCollision(m, wall, false);
        // The mover now comes from behind, so it stops at the back face, one radius away, at z =
        // -3.9. It keeps pushing for many frames, yet one collision is recorded.
        for (int i = 0; i < 40; i++) { m.Move(new Vector3(0, -0.01f, 0.1f)); _world.Step(0.02f); }
        Assert.Equal(-3.5f - 0.4f, m.Transform.Position.Z, 2);
        Assert.Single(wallLog.Collisions);
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_do_not_touch()
    {
        var ground = PhysicsScene.Ground(_world);
        ground.Object.Layer = 3;
        var ball = PhysicsScene.Sphere(_world, "Ball", new Vector3(0, 1, 0), 0.5f);
        ball.Object.Layer = 4;
        ball.Object.AddComponent<Rigidbody>();
        _world.Physics.IgnoreLayerCollision(3, 4);
        Frames(60);
        // The ground slab reaches down only to y = -1, so a ball below -2 has fallen clean through
        // it.
        Assert.True(ball.Transform.Position.Y < -2f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_enters_triggers_and_other_kinematic_bodies_but_not_plain_solids()
    {
        var zone = PhysicsScene.Box(_world, "Zone", new Vector3(0, 0, -5), new Vector3(2), trigger: true);
        var zoneLog = zone.Object.AddComponent<Recorder>();
        var wall = PhysicsScene.Box(_world, "Wall", new Vector3(0, 0, -10), new Vector3(2));
        var wallLog = wall.Object.AddComponent<Recorder>();
        var post = PhysicsScene.Box(_world, "Post", new Vector3(0, 0, -15), new Vector3(2));
        // The kinematic body is what sets Post apart from Wall: both are solid boxes in Heli's
        // path, but only the pair of two kinematic bodies reports a collision.
        post.Object.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var postLog = post.Object.AddComponent<Recorder>();
        var heli = PhysicsScene.Box(_world, "Heli", Vector3.Zero, new Vector3(1));
        heli.Object.AddComponent<Rigidbody>(b => b.IsKinematic = true);

        // 160 moves of 0.1 cover 16 units, enough to pass the zone at -5 and the wall at -10 and
        // end inside the post, which spans z = -14 to -16.
        for (int i = 0; i < 160; i++)
        {
            heli.Transform.Position += new Vector3(0, 0, -0.1f);
            _world.Step(0.02f);
        }
        Assert.Equal(new[] { "Heli" }, zoneLog.Triggers);
        Assert.Empty(wallLog.Collisions);
        Assert.Single(postLog.Collisions);
    }
}
