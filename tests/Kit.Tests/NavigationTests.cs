/*
 * Checks the walking grid, both by direct searches and through enemies that walk to sounds they
 * hear. Walls are placed first, then a KitNavGrid is made from the physics world and asked for a
 * list of corners to be walked in straight legs. KitNavGrid.For gives the grid that belongs to an
 * enemy, and its Searches counter shows how often a path was looked for.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Kit.Tests;

public class NavigationTests : IDisposable
{
    private readonly KitWorld _kit = new();
    private World World => _kit.World;

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Takes the two ends of a wall on the ground and widens the thin side to 0.4 m. Wall(-6, 6, 6,
    /// 6) becomes a box 12 m long, 3 m high and 0.4 m thick, centred at (0, 1.5, 6).
    /// </summary>
    private void Wall(float x0, float z0, float x1, float z1)
    {
        var center = new Vector3((x0 + x1) / 2, 1.5f, (z0 + z1) / 2);
        var size = new Vector3(MathF.Max(MathF.Abs(x1 - x0), 0.4f), 3f, MathF.Max(MathF.Abs(z1 - z0), 0.4f));
        World.CreateObject("Wall", center).AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>A 12 m square room round the origin with one doorway in its north wall (toward -Z).</summary>
    private void RoomWithNorthDoor()
    {
        Wall(-6, 6, 6, 6);
        Wall(-6, -6, -6, 6);
        Wall(6, -6, 6, 6);
        // Two 5 m pieces that end at x = -1 and x = 1, leaving a doorway 2 m wide.
        Wall(-6, -6, -1, -6);
        Wall(1, -6, 6, -6);
    }

    /// <summary>
    /// Adds up the legs by moving the start point along the path; an empty path has length 0.
    /// </summary>
    private static float PathLength(Vector3 from, List<Vector3> path)
    {
        float length = 0;
        foreach (var p in path) { length += Vector3.Distance(from, p); from = p; }
        return length;
    }

    [Fact]
    public void A_path_leaves_a_room_by_its_doorway_and_every_leg_is_walkable()
    {
        RoomWithNorthDoor();
        var grid = new KitNavGrid(World.Physics);
        var from = new Vector3(0, 0, 3);
        // The goal is 9 m away behind the back wall, while the door is on the opposite side, so
        // the path must first lead away from it.
        var to = new Vector3(0, 0, 12);
        var path = new List<Vector3>();

        Assert.False(grid.CanWalkStraight(from, to));
        Assert.True(grid.FindPath(from, to, path));

        Assert.Equal(to, path[^1]);
        Assert.Contains(path, p => p.Z < -6f && MathF.Abs(p.X) < 2f);
        var at = from;
        foreach (var p in path)
        {
            Assert.True(grid.CanWalkStraight(at, p), $"leg {at} -> {p} crosses a wall");
            at = p;
        }
        // Out of the door and round the room: longer than the wall's thickness, shorter than a wander.
        float length = PathLength(from, path);
        // About 9 m to the door, 5 m along the north wall, 12 m down the side and 8 m back to the
        // goal make some 34 m.
        Assert.InRange(length, 25f, 40f);
    }

    [Fact]
    public void A_closed_box_is_neither_entered_nor_left_and_a_start_inside_a_solid_gives_no_walk()
    {
        Wall(-3, 10, 3, 10);
        Wall(-3, 16, 3, 16);
        Wall(-3, 10, -3, 16);
        Wall(3, 10, 3, 16);
        var grid = new KitNavGrid(World.Physics);
        var path = new List<Vector3>();

        // The goal is walled in, yet the search returns true and gives a walk to a place near it.
        Assert.True(grid.FindPath(new Vector3(0, 0, -5), new Vector3(0, 0, 13), path));
        var end = path[^1];
        Assert.True(Vector3.Distance(end, new Vector3(0, 0, 13)) < 5.5f, $"ends at {end}");
        // The end must be a free cell outside the box, beyond a side wall or in front of the wall
        // at z = 10.
        Assert.True(grid.IsWalkable(end) && (MathF.Abs(end.X) > 3f || end.Z < 10f), $"ends at {end}");

        // From inside, the walk stays in.
        grid.FindPath(new Vector3(-1.5f, 0, 14.5f), new Vector3(0, 0, -5), path);
        Assert.All(path, p => Assert.True(MathF.Abs(p.X) < 3f && p.Z is > 10f and < 16f, $"leaves the box at {p}"));
        // From deep inside a solid block there is no walk at all.
        World.CreateObject("Block", new Vector3(-30, 1.5f, 0)).AddComponent<BoxCollider>(c => c.Size = new Vector3(12, 3, 12));
        // The block was added after the first grid was made, so a new one is built.
        grid = new KitNavGrid(World.Physics);
        Assert.False(grid.FindPath(new Vector3(-30, 0, 0), new Vector3(0, 0, -5), path));
        // A failed search also empties the list, so no corners of the earlier walk remain in it.
        Assert.Empty(path);
    }

    /// <summary>
    /// The run without navigation is the control: it shows that the room cannot be left by walking
    /// straight at the sound.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_in_a_room_goes_out_by_the_doorway_to_a_shot_heard_behind_the_back_wall(bool navigation)
    {
        RoomWithNorthDoor();
        var enemy = _kit.Enemy(new Vector3(0, 0, 2), yaw: 0f);
        enemy.Pathing.UseNavigation = navigation;
        var shot = new Vector3(0, 0, 14);
        _kit.Seconds(0.1f);
        enemy.Hear(shot);
        _kit.Seconds(25f);

        // The back wall is at z = 6 and the shot at z = 14, so an enemy still inside is more than
        // 8 m away.
        float left = Vector3.Distance(enemy.Transform.Position, shot);
        if (navigation) Assert.True(left < 2.5f, $"stopped at {enemy.Transform.Position}");
        else Assert.True(left > 8f, "walking straight at the sound cannot leave the room");
    }

    [Fact]
    public void An_enemy_chasing_a_moving_sound_round_a_wall_searches_a_few_times_a_second_at_most()
    {
        Wall(-15, 0, 15, 0);
        var enemy = _kit.Enemy(new Vector3(0, 0, -4), yaw: 0f);
        _kit.Seconds(0.1f);
        var grid = KitNavGrid.For(enemy);
        // The counter belongs to the grid and keeps running, so the searches of this chase are the
        // difference.
        int before = grid.Searches;
        for (int i = 0; i < 50; i++)
        {
            // A shot every tenth of a second from a spot moving behind the wall.
            enemy.Hear(new Vector3(MathF.Sin(i * 0.3f) * 8f, 0, 6));
            _kit.Seconds(0.1f);
        }
        int searches = grid.Searches - before;
        // The chase lasts 50 * 0.1 = 5 s. One search per PlanInterval and one more are allowed; an
        // interval of 0.5 s, for example, would give 11. At least two show that the enemy replans
        // as the sound moves.
        Assert.InRange(searches, 2, (int)(5f / enemy.Pathing.PlanInterval) + 1);
    }

    [Fact]
    public void Enemies_of_one_group_share_one_grid_and_a_search_allocates_nothing()
    {
        RoomWithNorthDoor();
        // The common parent is what makes the two enemies share a grid.
        var group = World.CreateObject("Enemies");
        var a = KitEnemyBuilder.Build(World, "A", new Vector3(0, 0, 2), 0f, group);
        var b = KitEnemyBuilder.Build(World, "B", new Vector3(2, 0, 2), 0f, group);
        var grid = KitNavGrid.For(a);
        Assert.Same(grid, KitNavGrid.For(b));

        // Room for 64 corners and one search beforehand keep the growth of buffers out of the
        // measurement.
        var path = new List<Vector3>(64);
        grid.FindPath(new Vector3(0, 0, 3), new Vector3(0, 0, 12), path);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The goal moves from x = -10 to x = 9, so the searches are not all the same one.
        for (int i = 0; i < 20; i++) grid.FindPath(new Vector3(0, 0, 3), new Vector3(i - 10, 0, 12), path);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
