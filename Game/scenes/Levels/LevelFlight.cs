using System.Numerics;

namespace Game.Scenes.Levels;

/// <summary>
/// A level that begins in the air: the player starts at the helicopter's controls and flies to the landing
/// spot before the fight on foot. In the level's space, like every spot of its blueprint.
/// </summary>
public sealed class LevelFlight
{
    /// <summary>Where the helicopter is when the level begins (its pad, on the ground).</summary>
    public Vector3 Start;
    /// <summary>Degrees; 0 flies along -Z.</summary>
    public float StartYaw;
    /// <summary>Where the helicopter is to set down; the player leaves it there.</summary>
    public Vector3 Landing;
    /// <summary>How far from the landing spot the helicopter may stand and still count as landed there.</summary>
    public float LandingRadius = 7f;
    /// <summary>Radio masts on the way, worth steering around: their foot and their height.</summary>
    public List<(Vector3 Foot, float Height)> Masts { get; init; } = new();

    /// <summary>A flight heading straight from the pad to the landing spot, with masts at fractions of the way, moved sideways.</summary>
    public static LevelFlight Between(Vector3 pad, Vector3 landing, float radius, params (float Along, float Aside, float Height)[] masts)
    {
        var way = landing - pad;
        var side = Vector3.Normalize(new Vector3(-way.Z, 0, way.X));
        var flight = new LevelFlight { Start = pad, StartYaw = Engine.Angles.YawOf(way), Landing = landing, LandingRadius = radius };
        foreach (var (along, aside, height) in masts) flight.Masts.Add((pad + way * along + side * aside, height));
        return flight;
    }
}
