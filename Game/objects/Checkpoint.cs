using Engine;
using Engine.Physics;

namespace Game.Objects;

/// <summary>A trigger volume of a checkpoint chain; anything entering it counts as arriving.</summary>
public sealed class Checkpoint : Component
{
    /// <summary>Attached by the controller while this is the checkpoint to reach.</summary>
    public Action CheckpointActivated;

    public override void OnTriggerEnter(Collider other)
    {
        Log.Info("Activate");
        CheckpointActivated?.Invoke();
    }
}
