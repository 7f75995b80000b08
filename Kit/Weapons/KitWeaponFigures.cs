namespace Kit;

/// <summary>The tuning of one weapon; figures left out keep the values every weapon starts with.</summary>
public sealed record KitWeaponFigures
{
    /// <summary>Damage per bullet, pellet, stab or (for grenades) at the blast centre.</summary>
    public required float Damage { get; init; }
    /// <summary>Shots per second.</summary>
    public required float FireRate { get; init; }
    public int MagazineSize { get; init; }
    /// <summary>Ammunition in reserve at the start (grenades: grenades carried).</summary>
    public int Reserve { get; init; }
    /// <summary>Half-angle of the random cone of shots from the hip, degrees.</summary>
    public float Spread { get; init; }
    /// <summary>Cone while aiming; by default three tenths of the hip cone.</summary>
    public float? AimSpread { get; init; }
    public float Recoil { get; init; }
    public bool Automatic { get; init; }
    public int Pellets { get; init; } = 1;
    public float Range { get; init; } = 200f;
    public float ReloadSeconds { get; init; } = 1.6f;
    /// <summary>Field of view while aiming; 0 keeps the normal aiming view.</summary>
    public float ZoomFieldOfView { get; init; }
    /// <summary>How far enemies hear the shots.</summary>
    public float NoiseRadius { get; init; } = 45f;
    public float MeleeRange { get; init; } = 1.8f;

    public void ApplyTo(KitWeapon w)
    {
        w.Damage = Damage;
        w.FireRate = FireRate;
        w.MagazineSize = MagazineSize;
        w.ammo = Reserve;
        w.Spread = Spread;
        w.AimSpread = AimSpread ?? Spread * 0.3f;
        w.Recoil = Recoil;
        w.Automatic = Automatic;
        w.Pellets = Pellets;
        w.Range = Range;
        w.ReloadSeconds = ReloadSeconds;
        w.ZoomFieldOfView = ZoomFieldOfView;
        w.NoiseRadius = NoiseRadius;
        w.MeleeRange = MeleeRange;
    }
}
