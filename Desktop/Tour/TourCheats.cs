using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Objects;
using Kit;

namespace Desktop.Tour;

/// <summary>
/// Shortcuts only tours have. Each goes through the game's own road (the kit's damage, the player's body
/// in a trigger), so what follows in the game is what a player would see.
/// </summary>
public static class TourCheats
{
    public const float Overkill = 100000f;

    /// <summary>The player's shot at every living enemy's body: kill counting, the last-kill task and the completion follow.</summary>
    public static void KillAllEnemies(TourContext ctx)
    {
        var player = Player(ctx);
        var living = ctx.World.FindObjectsOfType<KitEnemy>().Where(e => !e.IsDead).ToList();
        if (living.Count == 0) throw new TourFailure("no living enemy is active");
        foreach (var enemy in living)
        {
            var part = enemy.Object.GetComponentsInChildren<Collider>().FirstOrDefault(c => c.Object.GetComponent<IKitHitPart>() != null)
                ?? throw new TourFailure($"enemy '{enemy.Object.Name}' has no body part to hit");
            var from = player.EyePosition;
            var dir = part.Transform.Position - from;
            dir = dir == Vector3.Zero ? -Vector3.UnitZ : Vector3.Normalize(dir);
            if (!KitDamage.Deal(part, Overkill, dir, from, player.Transform, isPlayer: true, isExplosion: false))
                throw new TourFailure($"enemy '{enemy.Object.Name}' took no damage");
            if (!enemy.IsDead) throw new TourFailure($"enemy '{enemy.Object.Name}' survived {Overkill} damage");
        }
    }

    /// <summary>An enemy's hit that takes every hit point: the kit's death, fade and the level's failure follow.</summary>
    public static void KillPlayer(TourContext ctx)
    {
        var player = Player(ctx);
        player.ApplyDamage(player.HitPoints + 1f, player.Transform.Position - player.Transform.Forward * 5f);
        if (!player.IsDead) throw new TourFailure("the player did not die");
    }

    /// <summary>Puts the player where the object stands, so its trigger sees the player arrive.</summary>
    public static void WalkOnto(TourContext ctx, string path)
    {
        var target = ctx.Require(path);
        Player(ctx).Transform.Position = target.Transform.Position;
    }

    /// <summary>
    /// Walks the player through every alert area so the enemies sleeping in it wake, then back to where the
    /// player stood. Fails when an area does not go off.
    /// </summary>
    public static void WakeDormantEnemies(TourContext ctx)
    {
        var player = Player(ctx);
        var stood = player.Transform.Position;
        foreach (var area in ctx.World.FindObjectsOfType<AIAlert>())
        {
            player.Transform.Position = area.Transform.Position;
            double end = ctx.World.Time.UnscaledTime + 2;
            while (!area.Object.IsDestroyed)
            {
                if (ctx.World.Time.UnscaledTime >= end) throw new TourFailure($"alert area '{area.Object.Name}' did not notice the player");
                ctx.InputFrame();
            }
        }
        player.Transform.Position = stood;
        ctx.InputFrame();
    }

    public static KitPlayer Player(TourContext ctx) =>
        ctx.World.FindObjectOfType<KitPlayer>() ?? throw new TourFailure("no active player in scene '" + ctx.World.Scenes.ActiveName + "'");
}
