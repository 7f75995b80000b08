using System.Numerics;
using Engine;
using Game.Level.Hud;
using Kit;

namespace Game.Tests.Level;

/// <summary>
/// A fight's steady frames make no garbage: every enemy awake, hunting and shooting at the player (kept alive),
/// who fires back and kills (his weapon's first shots come before the frames measured); tracers, puffs and
/// sounds from the scene's pools, walking grids made when the level started, the HUD's counters written into
/// their labels' own characters.
/// </summary>
[Collection(MeasuredAlone.Name)]
public class FrameAllocationTests
{
    // Where the player firing would end the fight before the frames measured, only the enemies shoot.
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(5, false, false)]
    [InlineData(9, false, true)]
    [InlineData(11, false, true)]
    [InlineData(12, false, true)]
    [InlineData(3, true, true)]
    [InlineData(4, true, false)]
    [InlineData(5, true, false)]
    [InlineData(10, true, false)]
    public void A_fighting_levels_steady_frames_allocate_nothing(int level, bool halloween, bool playerFires)
    {
        using var game = new GameplayWorld();
        // The hints' last step writes the profile once; a returning player has them behind him.
        game.Set(FirstTimeHints.DoneKey, 1);
        for (int slot = 2; slot <= 7; slot++) game.Set("Weapons" + slot, 1);
        game.StartPlaying(level, halloween);
        var player = game.Player;
        var enemies = game.Level.Enemies.GetComponentsInChildren<KitEnemy>(includeInactive: true);
        foreach (var e in enemies)
        {
            e.Object.SetActive(true);
            e.Hear(player.Transform.Position);
        }
        var targets = game.Enemies();
        var gunner = new Gunner(game, targets);
        Fight(game, gunner, 120, fire: false);
        // The weapon's first shots and reload happen once a level.
        Fight(game, gunner, 120, fire: playerFires);
        int shotsBefore = enemies.Sum(e => e.ShotsFired);
        int hitsBefore = player.HitsLanded;
        int deadBefore = targets.Count(t => t.IsDead);

        long allocated = Fight(game, gunner, 300, fire: playerFires);

        Assert.True(enemies.Sum(e => e.ShotsFired) > shotsBefore, "the enemies did not shoot");
        if (playerFires)
        {
            Assert.True(player.HitsLanded > hitsBefore, "the player hit nobody");
            Assert.True(targets.Count(t => t.IsDead) > deadBefore, "nobody died");
        }
        Assert.Equal(0, allocated);
    }

    /// <summary>Bytes the world's frames allocated (the gunner's own aiming is not counted).</summary>
    private static long Fight(GameplayWorld game, Gunner gunner, int frames, bool fire)
    {
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            game.Player.HitPoints = 1e9f;
            if (fire) gunner.Aim();
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.World.Step(GameplayWorld.Frame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        gunner.Release();
        return allocated;
    }

    /// <summary>Turns the player to the nearest living enemy's chest and taps the trigger, through the kit's axes and buttons.</summary>
    private sealed class Gunner(GameplayWorld game, List<KitDamageReceiver> targets)
    {
        private bool _trigger;

        public void Aim()
        {
            var player = game.Player;
            var input = game.World.Input;
            var look = player.CameraObject.GetComponent<KitMouseLook>();
            var eye = player.EyePosition;
            var target = targets.Where(t => !t.IsDead && t.Object.ActiveInHierarchy)
                .MinBy(t => Vector3.DistanceSquared(t.Transform.Position, eye));
            if (target == null) return;
            var to = (target.Transform.Find("Body/Torso")?.Position ?? target.Transform.Position + new Vector3(0, 1.2f, 0)) - eye;
            float k = look.Sensitivity * look.SensitivityScale;
            input.SetAxisRaw(KitInput.MouseX, -Angles.Delta(look.Yaw, Angles.YawOf(to)) / k);
            input.SetAxisRaw(KitInput.MouseY, (MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Angles.Rad2Deg - look.Pitch) / k);
            input.SetButton(KitInput.Fire, _trigger = !_trigger);
            var weapon = player.WeaponInHand;
            input.SetButton(KitInput.Reload, weapon != null && weapon.UsesMagazine && weapon.RoundsInMagazine == 0);
        }

        public void Release()
        {
            var input = game.World.Input;
            input.SetButton(KitInput.Fire, false);
            input.SetButton(KitInput.Reload, false);
            input.SetAxisRaw(KitInput.MouseX, 0);
            input.SetAxisRaw(KitInput.MouseY, 0);
        }
    }
}
