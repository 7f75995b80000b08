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
        foreach (var w in set.Weapons)
        {
            if (w == null) continue;
            w.ReloadClip = Reload;
            w.EmptyClip = Empty;
            w.ExplosionClip = Explosion;
            if (w.Definition != null) w.FireClip = w.Definition.FireSound(this);
        }
    }

    public void ApplyTo(KitEnemy enemy)
    {
        enemy.Gun.ShotClip = EnemyShot ?? RifleShot;
        enemy.Death.DeathClip = EnemyDeath;
        enemy.AlertClip = EnemyAlert;
    }
}
