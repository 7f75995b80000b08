using Engine;
using Game.Controls;
using Game.Level;
using Game.Scenes;
using Game.State;

namespace Bench;

/// <summary>
/// A physics step of the airfield while its helicopter flies (climbed above the masts, circling with forward
/// and steering held, as a player's keys give them), beside the same level with the flight put away, measured
/// in the same run: each physics step timed inside the frames that run it, and the whole frame around it.
/// </summary>
public sealed class FlightBench : IBenchmark
{
    public string Name => "Flight step";

    private const int Airfield = 10;
    private const float Step = 0.02f;

    public void Run(TextWriter output)
    {
        var dirs = new List<string>();
        try
        {
            using var flying = Open(dirs);
            var heli = Helicopter();
            Fly(flying, heli);
            Reset();
            using var ground = Open(dirs);
            Gameplay_Script_Handler.gsh.CurrentLevel.cutSceneObj.SetActive(false);
            ground.Step(Step);

            var frameWith = Measure.Run(() => flying.Step(Step), runs: 3000, warmup: 300);
            var frameWithout = Measure.Run(() => ground.Step(Step), runs: 3000, warmup: 300);
            var withHeli = ((StepTimer)flying.Physics).Spread();
            var without = ((StepTimer)ground.Physics).Spread();

            var body = heli.HelicopterModel;
            output.WriteLine($"airfield: {flying.Physics.ColliderCount} colliders, {flying.Physics.BodyCount} bodies while flying; "
                + $"{ground.Physics.ColliderCount} colliders, {ground.Physics.BodyCount} bodies without the flight");
            output.WriteLine($"helicopter after the runs: {(heli.isBlast ? "crashed" : "flying")}, height {body.Transform.Position.Y - FlightSequence.SkidDepth:F0} m, speed {body.Velocity.Length():F1} m/s");
            output.WriteLine($"physics step, flying            : {Times(withHeli)}");
            output.WriteLine($"baseline, same level, no flight : {Times(without)}");
            output.WriteLine($"                                  {Measure.Ratio(withHeli, without)}");
            output.WriteLine($"frame with its step, flying     : {Measure.Format(frameWith)}");
            output.WriteLine($"baseline frame, no flight       : {Measure.Format(frameWithout)}");
            output.WriteLine($"                                  {Measure.Ratio(frameWith, frameWithout)}");
        }
        finally
        {
            Reset();
            foreach (var dir in dirs)
                try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static string Times(Measure.Result r) =>
        $"p50 {r.P50,9:F2}  p95 {r.P95,9:F2}  p99 {r.P99,9:F2}  max {r.Max,9:F2} us/step";

    /// <summary>The airfield past its loading screen, the flight on its pad.</summary>
    private static World Open(List<string> dirs)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-flight-bench-" + Guid.NewGuid().ToString("N"));
        dirs.Add(dir);
        var world = new World(new WorldOptions { DataDirectory = dir, RandomSeed = 7 });
        world.Physics = new StepTimer(world);
        GameScenes.RegisterAll(world);
        world.Settings.SetInt("SelectedLevelPrefs", Airfield);
        world.Scenes.Load(GamePlayScene.Name);
        world.RunSeconds(2.1f, Step);
        return world;
    }

    private static HelicopterController Helicopter() =>
        Gameplay_Script_Handler.gsh.CurrentLevel.cutSceneObj.GetComponentInChildren<HelicopterController>();

    /// <summary>Climbs above the masts, then holds forward and steers right: a steady circle over the field.</summary>
    private static void Fly(World world, HelicopterController heli)
    {
        var input = world.Input;
        input.SetButton(FlightButtons.SpeedUp, true);
        for (int i = 0; i < 2000 && heli.HelicopterModel.Transform.Position.Y < 36f; i++) world.Step(Step);
        input.SetButton(FlightButtons.SpeedUp, false);
        input.SetAxis("Vertical", 1f);
        input.SetAxis("Horizontal", 1f);
        world.RunSeconds(5f, Step);
    }

    /// <summary>The world's physics, timing each of its steps.</summary>
    private sealed class StepTimer : Engine.Physics.PhysicsWorld
    {
        private readonly List<double> _times = new();

        public StepTimer(World world) : base(world) { }

        public override void Step(float dt)
        {
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            base.Step(dt);
            _times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0);
        }

        /// <summary>The steps timed so far (the warm-up before them dropped), as p50, p95, p99 and the worst.</summary>
        public Measure.Result Spread()
        {
            var times = _times.Skip(_times.Count / 4).ToArray();
            return new Measure.Result(Measure.Percentile(times, 0.5), Measure.Percentile(times, 0.95),
                Measure.Percentile(times, 0.99), Measure.Percentile(times, 0.999), Measure.Percentile(times, 1.0), 0, 0);
        }
    }

    private static void Reset()
    {
        Gameplay_Script_Handler.gsh = null;
        SoundManager_Script._instance = null;
        MyGameConstants.ResetProcessState();
    }
}
