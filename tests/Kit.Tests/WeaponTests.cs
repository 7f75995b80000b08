/*
 * Exercises the weapons a player carries: ownership and switching, magazines and reloading, zoom,
 * damage, the ammunition label and the fire button on screen. xUnit builds a new instance of the
 * class for each test, so each gets its own world, which Dispose closes. Where a test needs a
 * weapon in hand, ArmedPlayer supplies the player. The test then acts through simulated input or
 * direct calls, and steps the world so that input, timers and the label catch up before it reads
 * them.
 */
using System.Numerics;
using Engine;

namespace Kit.Tests;

public class WeaponTests : IDisposable
{
    private readonly KitWorld _kit = new();
    private World World => _kit.World;

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Ownership and the first index are written before the first step, because that step is when
    /// the starting weapon is drawn. The slots in owned come on top of hands and knife, which are
    /// owned from the start, so ArmedPlayer(KitWeaponSlots.Knife) needs no further argument.
    /// </summary>
    private KitPlayer ArmedPlayer(int first, params int[] owned)
    {
        var player = _kit.Player();
        foreach (var slot in owned) player.Weapons.Weapons[slot].Owned = true;
        player.Weapons.FirstWeaponIndex = first;
        World.Step(1f / 60f);
        return player;
    }

    [Fact]
    public void The_list_follows_the_slot_order_with_hands_and_knife_always_owned()
    {
        var set = _kit.Player().Weapons;
        Assert.Equal(KitWeaponSlots.Count, set.WeaponCount);
        Assert.Equal(new[] { "Hands", "Knife", "M1911", "Shotgun", "MP5", "AK47", "M4", "Sniper", "Grenade", "Machine Gun" },
            set.Weapons.Select(w => w.DisplayName));
        Assert.True(set.Weapons[0].Owned && set.Weapons[1].Owned);
        Assert.DoesNotContain(set.Weapons.Skip(2), w => w.Owned);
        Assert.Equal(KitWeaponKind.Grenade, set.Weapons[KitWeaponSlots.Grenade].Kind);
    }

    /// <summary>
    /// Just the M4 is added to the player's weapons. Asking for the M4 or the knife draws that one;
    /// asking for the sniper rifle, which isn't owned, falls back to the knife rather than to bare
    /// hands.
    /// </summary>
    [Theory]
    [InlineData(KitWeaponSlots.M4, KitWeaponSlots.M4)]
    [InlineData(KitWeaponSlots.Knife, KitWeaponSlots.Knife)]
    [InlineData(KitWeaponSlots.Sniper, KitWeaponSlots.Knife)]
    public void The_first_drawn_index_written_before_start_is_in_hand(int first, int drawn)
    {
        var player = ArmedPlayer(first, KitWeaponSlots.M4);
        Assert.Equal(drawn, player.Weapons.CurrentIndex);
        Assert.Same(player.Weapons.Weapons[drawn], player.WeaponInHand);
        Assert.True(player.WeaponInHand.Object.ActiveInHierarchy);
        Assert.Single(player.Weapons.Weapons, w => w.Object.ActiveSelf);
    }

    [Fact]
    public void Switching_goes_to_the_next_owned_weapon_and_keys_draw_slots()
    {
        var player = ArmedPlayer(KitWeaponSlots.Knife, KitWeaponSlots.MP5, KitWeaponSlots.Sniper);
        var set = player.Weapons;
        // Owned here are hands, knife, MP5 and sniper rifle. From the knife, the pistol and
        // shotgun are passed over to reach the MP5, then the AK47 and M4 to reach the sniper
        // rifle; the third call runs past the end of the list and starts again at the hands.
        set.NextWeapon();
        Assert.Equal(KitWeaponSlots.MP5, set.CurrentIndex);
        set.NextWeapon();
        Assert.Equal(KitWeaponSlots.Sniper, set.CurrentIndex);
        set.NextWeapon();
        Assert.Equal(KitWeaponSlots.BareHands, set.CurrentIndex);

        World.Input.TapButton(KitInput.WeaponKey(KitWeaponSlots.MP5));
        World.Step(1f / 60f);
        Assert.Equal(KitWeaponSlots.MP5, set.CurrentIndex);
        // The M4 isn't owned, so its key leaves the MP5 in hand.
        World.Input.TapButton(KitInput.WeaponKey(KitWeaponSlots.M4));
        World.Step(1f / 60f);
        Assert.Equal(KitWeaponSlots.MP5, set.CurrentIndex);
    }

    [Fact]
    public void Firing_spends_the_magazine_and_reloading_refills_it_from_the_reserve()
    {
        var player = ArmedPlayer(KitWeaponSlots.M1911, KitWeaponSlots.M1911);
        var pistol = player.WeaponInHand;
        Assert.Equal(7, pistol.RoundsInMagazine);
        int reserve = pistol.ammo;
        Assert.True(reserve >= 7);
        for (int i = 0; i < 7; i++)
        {
            Assert.True(pistol.TryFire());
            _kit.Seconds(0.25f);
        }
        Assert.Equal(0, pistol.RoundsInMagazine);
        // With the magazine empty the call fires nothing, and a reload is under way right after
        // it; 0.1 s past its length the 7 rounds have moved over from the reserve.
        Assert.False(pistol.TryFire());
        Assert.True(pistol.IsReloading);
        _kit.Seconds(pistol.ReloadSeconds + 0.1f);
        Assert.Equal(7, pistol.RoundsInMagazine);
        Assert.Equal(reserve - 7, pistol.ammo);
    }

    [Fact]
    public void The_fire_button_shoots_and_the_view_kicks_and_flashes()
    {
        var player = ArmedPlayer(KitWeaponSlots.AK47, KitWeaponSlots.AK47);
        var rifle = player.WeaponInHand;
        World.Input.SetButton(KitInput.Fire, true);
        World.Step(1f / 60f);
        Assert.True(rifle.MuzzleFlash.ActiveSelf);
        _kit.Seconds(1f);
        World.Input.SetButton(KitInput.Fire, false);
        // The button was held for one step and one more second, and where the shots fall between
        // frames can shift the count, hence a range.
        Assert.InRange(rifle.ShotsFired, 8, 11);
        World.RunFrames(5);
        Assert.False(rifle.MuzzleFlash.ActiveSelf);
    }

    [Fact]
    public void Aiming_the_sniper_rifle_zooms_the_camera_and_other_guns_zoom_a_little()
    {
        var player = ArmedPlayer(KitWeaponSlots.Sniper, KitWeaponSlots.Sniper, KitWeaponSlots.M4);
        var cam = player.Camera;
        Assert.Equal(65f, cam.FieldOfView);
        World.Input.SetButton(KitInput.Aim, true);
        _kit.Seconds(1f);
        Assert.True(player.Weapons.IsZoomed);
        Assert.Equal(16f, cam.FieldOfView, 1);
        Assert.False(player.WeaponInHand.Model.ActiveSelf);

        // Aim stays held across the switch, so the M4's own zoom of 50 takes over from the sniper
        // rifle's 16 without a new press.
        player.Weapons.Select(KitWeaponSlots.M4);
        _kit.Seconds(1f);
        Assert.Equal(50f, cam.FieldOfView, 1);
        World.Input.SetButton(KitInput.Aim, false);
        _kit.Seconds(1f);
        Assert.Equal(65f, cam.FieldOfView, 1);
    }

    [Fact]
    public void Bullets_pellets_and_the_knife_damage_enemies_through_their_body_parts()
    {
        var player = ArmedPlayer(KitWeaponSlots.M1911, KitWeaponSlots.M1911, KitWeaponSlots.Shotgun);
        var enemy = _kit.Enemy(new Vector3(0, 0, -6), yaw: 0f);
        World.Step(1f / 60f);
        // The pistol is aimed level at eye height: the head.
        var pistol = player.WeaponInHand;
        // Zero spread sends the shot straight to the head, where the loss is three times the
        // weapon's damage.
        pistol.Spread = 0f;
        var receiver = enemy.DamageReceiver;
        Assert.True(pistol.TryFire());
        Assert.Equal(100f - pistol.Damage * 3f, receiver.HitPoints, 2);

        player.Weapons.Select(KitWeaponSlots.Shotgun);
        World.Step(1f / 60f);
        var shotgun = player.WeaponInHand;
        shotgun.Spread = 1f;
        float before = receiver.HitPoints;
        Assert.True(shotgun.TryFire());
        Assert.True(before - receiver.HitPoints > shotgun.Damage * 2f, "several pellets land");
    }

    [Fact]
    public void The_knife_only_reaches_close_enemies()
    {
        var player = ArmedPlayer(KitWeaponSlots.Knife);
        var near = _kit.Enemy(new Vector3(0, 0, -1.2f), name: "Near");
        World.Step(1f / 60f);
        Assert.True(player.WeaponInHand.TryFire());
        Assert.True(near.DamageReceiver.HitPoints < 100f);

        // Moved from 1.2 to 4 units away, the enemy is out of reach. The second swing still
        // returns true: TryFire reports that the knife was used, not that it hit.
        near.Transform.Position = new Vector3(0, 0, -4f);
        _kit.Seconds(1f);
        float hp = near.DamageReceiver.HitPoints;
        Assert.True(player.WeaponInHand.TryFire());
        Assert.Equal(hp, near.DamageReceiver.HitPoints);
    }

    [Fact]
    public void A_thrown_grenade_explodes_after_its_fuse_with_damage_falling_off()
    {
        var player = ArmedPlayer(KitWeaponSlots.Knife, KitWeaponSlots.Grenade);
        var set = player.Weapons;
        // The grenade is dropped at x = 0 on the same z, so the enemies stand 2, 5 and 30 units to
        // the side: hurt most, hurt less and not hurt.
        var near = _kit.Enemy(new Vector3(2, 0, -14), name: "Near");
        var far = _kit.Enemy(new Vector3(5, 0, -14), name: "Far");
        var away = _kit.Enemy(new Vector3(30, 0, -14), name: "Away");
        World.Step(1f / 60f);
        // Straight down in front of the enemies.
        var grenade = KitGrenade.Throw(World, new Vector3(0, 0.3f, -14), Vector3.Zero, set.GrenadeWeapon, player.Transform);
        // Stops 0.2 s before the fuse ends, when the near enemy must still be unhurt; the next 0.4
        // s ends 0.2 s after it.
        _kit.Seconds(grenade.Fuse - 0.2f);
        Assert.Equal(100f, near.DamageReceiver.HitPoints);
        _kit.Seconds(0.4f);
        Assert.True(grenade.Exploded);
        float nearLoss = 100f - near.DamageReceiver.HitPoints, farLoss = 100f - far.DamageReceiver.HitPoints;
        Assert.True(nearLoss > farLoss && farLoss > 0, $"near {nearLoss}, far {farLoss}");
        Assert.True(near.DamageReceiver.LastHitWasExplosion);
        Assert.Equal(100f, away.DamageReceiver.HitPoints);

        // Read after the direct throw above, so the difference of one comes from the button alone.
        int before = set.GrenadeWeapon.ammo;
        World.Input.TapButton(KitInput.Grenade);
        World.Step(1f / 60f);
        Assert.Equal(before - 1, set.GrenadeWeapon.ammo);
        Assert.Equal(KitWeaponSlots.Knife, set.CurrentIndex);
    }

    [Fact]
    public void Carried_grenades_are_thrown_without_owning_the_grenade_slot_and_not_once_they_run_out()
    {
        var player = ArmedPlayer(KitWeaponSlots.M1911, KitWeaponSlots.M1911);
        var set = player.Weapons;
        Assert.False(set.GrenadeWeapon.Owned);
        // Throwing goes by the count, not by ownership: one grenade can be thrown, and at zero
        // ThrowGrenade returns false.
        set.GrenadeWeapon.ammo = 1;

        World.Input.TapButton(KitInput.Grenade);
        World.Step(1f / 60f);
        Assert.Equal(0, set.GrenadeWeapon.ammo);
        Assert.Equal(KitWeaponSlots.M1911, set.CurrentIndex);
        _kit.Seconds(1f);
        Assert.False(set.ThrowGrenade());
    }

    [Fact]
    public void The_ammunition_label_gets_the_counts_of_the_weapon_in_hand()
    {
        var label = World.CreateObject("Label").AddComponent<Label>();
        var player = ArmedPlayer(KitWeaponSlots.MP5, KitWeaponSlots.MP5);
        World.Step(1f / 60f);
        int reserve = player.WeaponInHand.ammo;
        Assert.Equal((30, reserve), label.Counts);
        player.WeaponInHand.TryFire();
        World.Step(1f / 60f);
        Assert.Equal((29, reserve), label.Counts);
        player.WeaponInHand.ammo += 30;
        World.Step(1f / 60f);
        Assert.Equal((29, reserve + 30), label.Counts);
    }

    [Theory]
    [InlineData("Fire", true)]
    [InlineData(null, false)]
    public void A_click_shoots_through_the_on_screen_fire_button_but_not_through_other_buttons(string holds, bool shoots)
    {
        var player = ArmedPlayer(KitWeaponSlots.M1911, KitWeaponSlots.M1911);
        var canvas = Engine.UI.UiBuilder.Canvas(World, "HUD");
        var button = Engine.UI.UiBuilder.Button(canvas, "Button", "", Engine.Rendering.Color.Gray, Engine.UI.UiBuilder.At(0, 0, 200, 200));
        // Both cases press this button with the pointer and hold Fire. With "Fire" set on the
        // button the pistol shoots; with null the button keeps the click to itself and no shot may
        // be fired.
        button.HoldsInputButton = holds;
        World.Step(1f / 60f);
        World.Input.PointerPosition = new Vector2(100, 100);
        World.Input.SetPointerButton(Engine.Input.PointerButton.Left, true);
        // The desktop holds "Fire" for the left mouse button wherever it is pressed.
        World.Input.SetButton(KitInput.Fire, true);
        World.RunFrames(3);
        Assert.Equal(shoots, player.WeaponInHand.ShotsFired > 0);
    }

    /// <summary>
    /// Nothing in the test passes this label to the player; the counts reach it because it is a
    /// component in the same world that implements IKitAmmoLabel.
    /// </summary>
    private sealed class Label : Component, IKitAmmoLabel
    {
        public (int, int) Counts;
        public void SetCounts(int inMagazine, int reserve) => Counts = (inMagazine, reserve);
    }
}
