using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Objects;

/// <summary>The climb volume at a ledge's face: the player who walks into it is pulled up onto the top.</summary>
public sealed class LedgeClimb : Component
{
    /// <summary>Where the climber stands afterwards.</summary>
    public Transform Top;

    public override void OnTriggerEnter(Collider other)
    {
        if (Top == null || other?.Object.Tag != "Player") return;
        other.Object.Transform.Position = Top.Position;
    }
}
