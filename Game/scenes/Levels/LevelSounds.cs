/*
 * Fills a KitSoundSet with clips taken from GameSounds, one assignment per slot, so that the kit's
 * code needs no knowledge of where the game keeps its sounds.
 */
using Game.Content;
using Kit;

namespace Game.Scenes.Levels;

/// <summary>The synthesised clips the levels hand to the kit's player and enemies.</summary>
public static class LevelSounds
{
    /// <summary>
    /// Each call builds a new set. Slots and clips share their names except Knife, which takes
    /// KnifeSwing. A slot added to KitSoundSet keeps its default until it is assigned here as well.
    /// </summary>
    public static KitSoundSet Kit() => new()
    {
        PistolShot = GameSounds.PistolShot,
        RifleShot = GameSounds.RifleShot,
        MP5Shot = GameSounds.MP5Shot,
        AK47Shot = GameSounds.AK47Shot,
        M4Shot = GameSounds.M4Shot,
        MachineGunShot = GameSounds.MachineGunShot,
        ShotgunShot = GameSounds.ShotgunShot,
        SniperShot = GameSounds.SniperShot,
        Reload = GameSounds.Reload,
        Empty = GameSounds.Empty,
        Explosion = GameSounds.Explosion,
        Knife = GameSounds.KnifeSwing,
        Hurt = GameSounds.Hurt,
        Jump = GameSounds.Jump,
        FemaleJump = GameSounds.FemaleJump,
        Death = GameSounds.Death,
        FemaleDeath = GameSounds.FemaleDeath,
        Footstep = GameSounds.Footstep,
        Land = GameSounds.Land,
        LowHealth = GameSounds.LowHealth,
        EnemyShot = GameSounds.EnemyShot,
        EnemyDeath = GameSounds.EnemyDeath,
        EnemyAlert = GameSounds.EnemyAlert,
        Hit = GameSounds.Hit,
        Kill = GameSounds.Kill,
        Headshot = GameSounds.Headshot,
    };
}
