using Engine;
using Engine.Physics;

namespace Kit;

/// <summary>
/// Makes what a level's fight needs before it starts: the enemies' walking grids, room in the physics grid,
/// spare shot effects and the player's hit sounds. Otherwise the first step, shot or hit of the fight would
/// make them, in the middle of play.
/// </summary>
public static class KitFightPreparation
{
    public const int Tracers = 16, Impacts = 32, Blasts = 4, HitSounds = 6;
    /// <summary>Physics grid cells kept ready per enemy: its body parts moving into cells nobody held.</summary>
    public const int GridCellsPerEnemy = 24;

    public static void Prepare(World world, KitPlayer player, SceneObject enemies)
    {
        if (enemies != null)
        {
            var all = enemies.GetComponentsInChildren<KitEnemy>(includeInactive: true);
            foreach (var enemy in all)
                if (enemy.GetComponent<CharacterMover>() != null) KitNavGrid.For(enemy);
            world.Physics.ReserveCells(GridCellsPerEnemy * all.Count);
        }
        KitEffectPool.In(world).Prepare(Tracers, Impacts, Blasts);
        if (player == null) return;
        var sounds = KitSoundPool.In(world);
        foreach (var clip in new[] { player.HitClip, player.KillClip, player.HeadshotClip })
            if (clip != null) sounds.Prepare(clip, HitSounds);
    }
}
