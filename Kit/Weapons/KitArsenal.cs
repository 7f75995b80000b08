/*
 * Holds the table of stock weapons and looks entries up by slot. KitPlayerBuilder calls Get for
 * each slot, has KitWeaponModels run the entry's Model delegate, then calls Configure, which
 * copies the figures into the KitWeapon and loads its magazine. The entries store only data and
 * delegates, so creating the table builds no scene objects and picks no sounds. OnSale filters the
 * same table by whether an Offer is present, so a price of 0, as on the M1911, still counts as on
 * sale, while an entry with no Offer stays off the list.
 */
namespace Kit;

/// <summary>
/// The stock weapons, one definition per slot of <see cref="KitWeaponSlots"/>, in slot order. The levels hold
/// no ammunition pickups, so each gun carries enough for the largest level (14 soldiers, some heavy) at an
/// ordinary player's hit rate of about one round in two.
/// </summary>
public static class KitArsenal
{
    /// <summary>
    /// An entry's position must equal its Slot: Get checks both, so swapping two entries makes it
    /// throw for each of them. Reserve includes the first magazine, so the shotgun's 66 rounds
    /// start as 6 loaded and 60 spare. A missing AimSpread becomes three tenths of Spread, 0.48
    /// degrees for the M1911's 1.6, whereas the sniper's explicit 0 is kept and sends aimed shots
    /// exactly along the view. FireSound delegates with ?? fall back to the rifle clip when the
    /// sound set lacks the weapon's own.
    /// </summary>
    public static readonly IReadOnlyList<KitWeaponDefinition> Weapons = new KitWeaponDefinition[]
    {
        new()
        {
            // AlwaysOwned makes Configure set Owned to true; for other weapons Configure leaves
            // Owned untouched. A FireRate of 2.5 means 0.4 seconds between punches. The reach is
            // set to 1.4 here, while the knife leaves MeleeRange out and gets the default 1.8.
            Slot = KitWeaponSlots.BareHands, Name = "Hands", DisplayName = "Hands", Kind = KitWeaponKind.Hands, AlwaysOwned = true,
            Figures = new() { Damage = 12, FireRate = 2.5f, MeleeRange = 1.4f },
            Model = KitWeaponModels.Hands, FireSound = s => s.Knife,
        },
        new()
        {
            Slot = KitWeaponSlots.Knife, Name = "Knife", DisplayName = "Knife", Kind = KitWeaponKind.Knife, AlwaysOwned = true,
            Figures = new() { Damage = 40, FireRate = 2f },
            Model = KitWeaponModels.Knife, FireSound = s => s.Knife,
        },
        new()
        {
            Slot = KitWeaponSlots.M1911, Name = "M1911", DisplayName = "M1911", Kind = KitWeaponKind.Gun,
            Figures = new() { Damage = 26, FireRate = 5f, MagazineSize = 7, Reserve = 147, Spread = 1.6f, Recoil = 1.6f },
            Model = KitWeaponModels.M1911, FireSound = s => s.PistolShot,
            Offer = new(0, "M1911 手枪", "PISTOL"),
        },
        new()
        {
            Slot = KitWeaponSlots.Shotgun, Name = "Shotgun", DisplayName = "Shotgun", Kind = KitWeaponKind.Shotgun,
            Figures = new()
            {
                Damage = 15, FireRate = 1.2f, MagazineSize = 6, Reserve = 66, Spread = 5f, AimSpread = 3.5f, Recoil = 4f,
                Pellets = 8, Range = 60f, ReloadSeconds = 2.4f,
            },
            Model = KitWeaponModels.Shotgun, FireSound = s => s.ShotgunShot,
            Offer = new(2500, "散弹枪", "SHOTGUN"),
        },
        new()
        {
            Slot = KitWeaponSlots.MP5, Name = "MP5", DisplayName = "MP5", Kind = KitWeaponKind.Gun,
            Figures = new() { Damage = 16, FireRate = 11f, MagazineSize = 30, Reserve = 270, Spread = 2.2f, Recoil = 0.6f, Automatic = true },
            Model = KitWeaponModels.MP5, FireSound = s => s.MP5Shot ?? s.RifleShot,
            Offer = new(4750, "MP5 冲锋枪", "SUBMACHINE GUN"),
        },
        new()
        {
            Slot = KitWeaponSlots.AK47, Name = "AK47", DisplayName = "AK47", Kind = KitWeaponKind.Gun,
            Figures = new()
            {
                Damage = 28, FireRate = 9f, MagazineSize = 30, Reserve = 240, Spread = 2.6f, Recoil = 1.1f, Automatic = true,
                ReloadSeconds = 2f,
            },
            Model = KitWeaponModels.AK47, FireSound = s => s.AK47Shot ?? s.RifleShot,
            Offer = new(8000, "AK47 突击步枪", "ASSAULT RIFLE"),
        },
        new()
        {
            Slot = KitWeaponSlots.M4, Name = "M4", DisplayName = "M4", Kind = KitWeaponKind.Gun,
            Figures = new()
            {
                Damage = 24, FireRate = 10f, MagazineSize = 30, Reserve = 270, Spread = 1.8f, Recoil = 0.8f, Automatic = true,
                ReloadSeconds = 1.8f,
            },
            Model = KitWeaponModels.M4, FireSound = s => s.M4Shot ?? s.RifleShot,
            Offer = new(12000, "M4 卡宾枪", "CARBINE"),
        },
        new()
        {
            Slot = KitWeaponSlots.Sniper, Name = "Sniper", DisplayName = "Sniper", Kind = KitWeaponKind.Gun,
            Figures = new()
            {
                Damage = 120, FireRate = 0.8f, MagazineSize = 5, Reserve = 45, Spread = 4f, AimSpread = 0f, Recoil = 5f,
                ZoomFieldOfView = 16f, Range = 400f, ReloadSeconds = 2.6f, NoiseRadius = 70f,
            },
            Model = KitWeaponModels.Sniper, FireSound = s => s.SniperShot,
            Offer = new(15000, "狙击步枪", "SNIPER RIFLE"),
        },
        new()
        {
            Slot = KitWeaponSlots.Grenade, Name = "Grenade", DisplayName = "Grenade", Kind = KitWeaponKind.Grenade,
            Figures = new() { Damage = 160, FireRate = 1f, Reserve = 3 },
            Model = KitWeaponModels.Grenade, FireSound = s => s.Knife,
        },
        new()
        {
            Slot = KitWeaponSlots.MachineGun, Name = "MachineGun", DisplayName = "Machine Gun", Kind = KitWeaponKind.Gun,
            Figures = new()
            {
                Damage = 22, FireRate = 14f, MagazineSize = 100, Reserve = 500, Spread = 3f, Recoil = 0.7f, Automatic = true,
                ReloadSeconds = 3.2f,
            },
            Model = KitWeaponModels.MachineGun, FireSound = s => s.MachineGunShot ?? s.RifleShot,
        },
    };

    /// <summary>The definition of a slot; a slot without one is a fault, reported instead of lending another weapon's parts.</summary>
    public static KitWeaponDefinition Get(int slot) =>
        slot >= 0 && slot < Weapons.Count && Weapons[slot].Slot == slot
            ? Weapons[slot]
            : throw new ArgumentOutOfRangeException(nameof(slot), slot, "No weapon is defined for this slot.");

    /// <summary>The weapons on sale, in slot order (the order of the weapon screen).</summary>
    public static IEnumerable<KitWeaponDefinition> OnSale => Weapons.Where(w => w.Offer != null);
}
