/*
 * Checks how routines started on a component wait, nest and stop, using iterators that add marks
 * to a list when they are resumed. NewHost supplies a world with one component to start them on,
 * and the tests then move time on with Step or RunSeconds. A mark that is present or absent tells
 * whether the wait before it has ended.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; StartRoutine and Invoke just need a component to be called on.
    /// </summary>
    private sealed class Host : Component { }

    private static (World, Host) NewHost()
    {
        var world = new World();
        var host = world.CreateObject("Host").AddComponent<Host>();
        return (world, host);
    }

    /// <summary>
    /// The mark is added only if the routine is resumed after its wait, so a stopped routine leaves
    /// the list empty.
    /// </summary>
    private static IEnumerator WaitThenMark(List<string> marks, float seconds, string mark)
    {
        yield return new WaitSeconds(seconds);
        marks.Add(mark);
    }

    [Fact]
    public void Waits_count_scaled_time_and_stand_still_under_a_frozen_time_scale()
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        host.StartRoutine(WaitThenMark(marks, 1f, "done"));

        world.RunSeconds(0.5f);
        // At this scale 30 s of running adds only 0.000003 s of scaled time, so the wait stays at
        // about 0.5 s.
        world.Time.TimeScale = 0.0000001f;
        world.RunSeconds(30f);
        Assert.Empty(marks);

        world.Time.TimeScale = 1f;
        // This brings the scaled total to about 0.95 s, just short of the 1 s wait; the next 0.1 s
        // carries it past.
        world.RunSeconds(0.45f);
        Assert.Empty(marks);
        world.RunSeconds(0.1f);
        Assert.Equal(new[] { "done" }, marks);
    }

    [Fact]
    public void Real_time_waits_run_while_the_game_is_frozen()
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        world.Time.TimeScale = 0.0000001f;
        host.StartRoutine(RealWait(marks));
        // Slightly more than the 1 s wait in unscaled time; in scaled time almost nothing has
        // passed.
        world.RunSeconds(1.1f);
        Assert.Equal(new[] { "real" }, marks);

        static IEnumerator RealWait(List<string> m)
        {
            yield return new WaitRealSeconds(1f);
            m.Add("real");
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_nested_routines_run_inline()
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        host.StartRoutine(Outer(marks));
        // No step has run yet: starting the routine carries it through the yield of Inner and on
        // to the first yield return null.
        Assert.Equal(new[] { "outer start", "inner start" }, marks);

        world.Step(1f / 60f);
        // One step is enough for both ends, so the outer routine goes on in the same frame in
        // which the inner one finishes.
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, marks);

        static IEnumerator Outer(List<string> m)
        {
            m.Add("outer start");
            yield return Inner(m);
            m.Add("outer end");
        }

        static IEnumerator Inner(List<string> m)
        {
            m.Add("inner start");
            yield return null;
            m.Add("inner end");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_stops_when_its_object_is_deactivated_or_destroyed(bool destroy)
    {
        var (world, host) = NewHost();
        var marks = new List<string>();
        var routine = host.StartRoutine(WaitThenMark(marks, 0.5f, "late"));
        world.Step(0.1f);
        if (destroy) host.Object.Destroy();
        else host.Object.SetActive(false);
        world.Step(0.1f);
        // Activating the object again must not revive the routine; the 1 s run that follows would
        // be long enough for its 0.5 s wait to end.
        if (!destroy) host.Object.SetActive(true);
        world.RunSeconds(1f);

        Assert.Empty(marks);
        Assert.False(routine.IsRunning);
        // A stopped routine must also leave the world's count, not merely stay idle.
        Assert.Equal(0, world.RunningRoutineCount);
    }

    [Fact]
    public void Invoke_calls_once_after_the_delay()
    {
        var (world, host) = NewHost();
        int calls = 0;
        host.Invoke(() => calls++, 0.05f);
        world.Step(0.03f);
        Assert.Equal(0, calls);
        // The total is now 0.06 s, past the 0.05 s delay; the further second shows that the call
        // is not repeated.
        world.Step(0.03f);
        world.RunSeconds(1f);
        Assert.Equal(1, calls);
    }
}
