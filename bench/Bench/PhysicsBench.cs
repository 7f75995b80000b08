/*
 * Compares the cost of a physics step with the broad phase on and off, using two worlds that Build
 * lays out identically from fixed seeds. StepOnce moves every walker, casts its sight ray and
 * steps the physics; Run warms up both levels, times StepOnce on each, then times its two halves
 * separately on the grid level. Each level keeps its own step counter and positions, so every
 * measurement carries on from where the one before it left the walkers.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Kit;

namespace Bench;

/// <summary>
/// One physics step of a busy level: a few hundred static colliders, 15 walking soldiers (mover and six body
/// parts each), pickups' triggers, a few loose bodies, and a sight ray per soldier; with the grid and without it.
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "Physics step";

    private sealed class Level
    {
        public World World;
        public List<CharacterMover> Walkers = new();
        public int Step;
    }

    public void Run(TextWriter output)
    {
        var busy = Build();
        var baseline = Build();
        // The flag is the only difference between the two levels, so the ratio printed later
        // reflects the broad phase alone.
        baseline.World.Physics.UseBroadPhase = false;
        // Long enough for the runtime to finish optimising the hot code before anything is timed.
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 300; i++) { StepOnce(busy); StepOnce(baseline); }
            // The pause gives the runtime's background compilation time to finish, so the next
            // round already runs the faster code.
            Thread.Sleep(200);
        }

        var grid = Measure.Run(() => StepOnce(busy), runs: 2000, warmup: 200);
        // With 600 samples the p99.9 index is the last one, so for this line p99.9 equals the
        // maximum; the 2000 samples of the grid run keep them apart.
        var brute = Measure.Run(() => StepOnce(baseline), runs: 600, warmup: 60);
        var physics = busy.World.Physics;
        output.WriteLine($"level: {physics.ColliderCount} colliders, {physics.BodyCount} bodies, {busy.Walkers.Count} walking characters");
        output.WriteLine($"physics step, grid broad phase        : {Measure.Format(grid)}");
        output.WriteLine($"baseline, every pair tested           : {Measure.Format(brute)}");
        output.WriteLine($"ratio                                 : {brute.MedianMicroseconds / grid.MedianMicroseconds:F1}x faster with the grid");
        // The halves are timed in runs of their own, so their percentiles need not add up to those
        // of the whole step. Here the walkers move without any physics step in between.
        var moves = Measure.Run(() => MoveAll(busy), runs: 2000, warmup: 100);
        var step = Measure.Run(() => physics.Step(0.02f), runs: 2000, warmup: 100);
        output.WriteLine($"  of which 15 moves and sight rays    : {Measure.Format(moves)}");
        output.WriteLine($"  of which bodies and contact events  : {Measure.Format(step)}");
    }

    /// <summary>Each character walks its circle and looks at the centre; then the world's physics steps.</summary>
    private static void StepOnce(Level level)
    {
        MoveAll(level);
        level.World.Physics.Step(0.02f);
    }

    private static void MoveAll(Level level)
    {
        var physics = level.World.Physics;
        float t = level.Step++ * 0.02f;
        for (int i = 0; i < level.Walkers.Count; i++)
        {
            var m = level.Walkers[i];
            // Walkers are one radian apart in phase. Each moves 0.07 per 0.02 s step, or 3.5 units
            // a second, while its heading turns 0.5 radians a second, so an unobstructed walk is a
            // circle of radius 7 that closes after about 628 steps. The -0.04 keeps it pressed to
            // the ground.
            float a = t * 0.5f + i;
            m.Move(new Vector3(MathF.Cos(a) * 0.07f, -0.04f, MathF.Sin(a) * 0.07f));
            var eye = m.Transform.Position + new Vector3(0, 1.6f, 0);
            // The ray is level because its Y is 0, and the hit is discarded: only the cost of the
            // query matters.
            physics.Raycast(eye, new Vector3(-eye.X, 0, -eye.Z), out _, 60f, KitLayers.Sight);
        }
    }

    private static Level Build()
    {
        var world = new World(new WorldOptions { RandomSeed = 11 });
        var random = new Random(11);
        // Uniform between a and b. Every call advances the shared sequence, so adding, removing or
        // reordering calls shifts everything placed afterwards and makes new figures incomparable
        // with older ones.
        float R(float a, float b) => a + (float)random.NextDouble() * (b - a);
        var level = new Level { World = world };
        world.Build(() =>
        {
            Box(world, "Ground", new Vector3(0, -0.5f, 0), new Vector3(160, 1, 160));
            for (int i = 0; i < 4; i++)
            {
                // Quarter turns put the walls on the four sides: i = 0 gives (0, 2, 70) and a wall
                // long in X, i = 1 gives (70, 2, 0) and one long in Z.
                float a = i * MathF.PI / 2;
                Box(world, "Outer wall", new Vector3(MathF.Sin(a) * 70, 2, MathF.Cos(a) * 70), i % 2 == 0 ? new Vector3(140, 4, 1) : new Vector3(1, 4, 140));
            }
            for (int i = 0; i < 260; i++)
            {
                // Every fifth crate is a thin panel 3 high, which makes 52 panels and 208 cubes.
                // Half the height as Y rests each on the ground, whose top is at 0.
                var size = i % 5 == 0 ? new Vector3(R(3, 8), 3, 0.5f) : new Vector3(R(0.8f, 1.6f));
                var o = Box(world, "Crate", new Vector3(R(-65, 65), size.Y / 2, R(-65, 65)), size);
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(0, 3));
            }
            for (int i = 0; i < 20; i++)
                Box(world, "Pickup", new Vector3(R(-60, 60), 0.5f, R(-60, 60)), new Vector3(1), trigger: true);
            for (int i = 0; i < 15; i++)
            {
                var enemy = KitEnemyBuilder.Build(world, "Soldier", new Vector3(R(-50, 50), 0, R(-50, 50)), 0f);
                // With the enemy component off, the walker's path comes from MoveAll.
                enemy.Enabled = false;
                level.Walkers.Add(enemy.GetComponent<CharacterMover>());
            }
            for (int i = 0; i < 5; i++)
            {
                var o = world.CreateObject("Loose", new Vector3(R(-20, 20), 3, R(-20, 20)));
                o.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
                o.AddComponent<Rigidbody>(b => b.Bounciness = 0.3f);
            }
        });
        // One full world step; after it the benchmark steps only the physics.
        world.Step(0.02f);
        return level;
    }

    private static SceneObject Box(World world, string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var o = world.CreateObject(name, at);
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        return o;
    }
}
