using System.Numerics;
using Game.Level;
using Game.Objects;

namespace Game.Scenes.Levels;

/// <summary>What is handed out when the last enemy of a level dies.</summary>
public enum FollowUpTask { None, Map, BombSite, SecretFiles, Bones }

/// <summary>
/// Everything that makes one level: its place, start, enemies, texts and picture, the objects and triggers
/// beyond its goal, its timer and how it begins (on foot, dropped off by the helicopter, or in flight).
/// A campaign is the ordered list of its blueprints; nothing else counts or numbers the levels.
/// </summary>
public sealed class LevelBlueprint
{
    /// <summary>The place's name, shown on the loading screen.</summary>
    public string Name = "";
    /// <summary>First objective line (also the pause dialog's).</summary>
    public string Objective = "";
    /// <summary>Second objective line.</summary>
    public string ObjectiveDetail = "";
    public Atmosphere Look;
    public PictureStyle Picture;
    public Vector3 Start;
    /// <summary>Degrees; 0 looks along -Z.</summary>
    public float StartYaw;
    public float InitialHealth = 100f;
    public Weapons FirstWeapon = Weapons.AK47;
    public bool SniperLevel;
    public bool MachineGunLevel;
    public FollowUpTask Task;
    /// <summary>Seconds on the level's countdown once play starts; 0 for an untimed level.</summary>
    public float TimerSeconds;
    public int Seed = 1;
    /// <summary>Half the side of the square play area.</summary>
    public float Extent = 60f;
    public Action<LevelGeometry> Build;
    /// <summary>Drinks, checkpoints, sleeping guards and a ledge, placed to fit the level's layout.</summary>
    public LevelExtras Extras = new();
    /// <summary>The level opens with the helicopter drop-off, landing a few metres ahead of the start.</summary>
    public bool HeliDrop;
    /// <summary>Set when the level begins with a flight; null for a level begun on foot.</summary>
    public LevelFlight Flight;
    /// <summary>How well the enemies fight; by default it follows the level number.</summary>
    public EnemySkill Skill;

    /// <summary>Puts the level on the clock (for blueprints made by a shared factory).</summary>
    public LevelBlueprint Timed(float seconds)
    {
        TimerSeconds = seconds;
        return this;
    }

    /// <summary>Opens the level with a flight (for blueprints made by a shared factory).</summary>
    public LevelBlueprint FlownIn(LevelFlight flight)
    {
        Flight = flight;
        return this;
    }

    /// <summary>Gives the level its extra objects (for blueprints made by a shared factory).</summary>
    public LevelBlueprint With(LevelExtras extras)
    {
        Extras = extras;
        return this;
    }
}
