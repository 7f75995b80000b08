/*
 * Checks input edges, audio playback and clip animation by setting some state, moving a world
 * forward by known amounts of time and looking at the result. The tests share no state, and time
 * passes only through Step and RunSeconds. EventEar is the receiver for an animation event that is
 * matched to a method by its name.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Input;

namespace Engine.Tests.Core;

public class ModelTests
{
    [Fact]
    public void Key_and_button_edges_last_exactly_one_frame_and_taps_are_not_lost()
    {
        var world = new World();
        // The key stays down over two steps: the first shows the press edge, the second only the
        // held state. The release shows up as an edge after the following step.
        world.Input.SetKey(Key.Escape, true);
        world.Step(0.01f);
        Assert.True(world.Input.BackPressed);
        world.Step(0.01f);
        Assert.False(world.Input.BackPressed);
        Assert.True(world.Input.GetKey(Key.Escape));
        world.Input.SetKey(Key.Escape, false);
        world.Step(0.01f);
        Assert.True(world.Input.GetKeyUp(Key.Escape));

        // A tap needs no release call: the button is down for one step and up again after the
        // next.
        world.Input.TapButton("Jump");
        world.Step(0.01f);
        Assert.True(world.Input.GetButtonDown("Jump"));
        world.Step(0.01f);
        Assert.False(world.Input.GetButton("Jump"));
    }

    [Fact]
    public void A_source_restarts_on_play_and_is_silent_without_an_enabled_listener()
    {
        var world = new World();
        var clip = new AudioClip("beep", new float[4410], 44100); // 0.1 s
        var listenerObj = world.CreateObject("Ears");
        var listener = listenerObj.AddComponent<AudioListener>();
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = 0.4f; });

        source.Play();
        world.Step(0.06f);
        // Playing again at 0.06 s starts from zero, so another 0.06 s still lies within the 0.1 s
        // clip; without the restart it would have ended at 0.12 s. The third step then passes the
        // end.
        source.Play();
        world.Step(0.06f);
        Assert.True(source.IsPlaying);
        world.Step(0.06f);
        Assert.False(source.IsPlaying);

        Assert.Equal(0.4f, source.EffectiveVolume());
        listener.Enabled = false;
        Assert.Equal(0f, source.EffectiveVolume());
    }

    [Fact]
    public void Clips_pose_their_object_fire_events_by_name_and_animator_bools_switch_clips()
    {
        var world = new World();
        var door = world.CreateObject("Door");
        var heard = door.AddComponent<EventEar>();
        var anim = door.AddComponent<Animation.Animation>();
        // The event at 0.5 s falls within the first 0.6 s run, which is why one call is expected
        // there.
        anim.AddClip(new AnimationClip("open", 1f, (o, t) => o.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 90 * t, 0)).WithEvent(0.5f, "Halfway"));
        anim.AddClip(new AnimationClip("close", 1f, (o, t) => o.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 90 * (1 - t), 0)));
        var animator = door.AddComponent<Animator>().MapBool("Open", "open", "close");

        animator.SetBool("Open", true);
        world.RunSeconds(0.6f);
        Assert.Equal(1, heard.Count);
        // The total of 1.2 s passes the 1 s length, so playback stops and the door keeps the final
        // pose of 90 * 1 degrees.
        world.RunSeconds(0.6f);
        Assert.False(anim.IsPlaying());
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 2);

        // The clip changes within the SetBool call itself; no step is needed before CurrentClip
        // shows it.
        animator.SetBool("Open", false);
        Assert.Equal("close", anim.CurrentClip);
        animator.SetBool("Open", false);
        Assert.Equal(0f, anim.CurrentTime);
    }

    private sealed class EventEar : Component
    {
        public int Count;
        /// <summary>
        /// The name must stay equal to the "Halfway" string given to WithEvent, because the event
        /// finds this method by name.
        /// </summary>
        public void Halfway() => Count++;
    }
}
