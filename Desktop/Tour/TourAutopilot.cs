using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Level;
using Game.Objects;
using Kit;

namespace Desktop.Tour;

/// <summary>
/// Plays a fight through the player's own controls only: the look axes, the fire and reload buttons and the
/// walk axis. It shows whether a level can be won by playing, and how it goes.
/// </summary>
public static class TourAutopilot
{
    public const float CloseRange = 15f;

    /// <summary>What a fight came to.</summary>
    public sealed record Outcome(int Kills, int Left, int ShotsFired, float HitPoints, bool PlayerDied, float Seconds);

    public static Outcome Fight(TourContext ctx, float seconds)
    {
        var world = ctx.World;
        var player = TourCheats.Player(ctx);
        var look = player.CameraObject?.GetComponent<KitMouseLook>() ?? throw new TourFailure("the player has no mouse look");
        var input = world.Input;
        int before = Living(world).Count, shots = 0;
        double start = world.Time.UnscaledTime, end = start + seconds;
        bool firing = false;
        Vector3? goal;
        while (world.Time.UnscaledTime < end && !player.IsDead && (goal = NextGoal(world, player)) != null)
        {
            var weapon = player.WeaponInHand;
            var target = Visible(world, player);
            var at = target?.Transform.Position ?? goal.Value;
            Aim(input, look, player.EyePosition, at);
            bool empty = weapon != null && weapon.RoundsInMagazine == 0;
            bool dry = empty && weapon.ammo == 0;
            input.SetButton("NextWeapon", dry);
            input.SetButton("Reload", empty && !dry && !weapon.IsReloading);
            // Semi-automatic guns fire on each press, so the trigger is pulled every other frame.
            firing = target != null && !empty && (weapon?.Automatic == true || !firing);
            input.SetButton("Fire", firing);
            // Close in on a far target: shots scatter with distance.
            bool far = target == null || Vector3.Distance(target.Transform.Position, player.EyePosition) > CloseRange;
            input.SetAxis("Vertical", far ? 1f : 0f);
            int fired = weapon?.ShotsFired ?? 0;
            ctx.InputFrame();
            shots += Math.Max(0, (weapon?.ShotsFired ?? 0) - fired);
        }
        input.SetButton("Fire", false);
        input.SetButton("Reload", false);
        input.SetButton("NextWeapon", false);
        input.SetAxis("Vertical", 0f);
        input.SetAxisRaw("Mouse X", 0f);
        input.SetAxisRaw("Mouse Y", 0f);
        var level = Gameplay_Script_Handler.gsh?.CurrentLevel;
        int left = level?.RemainingNoEnemies ?? Living(world).Count;
        return new Outcome((level?.TotalNoEnemies ?? before) - left, left, shots, player.HitPoints, player.IsDead, (float)(world.Time.UnscaledTime - start));
    }

    /// <summary>Turns the view to the point by feeding the mouse axes for one frame.</summary>
    private static void Aim(Engine.Input.InputState input, KitMouseLook look, Vector3 eye, Vector3 point)
    {
        var dir = point - eye;
        if (dir.LengthSquared() < 1e-6f) return;
        dir = Vector3.Normalize(dir);
        float yaw = Angles.YawOf(dir);
        float pitch = MathF.Asin(Math.Clamp(dir.Y, -1f, 1f)) / Angles.Deg2Rad;
        float k = look.Sensitivity * look.SensitivityScale;
        input.SetAxisRaw("Mouse X", -Angles.Delta(look.Yaw, yaw) / k);
        input.SetAxisRaw("Mouse Y", (pitch - look.Pitch) / k);
    }

    /// <summary>A body part of a living enemy that a shot from the eye would reach first, or null.</summary>
    private static Collider Visible(World world, KitPlayer player)
    {
        var eye = player.EyePosition;
        Collider best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in Living(world))
            foreach (var part in enemy.Object.GetComponentsInChildren<Collider>())
            {
                if (part.Object.GetComponent<IKitHitPart>() == null) continue;
                var to = part.Transform.Position - eye;
                float distance = to.Length();
                if (distance >= bestDistance || distance > 60f) continue;
                if (!world.Physics.Raycast(eye, to / distance, out var hit, distance + 1f, KitLayers.PlayerShots)) continue;
                if (hit.Collider != part) continue;
                best = part;
                bestDistance = distance;
            }
        return best;
    }

    /// <summary>Where to go: the nearest living enemy, else an alert area with sleepers in it, else the level's task item.</summary>
    private static Vector3? NextGoal(World world, KitPlayer player)
    {
        if (Gameplay_Script_Handler.gsh?.level_complete_or_fail_event == true) return null;
        var here = player.Transform.Position;
        var enemy = Living(world).MinBy(e => Vector3.DistanceSquared(e.Transform.Position, here));
        if (enemy != null) return enemy.Transform.Position + new Vector3(0, 1.2f, 0);
        var alert = world.FindObjectsOfType<AIAlert>().MinBy(a => Vector3.DistanceSquared(a.Transform.Position, here));
        if (alert != null) return alert.Transform.Position + new Vector3(0, 1.2f, 0);
        var item = Gameplay_Script_Handler.gsh?.CurrentLevel?.PickupItemAfterKillingEnemies;
        return item != null && item.ActiveInHierarchy ? item.Transform.Position + new Vector3(0, 1.2f, 0) : null;
    }

    private static List<KitEnemy> Living(World world) => world.FindObjectsOfType<KitEnemy>().Where(e => !e.IsDead).ToList();
}
