/*
 * Exercises two small components in a bare world. One test calls the trigger callback itself, so
 * no physics step runs; the other lets the world clock play an animation until its event reveals
 * objects. xUnit builds a new instance for each test, so each has its own World, disposed
 * afterwards.
 */
using Engine;
using Engine.Animation;
using Game.Controls;
using Game.Objects;

namespace Game.Tests.Objects;

public class SmallTriggerTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Anything_entering_the_edge_volume_switches_on_the_climb_trigger()
    {
        var climb = _world.CreateObject("ClimbTrigger").AddComponent<Engine.Physics.BoxCollider>(b => b.IsTrigger = true);
        climb.Enabled = false;
        var edge = _world.CreateObject("Edge").AddComponent<EdgeClimbTriggerActivate>(e => e.triggerToActivate = climb);

        edge.OnTriggerEnter(ProbeCollider.On(_world, "Crate"));
        Assert.True(climb.Enabled);
        edge.OnTriggerEnter(ProbeCollider.On(_world, "Crate2"));
        Assert.True(climb.Enabled);
    }

    [Fact]
    public void The_end_of_a_dialogue_animation_reveals_the_direct_children()
    {
        var dialogue = _world.CreateObject("Dialogue");
        var text = dialogue.CreateChild("Text");
        var ok = dialogue.CreateChild("OK");
        var inner = ok.CreateChild("Caption");
        text.SetActive(false);
        ok.SetActive(false);
        // Hidden by its own flag as well, so that showing its parent OK cannot make it look
        // revealed.
        inner.SetActive(false);
        dialogue.AddComponent<AnimationEventHandler>();
        dialogue.AddComponent<Animation>(a => a.AddClip(new AnimationClip("SlideIn", 0.5f).WithEvent(0.49f, "DialogueAnimationCompleted")));
        dialogue.GetComponent<Animation>().Play();

        _world.RunSeconds(0.3f);
        Assert.False(ok.ActiveSelf);
        // The first 0.3 s stops short of the event at 0.49 s; 0.6 s in total passes it.
        _world.RunSeconds(0.3f);
        Assert.True(text.ActiveSelf);
        Assert.True(ok.ActiveSelf);
        Assert.False(inner.ActiveSelf);
    }
}
