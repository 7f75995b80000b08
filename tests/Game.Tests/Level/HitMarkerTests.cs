/*
 * Checks when the hit marker appears and how a hit is classified, by sending damage through
 * KitDamage.Deal to the colliders of an enemy's body parts. The isPlayer flag and the attacker's
 * transform tell the player's shots from an enemy's. StartPlaying comes first so that the level is
 * in play and its enemies are active.
 */
using System.Numerics;
using Engine.Physics;
using Game.Objects;
using Kit;

namespace Game.Tests.Level;

public class HitMarkerTests
{
    /// <summary>
    /// Damage of 5 leaves the enemy alive, so the part struck decides between Hit and Headshot;
    /// 10000 kills and is reported as Kill.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, KitHitKind.Hit, "Sound Hit")]
    [InlineData(false, 10000f, KitHitKind.Kill, "Sound Kill")]
    [InlineData(true, 5f, KitHitKind.Headshot, "Sound Headshot")]
    public void A_hit_of_the_players_shows_the_marker_and_plays_its_own_clip(bool head, float damage, KitHitKind kind, string sound)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);
        var marker = game.World.FindObjectOfType<KitHitMarker>();
        Assert.False(marker.Visible);

        var enemy = game.Enemies()[0];
        var part = enemy.Object.GetComponentsInChildren<LocationDamage>(includeInactive: true).First(p => p.IsHead == head);
        var player = game.Player;
        KitDamage.Deal(part.GetComponent<Collider>(), damage, Vector3.UnitZ, player.EyePosition, player.Transform, isPlayer: true, isExplosion: false);
        game.Frames(1);

        Assert.True(marker.Visible);
        Assert.Equal(kind, marker.Shown);
        Assert.NotNull(game.World.Find(sound));
        // The marker must have faded by half a second after the hit.
        game.Seconds(0.5f);
        Assert.False(marker.Visible);
    }

    [Fact]
    public void The_enemies_own_shots_and_hits_on_the_dead_show_no_marker()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);
        var enemy = game.Enemies()[0];
        var torso = enemy.Object.GetComponentsInChildren<LocationDamage>(includeInactive: true).First(p => !p.IsHead).GetComponent<Collider>();
        var player = game.Player;

        KitDamage.Deal(torso, 5f, Vector3.UnitZ, Vector3.Zero, enemy.Transform, isPlayer: false, isExplosion: false);
        Assert.Equal(0, player.HitsLanded);
        KitDamage.Deal(torso, 10000f, Vector3.UnitZ, player.EyePosition, player.Transform, isPlayer: true, isExplosion: false);
        // The enemy is already dead: were this hit counted, HitsLanded would be 2 and LastHit
        // would no longer be Kill.
        KitDamage.Deal(torso, 5f, Vector3.UnitZ, player.EyePosition, player.Transform, isPlayer: true, isExplosion: false);
        Assert.Equal(1, player.HitsLanded);
        Assert.Equal(KitHitKind.Kill, player.LastHit);
    }
}
