using Engine;
using Engine.Physics;

namespace Game.Objects;

/// <summary>Switches on a trigger that starts disabled (the ledge's climb volume) when anything arrives.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    public BoxCollider triggerToActivate;

    public override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.Enabled = true;
    }
}
