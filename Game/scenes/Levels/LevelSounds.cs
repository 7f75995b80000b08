using Game.Content;
using Kit;

namespace Game.Scenes.Levels;

/// <summary>The synthesised clips the levels hand to the kit's player and enemies.</summary>
public static class LevelSounds
{
    public static KitSoundSet Kit() => new()
    {
        PistolShot = GameSounds.PistolShot,
        RifleShot = GameSounds.RifleShot,
        ShotgunShot = GameSounds.ShotgunShot,
        SniperShot = GameSounds.SniperShot,
        Reload = GameSounds.Reload,
        Empty = GameSounds.Empty,
        Explosion = GameSounds.Explosion,
        Knife = GameSounds.KnifeSwing,
        Hurt = GameSounds.Hurt,
        EnemyShot = GameSounds.RifleShot,
        EnemyDeath = GameSounds.EnemyDeath,
    };
}
