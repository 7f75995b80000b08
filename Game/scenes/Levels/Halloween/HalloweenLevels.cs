using System.Numerics;
using Engine.Rendering;
using Game.Level;

namespace Game.Scenes.Levels.Halloween;

/// <summary>What every night level shares: the bones after the last kill, the moonlit look, the picture.</summary>
internal static class HalloweenLevels
{
    public static LevelBlueprint Night(string name, string objective, string detail, Color sky, Color fog, Skyline skyline,
        PictureIcon icon, Vector3 start, float startYaw, int seed, Action<LevelGeometry> build, Weapons firstWeapon = Weapons.Shotgun) => new()
    {
        Name = name,
        Objective = objective,
        ObjectiveDetail = detail,
        Look = Atmosphere.Night(sky, fog, new Color(160, 170, 215)),
        Picture = new PictureStyle(sky.Scale(0.6f), fog.Scale(1.4f), Color.Hex(0x1B1A22), Color.Hex(0x07060B), skyline, icon, true),
        Start = start,
        StartYaw = startYaw,
        FirstWeapon = firstWeapon,
        Task = FollowUpTask.Bones,
        Seed = seed,
        Build = build,
    };

    /// <summary>Undead enemies facing a point, each behind a grave, a stone or a crate of the place.</summary>
    public static void Undead(LevelGeometry g, Vector3 facing, Color cover, params Vector3[] posts)
    {
        for (int i = 0; i < posts.Length; i++)
        {
            var kind = (i % 3) switch { 0 => EnemyKind.Zombie, 1 => EnemyKind.Skeleton, _ => EnemyKind.Ghoul };
            g.CoveredEnemy(posts[i], LevelGeometry.Facing(posts[i], facing), cover, kind);
        }
    }
}
