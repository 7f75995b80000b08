using System.Numerics;

namespace Game.Objects;

/// <summary>Level objects beyond the level's own goal items, in the level's space (part of its blueprint).</summary>
public sealed class LevelExtras
{
    public List<Vector3> EnergyDrinks = new();
    /// <summary>Checkpoints in the order they are to be reached; none means no chain.</summary>
    public List<Vector3> Checkpoints = new();
    /// <summary>How many of the enemies farthest from the start sleep until the player comes near.</summary>
    public int DormantEnemies;
    /// <summary>A ledge to climb: its foot (on the ground, in front of the face) and the way it faces.</summary>
    public Vector3? Ledge;
    public float LedgeYaw;
}
