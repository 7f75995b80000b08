namespace Kit;

/// <summary>
/// The stock weapons, one entry per slot of <see cref="KitWeaponSlots"/>. The levels hold no ammunition
/// pickups, so each gun carries enough for the largest level (14 soldiers, some heavy) at an ordinary
/// player's hit rate of about one round in two.
/// </summary>
public static class KitArsenal
{
    public static void Configure(KitWeapon w, int slot)
    {
        switch (slot)
        {
            case KitWeaponSlots.BareHands:
                Set(w, "Hands", KitWeaponKind.Hands, damage: 12, rate: 2.5f);
                w.Owned = true;
                w.MeleeRange = 1.4f;
                break;
            case KitWeaponSlots.Knife:
                Set(w, "Knife", KitWeaponKind.Knife, damage: 40, rate: 2f);
                w.Owned = true;
                break;
            case KitWeaponSlots.M1911:
                Set(w, "M1911", KitWeaponKind.Gun, damage: 26, rate: 5f, magazine: 7, reserve: 147, spread: 1.6f, recoil: 1.6f);
                break;
            case KitWeaponSlots.Shotgun:
                Set(w, "Shotgun", KitWeaponKind.Shotgun, damage: 15, rate: 1.2f, magazine: 6, reserve: 66, spread: 5f, recoil: 4f);
                w.Pellets = 8;
                w.AimSpread = 3.5f;
                w.Range = 60f;
                w.ReloadSeconds = 2.4f;
                break;
            case KitWeaponSlots.MP5:
                Set(w, "MP5", KitWeaponKind.Gun, damage: 16, rate: 11f, magazine: 30, reserve: 270, spread: 2.2f, recoil: 0.6f, automatic: true);
                break;
            case KitWeaponSlots.AK47:
                Set(w, "AK47", KitWeaponKind.Gun, damage: 28, rate: 9f, magazine: 30, reserve: 240, spread: 2.6f, recoil: 1.1f, automatic: true);
                w.ReloadSeconds = 2f;
                break;
            case KitWeaponSlots.M4:
                Set(w, "M4", KitWeaponKind.Gun, damage: 24, rate: 10f, magazine: 30, reserve: 270, spread: 1.8f, recoil: 0.8f, automatic: true);
                w.ReloadSeconds = 1.8f;
                break;
            case KitWeaponSlots.Sniper:
                Set(w, "Sniper", KitWeaponKind.Gun, damage: 120, rate: 0.8f, magazine: 5, reserve: 45, spread: 4f, recoil: 5f);
                w.AimSpread = 0f;
                w.ZoomFieldOfView = 16f;
                w.Range = 400f;
                w.ReloadSeconds = 2.6f;
                w.NoiseRadius = 70f;
                break;
            case KitWeaponSlots.Grenade:
                Set(w, "Grenade", KitWeaponKind.Grenade, damage: 160, rate: 1f, reserve: 3);
                break;
            case KitWeaponSlots.MachineGun:
                Set(w, "Machine Gun", KitWeaponKind.Gun, damage: 22, rate: 14f, magazine: 100, reserve: 500, spread: 3f, recoil: 0.7f, automatic: true);
                w.ReloadSeconds = 3.2f;
                break;
        }
        w.FillMagazine();
    }

    private static void Set(KitWeapon w, string name, KitWeaponKind kind, float damage, float rate, int magazine = 0, int reserve = 0,
        float spread = 0f, float recoil = 0f, bool automatic = false)
    {
        w.DisplayName = name;
        w.Kind = kind;
        w.Damage = damage;
        w.FireRate = rate;
        w.MagazineSize = magazine;
        w.ammo = reserve;
        w.Spread = spread;
        w.AimSpread = spread * 0.3f;
        w.Recoil = recoil;
        w.Automatic = automatic;
    }
}
