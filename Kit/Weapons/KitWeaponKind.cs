namespace Kit;

/// <summary>How a weapon attacks.</summary>
public enum KitWeaponKind
{
    /// <summary>Bare hands: a short punch.</summary>
    Hands,
    /// <summary>Melee stab.</summary>
    Knife,
    /// <summary>One ray per shot.</summary>
    Gun,
    /// <summary>Several pellets per shot.</summary>
    Shotgun,
    /// <summary>Throws a grenade that explodes after its fuse.</summary>
    Grenade,
}
