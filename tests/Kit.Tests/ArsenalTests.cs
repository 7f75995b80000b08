/*
 * Checks that the slot constants, the arsenal's definitions and the weapons of a built player
 * agree. The constants are read by reflection, so a new slot is compared without touching the
 * test, while the sounds and prices are written out in slot order and must be changed together
 * with the arsenal.
 */
using System.Reflection;
using Engine.Audio;

namespace Kit.Tests;

public class ArsenalTests
{
    /// <summary>
    /// Count is left out because it is the number of slots, not a slot. The cast needs the
    /// remaining constants to be of type int.
    /// </summary>
    private static IEnumerable<(string Name, int Slot)> SlotConstants() =>
        typeof(KitWeaponSlots).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(KitWeaponSlots.Count))
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!));

    [Fact]
    public void Every_slot_has_exactly_one_definition_in_slot_order()
    {
        var slots = SlotConstants().ToList();
        Assert.Equal(KitWeaponSlots.Count, slots.Count);
        Assert.Equal(Enumerable.Range(0, KitWeaponSlots.Count), slots.Select(s => s.Slot).Order());
        Assert.Equal(KitWeaponSlots.Count, KitArsenal.Weapons.Count);
        foreach (var (name, slot) in slots)
        {
            var definition = KitArsenal.Get(slot);
            Assert.Equal(slot, definition.Slot);
            // A definition carries the name of its constant, except that BareHands is called
            // Hands.
            Assert.Equal(name.Replace("BareHands", "Hands"), definition.Name);
        }
        Assert.Equal(KitArsenal.Weapons.Count, KitArsenal.Weapons.Select(w => w.DisplayName).Distinct().Count());
    }

    /// <summary>
    /// The two values just outside the valid range of 0 to Count - 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(KitWeaponSlots.Count)]
    public void A_slot_without_a_definition_is_an_error_not_another_weapon(int slot) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => KitArsenal.Get(slot));

    [Fact]
    public void Each_weapon_fires_the_clip_of_its_kind()
    {
        // One sample is enough, since the clips are told apart by name.
        AudioClip Clip(string name) => new(name, new float[1]);
        var sounds = new KitSoundSet
        {
            PistolShot = Clip("pistol"), RifleShot = Clip("rifle"), ShotgunShot = Clip("shotgun"),
            SniperShot = Clip("sniper"), Knife = Clip("knife"),
        };
        using var kit = new KitWorld();
        var player = kit.Player();
        sounds.ApplyTo(player);
        Assert.Equal(new[] { "knife", "knife", "pistol", "shotgun", "rifle", "rifle", "rifle", "sniper", "knife", "rifle" },
            player.Weapons.Weapons.Select(w => w.FireClip.Name));
    }

    [Fact]
    public void The_offers_are_the_slots_from_the_pistol_on_without_gaps()
    {
        var sale = KitArsenal.OnSale.ToList();
        // Six prices are listed below, so the slots must run from M1911 to M1911 + 5.
        Assert.Equal(Enumerable.Range(KitWeaponSlots.M1911, sale.Count), sale.Select(w => w.Slot));
        Assert.Equal(new[] { 0, 2500, 4750, 8000, 12000, 15000 }, sale.Select(w => w.Offer.Price));
    }
}
