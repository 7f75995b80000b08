/*
 * Puts a player into a simulated world and checks what it does after the world is stepped: dying
 * and fading, reading stored settings, turning the view, bullet time, walking, jumping, showing
 * hits and crouching. Each test prepares the player, with settings or a controller where it needs
 * them, and then steps the world once so the player starts up with those values. After that it
 * applies damage or input, lets time pass through World.Step or _kit.Seconds, and reads the
 * resulting state.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Kit.Tests;

public class PlayerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so settings stored by one row
    /// do not reach the next.
    /// </summary>
    private readonly KitWorld _kit = new();
    private World World => _kit.World;

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Death_hides_the_weapon_fades_to_black_and_reports_after_the_fade()
    {
        var controller = _kit.AddController();
        var player = _kit.Player();
        World.Step(1f / 60f);
        World.Step(1f / 60f);
        Assert.True(player.WeaponObject.ActiveSelf);

        // Taken just before the damage, so the delay of the report can be measured against it
        // below.
        double diedAt = World.Time.Time;
        player.ApplyDamage(500f, new Vector3(0, 0, -10));
        Assert.True(player.IsDead);
        // No step lies between the damage and this check, so the weapon must vanish within
        // ApplyDamage itself.
        Assert.False(player.WeaponObject.ActiveSelf);
        _kit.Seconds(0.6f);
        Assert.Empty(controller.DiedAt);
        // After 0.6 s the fade is about halfway and the controller has heard nothing yet.
        Assert.InRange(player.Fade.Alpha, 0.3f, 0.7f);

        _kit.Seconds(0.7f);
        Assert.Single(controller.DiedAt);
        // 1.3 s have passed by now; the report must fall 1.2 to 1.25 s after the death, which
        // leaves room for it to land on a frame just past 1.2.
        Assert.InRange(controller.DiedAt[0] - diedAt, 1.2, 1.25);
        Assert.Equal(1f, player.Fade.Alpha, 2);
        Assert.Equal(Color.Black.WithAlpha(1f), player.Fade.Color);

        // Damage to a dead player must not start a second death, so the count stays at one even
        // after two more seconds.
        player.ApplyDamage(10f, Vector3.Zero);
        _kit.Seconds(2f);
        Assert.Single(controller.DiedAt);
    }

    [Fact]
    public void Death_without_a_controller_just_fades()
    {
        var player = _kit.Player();
        World.Step(0.02f);
        player.ApplyDamage(500f, Vector3.Zero);
        _kit.Seconds(1.5f);
        // A missing controller must not show up as a logged error when the fade ends.
        Assert.Equal(0, World.Log.ErrorCount);
        Assert.Equal(1f, player.Fade.Alpha, 2);
    }

    [Theory]
    [InlineData(null, 80f, 80f, 100f)]
    [InlineData(1, 80f, 80f, 100f)]
    [InlineData(2, 80f, 160f, 200f)]
    public void The_stored_health_factor_multiplies_both_hit_points_at_start(int? factor, float setUp, float hp, float max)
    {
        // The null row leaves the setting unset, which must act like a factor of 1.
        if (factor.HasValue) World.Settings.SetInt("HealthmultiplyFactor", factor.Value);
        var player = _kit.Player();
        // Set before the first step, because the factor is applied at start: with 2, 80 becomes
        // 160 and the maximum of 100 becomes 200.
        player.HitPoints = setUp;
        World.Step(0.02f);
        Assert.Equal(hp, player.HitPoints);
        Assert.Equal(max, player.MaximumHitPoints);
        // A second step shows the factor is applied once; otherwise 160 would grow to 320.
        World.Step(0.02f);
        Assert.Equal(hp, player.HitPoints);
    }

    /// <summary>
    /// Character 0 changes with the campaign, female in the first and not in the second, while 5 is
    /// female in both and 2 is not female in the first.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(5, false, true)]
    [InlineData(0, true, false)]
    [InlineData(5, true, true)]
    public void The_female_voice_follows_the_stored_character_and_campaign(int character, bool second, bool female)
    {
        World.Settings.SetInt("characterPrefs", character);
        _kit.AddController(second: second);
        var player = _kit.Player();
        World.Step(0.02f);
        Assert.Equal(female, player.UsesFemaleVoice);
    }

    [Theory]
    [InlineData(true, 37f)]
    [InlineData(false, 90f)]
    public void The_view_starts_at_the_controller_yaw_or_the_body_yaw(bool withController, float expected)
    {
        if (withController) _kit.AddController(yaw: 37f);
        var player = _kit.Player();
        // The body is turned by 90 degrees before the first step; a controller's yaw of 37 must
        // win over it and turn the body as well as the view.
        player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        World.Step(0.02f);
        var look = player.CameraObject.GetComponent<KitMouseLook>();
        Assert.Equal(expected, look.Yaw, 2);
        Assert.Equal(expected, Angles.YawOf(player.Transform.Forward), 1);
    }

    [Fact]
    public void Bullet_time_slows_the_game_for_real_seconds_and_yields_to_a_freeze()
    {
        var player = _kit.Player();
        World.Step(0.02f);
        player.StartBulletTime(0.9f);
        Assert.Equal(player.BulletTimeScale, World.Time.TimeScale);
        // The 0.9 s count in real time: still slow after 0.8 s, back to normal after 1 s. Counted
        // in slowed time, the effect would last longer.
        _kit.Seconds(0.8f);
        Assert.Equal(player.BulletTimeScale, World.Time.TimeScale);
        _kit.Seconds(0.2f);
        Assert.Equal(1f, World.Time.TimeScale);

        player.StartBulletTime(0.5f);
        // The near-zero scale acts as a freeze set during bullet time; when the 0.5 s run out, the
        // scale must stay as it is and not return to 1.
        World.Time.TimeScale = 1e-7f;
        _kit.Seconds(1f);
        Assert.Equal(1e-7f, World.Time.TimeScale);
    }

    [Fact]
    public void Walking_input_moves_the_player_which_stays_on_the_ground()
    {
        var player = _kit.Player();
        World.Step(0.02f);
        World.Input.SetAxis(KitInput.Vertical, 1f);
        _kit.Seconds(1f);
        var p = player.Transform.Position;
        // Forward is negative Z, hence the changed sign.
        Assert.InRange(-p.Z, 3f, 5f);
        Assert.Equal(0f, p.Y, 2);

        // Held for a single step, so it counts as one press; the player is above 0.5 after 0.2 s
        // and has landed a second later.
        World.Input.SetButton(KitInput.Jump, true);
        World.Step(1f / 60f);
        World.Input.SetButton(KitInput.Jump, false);
        _kit.Seconds(0.2f);
        Assert.True(player.Transform.Position.Y > 0.5f);
        _kit.Seconds(1f);
        Assert.Equal(0f, player.Transform.Position.Y, 2);
    }

    [Fact]
    public void Enemy_hits_show_on_screen()
    {
        var player = _kit.Player();
        World.Step(0.02f);
        // The player looks along negative Z, so a hit from positive X comes from the right, a
        // bearing of 90 degrees.
        player.ApplyDamage(10f, new Vector3(10, 1.6f, 0));
        var indicator = player.FadeObject.GetComponent<KitHitIndicator>();
        Assert.Equal(90f, player.HitPoints);
        Assert.True(indicator.Strength > 0.9f);
        Assert.Equal(90f, indicator.Bearing, 0);
        _kit.Seconds(1f);
        Assert.Equal(0f, indicator.Strength);
    }

    [Fact]
    public void Crouching_lowers_the_view_and_the_player_stays_down_under_a_low_roof()
    {
        var player = _kit.Player();
        World.Step(0.02f);
        var mover = player.GetComponent<Engine.Physics.CharacterMover>();
        World.Input.SetButton(KitInput.Crouch, true);
        _kit.Seconds(0.5f);
        Assert.Equal(1.0f, player.CameraObject.Transform.LocalPosition.Y, 1);
        Assert.Equal(1.1f, mover.Height, 2);

        // The roof is 0.2 thick around a height of 1.5, so its underside is at 1.4, which leaves
        // room for the crouched height of 1.1. It reaches from -5 to -1 in Z.
        World.CreateObject("Roof", new Vector3(0, 1.5f, -3)).AddComponent<Engine.Physics.BoxCollider>(c => c.Size = new Vector3(4, 0.2f, 4));
        World.Input.SetAxis(KitInput.Vertical, 1f);
        _kit.Seconds(1f);
        // Walking stops before crouch is released, so the player tries to rise while under the
        // roof.
        World.Input.SetAxis(KitInput.Vertical, 0f);
        World.Input.SetButton(KitInput.Crouch, false);
        _kit.Seconds(0.5f);
        Assert.True(player.GetComponent<KitMover>().IsCrouching);
        // Shows the player really got past the roof's edge at -1, so the roof is what keeps it
        // down.
        Assert.True(player.Transform.Position.Z < -1.5f);
    }
}
