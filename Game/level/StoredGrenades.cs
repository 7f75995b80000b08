using Engine;
using Game.State;
using Kit;

namespace Game.Level;

/// <summary>
/// Puts the grenades bought in the store into the player's pocket when a level starts, on top of the
/// grenade weapon's own. The pocket's own grenades go first; each one thrown beyond them is taken off
/// the stored count, so a bought grenade is used once whatever happens to the level afterwards.
/// </summary>
public sealed class StoredGrenades : Component
{
    /// <summary>Bought grenades still in the pocket.</summary>
    public int Remaining { get; private set; }

    private KitWeapon _grenade;

    public override void Start()
    {
        _grenade = GetComponent<KitPlayer>()?.Weapons?.GrenadeWeapon;
        if (_grenade == null) return;
        // A hand-edited count below zero gives nothing rather than taking the level's own grenades away.
        Remaining = Math.Max(0, Settings.GetInt(MyGameConstants.gernadesQuantity, 0));
        _grenade.ammo = (int)Math.Min((long)_grenade.ammo + Remaining, int.MaxValue);
    }

    public override void LateUpdate()
    {
        if (_grenade == null || _grenade.ammo >= Remaining) return;
        Remaining = Math.Max(0, _grenade.ammo);
        Settings.SetInt(MyGameConstants.gernadesQuantity, Remaining);
    }
}
