using System.Numerics;
using Kit;

namespace Game.Tests.Level;

/// <summary>Whole fights played by a scripted player: the levels must be winnable, and not without a fight.</summary>
public class PlayerBotTests
{
    [Theory]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    [InlineData(12, 5)]
    public void An_ordinary_player_wins_the_fight_of_a_level_with_a_starting_gun(int level, int weaponSlot)
    {
        using var game = new GameplayWorld();
        game.Set("Weapons2", 1);
        game.Set("Weapons" + weaponSlot, 1);
        game.StartPlaying(level);
        var set = game.Player.Weapons;
        Assert.Equal(weaponSlot, set.CurrentIndex);

        new PlayerBot(game).Play(150f);
        game.Seconds(1f);

        var enemies = game.Enemies();
        Assert.False(game.Player.IsDead, $"died with {enemies.Count(e => e.IsDead)} of {enemies.Count} enemies down");
        Assert.All(enemies, e => Assert.True(e.IsDead, $"{e.Object.Name} still alive"));
        // The enemies noticed and fought back, and the bodies lie on the ground.
        Assert.True(game.Player.HitPoints < game.Player.MaximumHitPoints - 20f, $"hit points {game.Player.HitPoints}");
        Assert.All(enemies, e => Assert.True(Vector3.Dot(e.Transform.Up, Vector3.UnitY) < 0.2f, $"{e.Object.Name} still upright"));
        Assert.True(set.Weapons.Sum(w => w.RoundsInMagazine + w.ammo) > 0, "ran out of ammunition");
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
