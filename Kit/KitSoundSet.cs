using Engine.Audio;

namespace Kit;

/// <summary>The clips a scene hands to the kit; any may be null (nothing plays).</summary>
public sealed class KitSoundSet
{
    public AudioClip PistolShot, RifleShot, ShotgunShot, SniperShot, Reload, Empty, Explosion, Knife;
    public AudioClip Hurt, Jump, Death, FemaleJump, FemaleDeath;
    public AudioClip EnemyShot, EnemyDeath, EnemyAlert;

    public void ApplyTo(KitPlayer player)
    {
        player.HurtClip = Hurt;
        player.JumpClip = Jump;
        player.DeathClip = Death;
        player.FemaleJumpClip = FemaleJump ?? Jump;
        player.FemaleDeathClip = FemaleDeath ?? Death;
        var set = player.Weapons;
        if (set == null) return;
        for (int i = 0; i < set.Weapons.Count; i++)
        {
            var w = set.Weapons[i];
            if (w == null) continue;
            w.ReloadClip = Reload;
            w.EmptyClip = Empty;
            w.ExplosionClip = Explosion;
            w.FireClip = i switch
            {
                KitWeaponSlots.BareHands or KitWeaponSlots.Knife => Knife,
                KitWeaponSlots.M1911 => PistolShot,
                KitWeaponSlots.Shotgun => ShotgunShot,
                KitWeaponSlots.Sniper => SniperShot,
                KitWeaponSlots.Grenade => Knife,
                _ => RifleShot,
            };
        }
    }

    public void ApplyTo(KitEnemy enemy)
    {
        enemy.ShotClip = EnemyShot ?? RifleShot;
        enemy.DeathClip = EnemyDeath;
        enemy.AlertClip = EnemyAlert;
    }
}
