/*
 * Turns an enemy post into a working enemy in the scene. The kit builder makes the body and calls
 * back for its parts so that each gets hit handling, then the result is given the player's
 * weapons, figures for its kind, sounds and a red map marker. The kind picks both the look and the
 * figures, through two separate switches. The caller gets only the damage receiver back.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Objects;
using Kit;

namespace Game.Scenes.Levels;

/// <summary>Builds a level's enemies: soldiers for the regular campaign, the undead for the night levels.</summary>
public static class EnemyFigures
{
    private static readonly KitSoldierLook Zombie = new(Color.Hex(0x4F5B3A), Color.Hex(0x3B3328), Color.Hex(0x2E3A24), Color.Hex(0x7FA06A), Color.Hex(0x1E1A16));
    private static readonly KitSoldierLook Skeleton = new(Color.Hex(0x2B2630), Color.Hex(0x201C24), Color.Hex(0xD9D1BC), Color.Hex(0xE6DEC8), Color.Hex(0x15121A));
    private static readonly KitSoldierLook Ghoul = new(Color.Hex(0x4A2E5C), Color.Hex(0x2C1F38), Color.Hex(0x1C1424), Color.Hex(0x9A8FB0), Color.Hex(0x120E16));

    /// <summary>The enemy's hit-point owner, so the scene can route its death to the level.</summary>
    /// <param name="headshot">The HUD's headshot message, shown by the head parts.</param>
    public static KitDamageReceiver Build(World world, SceneObject parent, EnemyPost post, KitPlayer player, UiText headshot)
    {
        // The number in the name counts all children already under the parent, not enemies of that
        // kind: with two children present, a zombie becomes "Zombie 3".
        var enemy = KitEnemyBuilder.Build(world, post.Kind + " " + (parent.Transform.ChildCount + 1), post.Position, post.Yaw, parent, LookOf(post.Kind),
            (part, kind, owner) => AddHitPart(part, kind, owner, headshot));
        enemy.PlayerWeapons = player?.Weapons;
        // Tune assigns absolute values, while EnemySkill.ApplyTo multiplies what it finds, so
        // skill has to be applied after this or it is overwritten for the fields set here.
        Tune(enemy, post.Kind);
        LevelSounds.Kit().ApplyTo(enemy);
        enemy.Object.AddComponent<MiniMapMarker>(m =>
        {
            m.Kind = MarkerKind.Enemy;
            m.Color = Color.Hex(0xFF4B3E);
        });
        return enemy.DamageReceiver;
    }

    /// <summary>A body part's hit location: heads take triple damage and carry the headshot sound and message.</summary>
    public static void AddHitPart(SceneObject part, KitBodyPart kind, KitEnemy owner, UiText headshot)
    {
        // Without a HUD text the head loses only this message component; its damage location is
        // still added below.
        if (kind == KitBodyPart.Head && headshot != null) part.AddComponent<HeadshotMessage>(m => m.Text = headshot);
        part.AddComponent<LocationDamage>(l =>
        {
            l.AIComponent = owner;
            // A hit of 50 counts as 150 on the head, 50 on the torso and 30 anywhere else.
            l.damageMultiplier = kind switch { KitBodyPart.Head => 3f, KitBodyPart.Torso => 1f, _ => 0.6f };
            if (kind != KitBodyPart.Head) return;
            l.headShot = GameSounds.SniperShot;
            l.sloMoKillChance = 0.3f;
            l.headShotText = headshot;
        });
    }

    /// <summary>
    /// Riflemen take the default look, as would a new kind without an arm here.
    /// </summary>
    private static KitSoldierLook LookOf(EnemyKind kind) => kind switch
    {
        EnemyKind.Heavy => KitSoldierLook.Forest,
        EnemyKind.Marksman => KitSoldierLook.Night,
        EnemyKind.Zombie => Zombie,
        EnemyKind.Skeleton => Skeleton,
        EnemyKind.Ghoul => Ghoul,
        _ => KitSoldierLook.Desert,
    };

    /// <summary>
    /// Sets only what differs from the kit builder's values; a rifleman has no case and keeps them
    /// all.
    /// </summary>
    private static void Tune(KitEnemy enemy, EnemyKind kind)
    {
        var receiver = enemy.DamageReceiver;
        switch (kind)
        {
            case EnemyKind.Heavy:
                receiver.HitPoints = 180f;
                enemy.Gun.ShotDamage = 8f;
                enemy.Walker.WalkSpeed = 1.4f;
                enemy.Walker.RunSpeed = 3f;
                break;
            // The ranges nest: it prefers 40, can attack to 60 and sees to 70.
            case EnemyKind.Marksman:
                enemy.Senses.SightRange = 70f;
                enemy.Gun.AttackRange = 60f;
                enemy.PreferredRange = 40f;
                enemy.Gun.HitChance = 0.6f;
                enemy.Gun.BurstShots = 1;
                enemy.Gun.BurstPause = 2.2f;
                enemy.Gun.ShotDamage = 14f;
                break;
            case EnemyKind.Zombie:
                receiver.HitPoints = 120f;
                enemy.PreferredRange = 4f;
                enemy.Gun.AttackRange = 18f;
                enemy.Walker.RunSpeed = 3.2f;
                break;
            // A reaction of 0.4 becomes 0.88 under the easiest skill (times 2.2) and 0.32 under
            // the hardest (times 0.8).
            case EnemyKind.Skeleton:
                receiver.HitPoints = 80f;
                enemy.Walker.RunSpeed = 4.4f;
                enemy.ReactionTime = 0.4f;
                break;
            case EnemyKind.Ghoul:
                receiver.HitPoints = 140f;
                enemy.Senses.SightRange = 50f;
                enemy.Gun.ShotDamage = 8f;
                break;
        }
    }
}
