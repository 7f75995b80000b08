/*
 * Checks two HUD labels that follow counts in different ways: the grenade label reads its weapon
 * once a second, while the ammunition label rewrites its text when a count differs from the last
 * one written. Labels start with a placeholder text, so a test can tell an untouched label from a
 * written one. The timed checks add up the world's steps, so an extra step moves them nearer to
 * the next poll.
 */
using Engine;
using Engine.UI;
using Game.Objects;
using Kit;

namespace Game.Tests.Objects;

public class HudLabelTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    private UiText Label(string text)
    {
        var canvas = UiBuilder.Canvas(_world, "HUD");
        return UiBuilder.Label(canvas, "Label", text, 30, Engine.Rendering.Color.White);
    }

    [Fact]
    public void The_grenade_label_polls_once_a_second()
    {
        var player = KitPlayerBuilder.Build(_world);
        var grenades = player.Weapons.Weapons[KitWeaponSlots.Grenade];
        grenades.Owned = true;
        grenades.ammo = 3;
        var text = Label("scene text");
        var handler = text.Object.AddComponent<GernadeCountHandler>(g => g.Ref = grenades);
        _world.Step(0.02f);
        Assert.Same(text, handler.textComponent);
        Assert.Equal(3, handler.previous);
        // Time stands at 0.92 s here, before the first poll, and at 1.07 s after the next run,
        // just past it.
        _world.RunSeconds(0.9f);
        Assert.Equal("scene text", text.Text);
        _world.RunSeconds(0.15f);
        Assert.Equal("3", text.Text);

        Assert.True(player.Weapons.ThrowGrenade());
        Assert.Equal(2, grenades.ammo);
        // The throw lowers the count at once, but the label keeps the old 3 until the poll near 2
        // s.
        _world.Step(0.02f);
        Assert.Equal("3", text.Text);
        _world.RunSeconds(1f);
        Assert.Equal("2", text.Text);
        Assert.Equal(2, handler.previous);

        grenades.ammo = 0;
        _world.RunSeconds(1f);
        Assert.Equal("0", text.Text);
    }

    [Fact]
    public void The_grenade_label_stops_when_its_object_is_hidden_and_does_not_restart()
    {
        var player = KitPlayerBuilder.Build(_world);
        var grenades = player.Weapons.Weapons[KitWeaponSlots.Grenade];
        var text = Label("x");
        text.Object.AddComponent<GernadeCountHandler>(g => g.Ref = grenades);
        _world.RunSeconds(1.1f);
        // Hiding ends the polling for good, so showing the object again does not bring it back.
        // The label keeps the 3 from its only poll and misses the later 7.
        text.Object.SetActive(false);
        text.Object.SetActive(true);
        grenades.ammo = 7;
        _world.RunSeconds(3f);
        Assert.Equal("3", text.Text);
    }

    [Theory]
    [InlineData(true, 12, 30, "弹药 : 12 / 30")]
    [InlineData(false, 12, 30, "弹药 : 30")]
    [InlineData(true, 0, 0, "scene text")]
    [InlineData(true, 0, 5, "弹药 : 0 / 5")]
    public void The_ammunition_label_writes_its_counts_when_they_change(bool showMags, int first, int second, string expected)
    {
        var text = Label("scene text");
        var ammo = text.Object.AddComponent<AmmoText>(a => a.showMags = showMags);
        ammo.ammoGui = first;
        ammo.ammoGui2 = second;
        _world.Step(0.02f);
        Assert.Equal(expected, text.Text);
        Assert.Equal(first, ammo.oldAmmo);
        Assert.Equal(second, ammo.oldAmmo2);
    }

    [Fact]
    public void The_ammunition_label_is_not_rewritten_while_the_counts_stay()
    {
        var text = Label("scene text");
        var ammo = text.Object.AddComponent<AmmoText>(a => a.showMags = true);
        ammo.ammoGui = 12;
        _world.Step(0.02f);
        // A text put in from outside survives, because the label compares counts and not its own
        // text.
        text.Text = "changed elsewhere";
        _world.RunFrames(5);
        Assert.Equal("changed elsewhere", text.Text);
    }

    [Fact]
    public void The_kit_keeps_the_ammunition_label_current()
    {
        var text = Label("scene text");
        var ammo = text.Object.AddComponent<AmmoText>(a => a.showMags = true);
        var player = KitPlayerBuilder.Build(_world);
        player.Weapons.Weapons[KitWeaponSlots.M4].Owned = true;
        player.Weapons.FirstWeaponIndex = KitWeaponSlots.M4;
        _world.RunFrames(3);
        Assert.Equal("弹药 : 30 / 240", text.Text);
        // One shot takes a round from the magazine, 30 to 29, and leaves the reserve of 240 alone.
        player.WeaponInHand.TryFire();
        _world.RunFrames(2);
        Assert.Equal("弹药 : 29 / 240", text.Text);
    }
}
