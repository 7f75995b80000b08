using System.Numerics;

namespace Game.Scenes.Levels;

/// <summary>
/// A level that begins in the air: the player starts at the helicopter's controls and flies to the landing
/// spot before the fight on foot. In the level's space, like every spot of its blueprint.
/// </summary>
public sealed class LevelFlight
{
    /// <summary>Where the helicopter is when the level begins.</summary>
    public Vector3 Start;
    /// <summary>Degrees; 0 flies along -Z.</summary>
    public float StartYaw;
    /// <summary>Where the helicopter is to set down; the player leaves it there.</summary>
    public Vector3 Landing;
}
