/*
 * Compares a frame of the engine with a bare loop doing similar rotation work. Run fills a world
 * with 1,000 spinning objects, gives the first 100 a looping routine as well, and times World.Step
 * at 60 frames per second. The baseline ticks 1,000 plain objects through an abstract method and
 * has no routines, so the ratio includes their cost too.
 */
using System.Collections;
using Engine;

namespace Bench;

/// <summary>Headless cost of one frame with 1,000 active objects and 100 running routines.</summary>
public sealed class EngineFrameBench : IBenchmark
{
    public string Name => "Engine frame";

    private sealed class Spinner : Component
    {
        public float Speed;
        public override void Update() => Transform.RotateYaw(Speed * Time.DeltaTime);
    }

    private sealed class Ticker : Component
    {
        public int Count;
        public override void Start() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            // The loop has no exit, so the routine stays available for as long as frames are
            // measured.
            while (true)
            {
                Count++;
                // A new wait each time, as the game's routines write it.
                yield return Count % 2 == 0 ? null : new WaitSeconds(0.05f);
            }
        }
    }

    /// <summary>The least a frame can cost: one virtual call per object doing the same work.</summary>
    private abstract class Plain { public abstract void Tick(float dt); }
    private sealed class PlainSpinner : Plain
    {
        public System.Numerics.Quaternion Rotation = System.Numerics.Quaternion.Identity;
        /// <summary>
        /// Here dt itself is the angle in radians; normalizing keeps rounding errors from building
        /// up over thousands of ticks.
        /// </summary>
        public override void Tick(float dt) =>
            Rotation = System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Concatenate(Rotation, System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, dt)));
    }

    public void Run(TextWriter output)
    {
        using var world = new World();
        world.Build(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = world.CreateObject("Spinner" + i);
                // Speeds cycle from 10 to 16: object 6 gets 16 and object 7 starts again at 10.
                o.AddComponent<Spinner>(s => s.Speed = 10 + i % 7);
                if (i < 100) o.AddComponent<Ticker>();
            }
        });
        world.RunFrames(10);
        var frame = Measure.Run(() => world.Step(1f / 60f), runs: 2000, warmup: 200);

        var plain = new Plain[1000];
        for (int i = 0; i < plain.Length; i++) plain[i] = new PlainSpinner();
        var baseline = Measure.Run(() => { for (int i = 0; i < plain.Length; i++) plain[i].Tick(1f / 60f); }, runs: 2000, warmup: 200);

        output.WriteLine($"engine frame, 1000 objects + 100 routines : {Measure.Format(frame)}");
        output.WriteLine($"baseline, 1000 plain virtual calls        : {Measure.Format(baseline)}");
        output.WriteLine($"{Measure.Ratio(frame, baseline)}");
        // Printed as a check that the routines were still running during the measurement.
        output.WriteLine($"running routines after the run            : {world.RunningRoutineCount}");
    }
}
