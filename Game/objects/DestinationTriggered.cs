using Engine;
using Engine.Physics;
using Game.Level;

namespace Game.Objects;

/// <summary>The helicopter drop's landing spot: when the landing (tagged "Heli") arrives, the level begins.</summary>
public sealed class DestinationTriggered : Component
{
    public TriggerType type = TriggerType.OnGroundReached;

    public override void OnTriggerEnter(Collider other)
    {
        if (other?.Object.Tag != "Heli") return;
        if (type == TriggerType.OnGroundReached) Object.GetComponentInParent<LevelModel>()?.OnReachedGround();
    }
}
