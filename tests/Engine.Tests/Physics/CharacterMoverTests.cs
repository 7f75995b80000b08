/*
 * Checks how a CharacterMover lands, slides, steps up and is stopped, by calling Move many times
 * with small displacements. PhysicsScene builds the surroundings and the mover, and Settle first
 * brings the mover down onto its support. The world is never stepped here, so the positions come
 * from the Move calls alone. Walks also push slightly downwards, which keeps the mover on the
 * floor or lets it drop past an edge.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CharacterMoverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one gets its own world,
    /// and Dispose ends it.
    /// </summary>
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_mover_falling_onto_the_ground_stands_on_it()
    {
        PhysicsScene.Ground(_world);
        var m = PhysicsScene.Mover(_world, new Vector3(0, 3, 0));
        // Sixty moves of 0.1 allow a fall of 6 units, enough for the 3 units down to the ground.
        PhysicsScene.Settle(m, 60);
        Assert.True(m.IsGrounded);
        Assert.Equal(0f, m.Transform.Position.Y, 2);
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it()
    {
        PhysicsScene.Ground(_world);
        // Wall face at z = -2.
        PhysicsScene.Box(_world, "Wall", new Vector3(0, 1.5f, -2.5f), new Vector3(20, 3, 1));
        var m = PhysicsScene.Mover(_world, Vector3.Zero);
        PhysicsScene.Settle(m);
        // Each horizontal axis gets about 0.035 per move, so 200 moves offer about 7.07 along X;
        // reaching x > 6 means that the wall takes little of the sideways motion.
        var step = Vector3.Normalize(new Vector3(1, 0, -1)) * 0.05f + new Vector3(0, -0.02f, 0);
        for (int i = 0; i < 200; i++) m.Move(step);

        var p = m.Transform.Position;
        // The mover's centre stops one radius, 0.4, in front of the wall face, at z = -1.6.
        Assert.Equal(-2f + 0.4f, p.Z, 2);
        Assert.True(p.X > 6f, $"slid only to x = {p.X}");
        Assert.Equal(0f, p.Y, 2);
        Assert.True((m.Flags & MoveFlags.Sides) != 0);
    }

    [Fact]
    public void A_mover_dropped_on_a_box_stands_on_its_top_and_walks_off_its_edge()
    {
        PhysicsScene.Ground(_world);
        PhysicsScene.Box(_world, "Crate", new Vector3(0, 0.6f, 0), new Vector3(1.2f));
        var m = PhysicsScene.Mover(_world, new Vector3(0.2f, 3, 0.1f));
        PhysicsScene.Settle(m, 60);
        Assert.True(m.IsGrounded);
        // The crate is 1.2 high with its centre at 0.6, so its top lies at 1.2.
        Assert.Equal(1.2f, m.Transform.Position.Y, 2);
        Assert.Equal(0.2f, m.Transform.Position.X, 2);

        // Forty moves lead 2 units along X, from 0.2 to about 2.2, well past the crate's edge at
        // 0.6, and the downward part then brings the mover to the ground.
        for (int i = 0; i < 40; i++) m.Move(new Vector3(0.05f, -0.1f, 0));
        Assert.Equal(0f, m.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, false)]
    public void A_mover_climbs_steps_up_to_its_step_offset(float stepHeight, bool climbs)
    {
        PhysicsScene.Ground(_world);
        PhysicsScene.Box(_world, "Step", new Vector3(0, stepHeight / 2, -3), new Vector3(4, stepHeight, 2));
        var m = PhysicsScene.Mover(_world, Vector3.Zero);
        // Lies between the two tested heights: 0.3 can be climbed, 0.8 cannot.
        m.StepOffset = 0.4f;
        PhysicsScene.Settle(m);
        // An unhindered walk would cover 4 units, so a mover that fails to climb has ample time to
        // be held at the step's face at z = -2.
        for (int i = 0; i < 80; i++) m.Move(new Vector3(0, -0.05f, -0.05f));

        var p = m.Transform.Position;
        if (climbs)
        {
            Assert.Equal(stepHeight, p.Y, 2);
            Assert.True(p.Z < -2.5f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 2);
            Assert.Equal(-2f + 0.4f, p.Z, 2);
        }
    }

    [Fact]
    public void Two_movers_push_apart_and_triggers_do_not_block()
    {
        PhysicsScene.Ground(_world);
        PhysicsScene.Box(_world, "Zone", new Vector3(0, 1, -2), new Vector3(2, 2, 2), trigger: true);
        var other = PhysicsScene.Mover(_world, new Vector3(0, 0, -6), "Other");
        var m = PhysicsScene.Mover(_world, Vector3.Zero);
        PhysicsScene.Settle(m);
        PhysicsScene.Settle(other);
        // The path leads through the trigger, which spans z = -1 to -3, and would reach z = -6 if
        // nothing blocked it. The mover stops two radii, 0.8, short of the other one, at -5.2.
        for (int i = 0; i < 120; i++) m.Move(new Vector3(0, -0.05f, -0.05f));
        Assert.Equal(-6f + 0.8f, m.Transform.Position.Z, 2);
    }
}
