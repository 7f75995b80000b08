using Engine.Audio;

namespace Kit;

/// <summary>The clips a scene hands to the kit; any may be null (nothing plays).</summary>
public sealed class KitSoundSet
{
    public AudioClip PistolShot, RifleShot, ShotgunShot, SniperShot, Reload, Empty, Explosion, Knife;
    /// <summary>The automatic weapons' own voices; a null one falls back to <see cref="RifleShot"/>.</summary>
    public AudioClip MP5Shot, AK47Shot, M4Shot, MachineGunShot;
    public AudioClip Hurt, Jump, Death, FemaleJump, FemaleDeath;
    public AudioClip Footstep, Land, LowHealth;
    public AudioClip EnemyShot, EnemyDeath, EnemyAlert;
    /// <summary>Confirmations of the player's shots: it landed, it killed, it went through the head.</summary>
    public AudioClip Hit, Kill, Headshot;

    public void ApplyTo(KitPlayer player)
    {
        player.HurtClip = Hurt;
        player.JumpClip = Jump;
        player.DeathClip = Death;
        player.FemaleJumpClip = FemaleJump ?? Jump;
        player.FemaleDeathClip = FemaleDeath ?? Death;
        // The feet and the heartbeat come with the sounds: a player given none stays as quiet as before.
        if (Footstep != null || Land != null)
        {
            var feet = player.GetComponent<KitFootsteps>() ?? player.Object.AddComponent<KitFootsteps>();
            feet.StepClip = Footstep;
            feet.LandClip = Land;
        }
        if (LowHealth != null)
            (player.GetComponent<KitLowHealthWarning>() ?? player.Object.AddComponent<KitLowHealthWarning>()).Clip = LowHealth;
        player.HitClip = Hit;
        player.KillClip = Kill ?? Hit;
        player.HeadshotClip = Headshot ?? Kill ?? Hit;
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
