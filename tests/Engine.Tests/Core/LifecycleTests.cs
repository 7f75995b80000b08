/*
 * Pins down the order in which a World drives its components, by letting Probe components write
 * into a shared journal list that is compared with an expected sequence. Each test makes its own
 * world, creates objects directly or inside world.Build, moves time on with world.Step and then
 * reads what was added. The journal is often cleared after the set-up frames, so that only the
 * frame under test is compared. ActOnUpdate gives a test a foothold inside the update pass, from
 * which it switches other objects on and off or throws. The last test follows disposal of the
 * world instead of frames.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal is not attached to anything yet: a probe writes to it only after its
    /// AddComponent callback has assigned it.
    /// </summary>
    private static (World world, List<string> journal) NewWorld()
    {
        var world = new World();
        return (world, new List<string>());
    }

    [Fact]
    public void Built_objects_are_created_after_the_build_and_start_before_their_first_update()
    {
        var (world, journal) = NewWorld();
        int seenByAwake = -1;
        world.Build(() =>
        {
            world.CreateObject("A").AddComponent<Probe>(p => p.Journal = journal);
            world.CreateObject("B").AddComponent<Probe>(p => p.Journal = journal);
            journal.Add("built");
        });
        // IndexOf gives 0 only if "built" is the very first entry, which shows that no Awake ran
        // inside the build callback; a missing entry would give -1.
        seenByAwake = journal.IndexOf("built");

        // The fixed step equals the frame length, so FixedUpdate is due in step with the frames;
        // the expected list has it in the second frame only, ahead of Update.
        world.Time.FixedDeltaTime = 1f / 60f;
        world.Step(1f / 60f);
        world.Step(1f / 60f);

        // Physics steps skip components that have not had their first frame yet.
        Assert.Equal(0, seenByAwake);
        Assert.Equal(new[]
        {
            "built", "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable",
            "A.Start", "B.Start", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
            "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate",
        }, journal);
    }

    [Fact]
    public void An_object_activated_during_update_starts_on_the_next_frame_before_its_update()
    {
        var (world, journal) = NewWorld();
        SceneObject late = null;
        world.Build(() =>
        {
            late = world.CreateObject("Late");
            late.AddComponent<Probe>(p => p.Journal = journal);
            // Switched off before the build ends, so Late gets no Awake from the build; its first
            // callbacks come when Switch activates it.
            late.SetActive(false);
            world.CreateObject("Switch").AddComponent<ActOnUpdate>(a => a.Action = () => late.SetActive(true));
        });
        world.Step(0.01f);
        // Activation in the middle of the update pass runs Awake and OnEnable at once, but Start,
        // Update and LateUpdate wait for the next frame.
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable" }, journal);

        journal.Clear();
        // Switch calls SetActive(true) again in this frame; Late is already active, so no second
        // OnEnable appears in the journal.
        world.Step(0.01f);
        Assert.Equal(new[] { "Late.Start", "Late.Update", "Late.LateUpdate" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_disable_then_destroy()
    {
        var (world, journal) = NewWorld();
        var obj = world.CreateObject("A");
        obj.AddComponent<Probe>(p => p.Journal = journal);
        world.Step(0.01f);
        journal.Clear();

        // Destroy only marks the object: IsDestroyed is true at once, yet it stays among the roots
        // until the next step.
        obj.Destroy();
        Assert.True(obj.IsDestroyed);
        Assert.Contains(obj, world.Roots);
        world.Step(0.01f);

        // There is no A.Update here, so an object marked as destroyed gets no further update in
        // the frame that removes it.
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, journal);
        Assert.DoesNotContain(obj, world.Roots);
    }

    [Fact]
    public void Destroyed_components_leave_their_objects_and_the_count_while_the_rest_run_on_in_order()
    {
        var (world, journal) = NewWorld();
        var keep = world.CreateObject("Keep");
        keep.AddComponent<Probe>(p => p.Journal = journal);
        var shots = new List<SceneObject>();
        for (int i = 0; i < 20; i++)
        {
            var shot = world.CreateObject("Shot" + i);
            // These probes have no journal, so they raise the component count without adding
            // entries that the final comparison would have to list.
            shot.AddComponent<Probe>();
            shots.Add(shot);
        }
        var tail = world.CreateObject("Tail");
        tail.AddComponent<Probe>(p => p.Journal = journal);
        // A second, silent probe on Tail: removing it must leave the first probe, and Tail itself,
        // in place.
        var loose = tail.AddComponent<Probe>();
        world.Step(0.01f);
        int before = world.ComponentCount;

        // One at a time, as tracers go, and one component off an object that stays.
        foreach (var shot in shots.Take(3)) { shot.Destroy(); world.Step(0.01f); }
        world.Destroy(loose);
        journal.Clear();
        world.Step(0.01f);

        // Three shots with one probe each, plus the loose probe, make the four components that are
        // gone.
        Assert.Equal(before - 4, world.ComponentCount);
        Assert.Single(tail.GetComponents<Probe>());
        Assert.Equal(new[] { "Keep.Update", "Tail.Update", "Keep.LateUpdate", "Tail.LateUpdate" }, journal);
    }

    [Fact]
    public void Switching_objects_off_and_on_during_the_update_pass_neither_skips_nor_repeats_anyone_and_keeps_the_making_order()
    {
        var (world, journal) = NewWorld();
        SceneObject a = null, c = null, d = null;
        // Stays false through the set-up frames and is reset by the action itself, so the
        // switching happens in one frame only and the frame after it runs undisturbed.
        bool act = false;
        world.Build(() =>
        {
            a = world.CreateObject("A");
            a.AddComponent<Probe>(p => p.Journal = journal);
            world.CreateObject("B").AddComponent<ActOnUpdate>(x => x.Action = () =>
            {
                if (!act) return;
                act = false;
                // Mid-pass: switch off the one already run and the next one, switch the last one back on.
                a.SetActive(false);
                c.SetActive(false);
                d.SetActive(true);
                a.SetActive(true);
            });
            c = world.CreateObject("C");
            c.AddComponent<Probe>(p => p.Journal = journal);
            d = world.CreateObject("D");
            d.AddComponent<Probe>(p => p.Journal = journal);
        });
        world.Step(0.01f);
        // D has already had its Start in the first step, so switching it back on later tests a
        // resumed component and not a new one.
        d.SetActive(false);
        world.Step(0.01f);
        journal.Clear();

        act = true;
        world.Step(0.01f);
        // The leading dot keeps ".Update" from matching LateUpdate or FixedUpdate entries, and the
        // filter drops the OnEnable and OnDisable entries that the switching causes.
        var updates = journal.Where(j => j.EndsWith(".Update") || j.EndsWith(".LateUpdate")).ToList();
        // A ran before B, so going off and on gives it no second Update. C is off before its turn
        // and gets nothing. D comes back during the pass, too late for Update but in time for
        // LateUpdate.
        Assert.Equal(new[] { "A.Update", "A.LateUpdate", "D.LateUpdate" }, updates);

        journal.Clear();
        world.Step(0.01f);
        // Switched-off levels of a scene take no part; the rest run in the order they were made.
        Assert.Equal(new[] { "A.Update", "D.Update", "A.LateUpdate", "D.LateUpdate" },
            journal.Where(j => j.EndsWith(".Update") || j.EndsWith(".LateUpdate")).ToList());
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_others_keep_running()
    {
        var (world, journal) = NewWorld();
        // Bad is made before Good, so its exception comes first in the pass; Good.Update can be in
        // the journal only if the pass goes on after it.
        world.CreateObject("Bad").AddComponent<ActOnUpdate>(a => a.Action = () => throw new InvalidOperationException("boom"));
        world.CreateObject("Good").AddComponent<Probe>(p => p.Journal = journal);
        world.Step(0.01f);
        Assert.Contains("Good.Update", journal);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    [Fact]
    public void Disposed_is_raised_once_when_the_last_settings_are_on_disk()
    {
        using var dir = new Settings.TempDir();
        var world = new World(new WorldOptions { DataDirectory = dir.Path });
        world.Settings.SetInt("Kept", 7);
        var seen = new List<string>();
        // The file is read inside the handler, so the settings must already be written when the
        // event is raised; otherwise the read fails or lacks the key.
        world.Disposed += w => seen.Add(File.ReadAllText(dir.File("settings.json")));

        world.Dispose();
        // The second call must not raise the event again, as a second entry would make
        // Assert.Single fail.
        world.Dispose();

        Assert.Contains("Kept", Assert.Single(seen));
    }

    /// <summary>
    /// Runs a delegate from inside the update pass, and does nothing while Action is null. Tests
    /// use it to change the world while the pass is under way.
    /// </summary>
    private sealed class ActOnUpdate : Component
    {
        public Action Action;
        public override void Update() => Action?.Invoke();
    }
}
