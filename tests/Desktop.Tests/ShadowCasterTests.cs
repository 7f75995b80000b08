using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests;

public sealed class ShadowCasterTests
{
    private static (MeshShape Wall, MeshShape Soldier) TwoShapes(World world)
    {
        var wall = world.CreateObject("Wall").AddComponent<MeshShape>();
        var soldier = world.CreateObject("Soldier").AddComponent<MeshShape>();
        return (wall, soldier);
    }

    /// <summary>One frame of the renderer's bookkeeping: every shape given is seen with its current matrix.</summary>
    private static bool Frame(CasterStability stability, params MeshShape[] seen)
    {
        stability.BeginFrame();
        foreach (var shape in seen) stability.IsStill(shape, shape.DrawMatrix);
        stability.EndFrame();
        return stability.StillSetChanged;
    }

    [Fact]
    public void A_caster_that_holds_still_joins_the_still_set_once_and_leaves_it_when_it_moves_or_goes()
    {
        using var world = new World();
        var (wall, soldier) = TwoShapes(world);
        var stability = new CasterStability();
        int changes = 0;
        for (int f = 0; f < CasterStability.StillAfterFrames + 50; f++)
        {
            soldier.Transform.Position = new Vector3(f * 0.1f, 0, 0);
            if (Frame(stability, wall, soldier)) changes++;
        }
        // The wall joined once; the walking soldier never did.
        Assert.Equal(1, changes);
        Assert.True(stability.IsStill(wall, wall.DrawMatrix));
        Assert.False(stability.IsStill(soldier, soldier.DrawMatrix));

        wall.Transform.Position = new Vector3(0, 1, 0);
        Assert.True(Frame(stability, wall, soldier));
        Assert.False(Frame(stability, wall, soldier));

        for (int f = 0; f < CasterStability.StillAfterFrames + 1; f++) Frame(stability, wall);
        // Not seen any more (hidden, destroyed, another level): the still set changes.
        Assert.True(Frame(stability));
    }

    [Fact]
    public void A_caster_never_seen_moving_is_still_at_once_and_one_that_moved_waits()
    {
        using var world = new World();
        var (wall, soldier) = TwoShapes(world);
        var stability = new CasterStability();
        // Frame by frame: the frame on which each one first counted as still.
        int wallStill = -1, soldierStill = -1;
        for (int f = 0; f < CasterStability.StillAfterFrames + 10; f++)
        {
            // Both are new on the level's first frame; the soldier takes one step on the next and stands.
            if (f == 1) soldier.Transform.Position = new Vector3(1, 0, 0);
            stability.BeginFrame();
            if (stability.IsStill(wall, wall.DrawMatrix) && wallStill < 0) wallStill = f;
            if (stability.IsStill(soldier, soldier.DrawMatrix) && soldierStill < 0) soldierStill = f;
            stability.EndFrame();
        }
        Assert.Equal(CasterStability.NewStillAfterFrames, wallStill);
        // A pause between steps must not redraw the map: having moved, it waits the full count.
        Assert.Equal(1 + CasterStability.StillAfterFrames, soldierStill);
    }

    [Fact]
    public void The_shadowed_square_moves_in_whole_steps()
    {
        var sun = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
        var a = ShadowMap.SnapCenter(new Vector3(10.2f, 0, 5.1f), sun);
        var b = ShadowMap.SnapCenter(new Vector3(10.9f, 0, 5.6f), sun);
        var far = ShadowMap.SnapCenter(new Vector3(30f, 0, 5.1f), sun);
        Assert.Equal(a, b);
        Assert.NotEqual(a, far);
        // The centre never lags the focus by more than half a step on each axis across the sun.
        Assert.InRange(Vector3.Distance(a, new Vector3(10.2f, 0, 5.1f)), 0, ShadowMap.Step * 1.5f);
    }
}
