/*
 * Checks how the flight controller turns held panel buttons into engine force, tilt input, rotor
 * speeds and body motion. Each test builds its own FlightRig, whose constructor already runs one
 * frame so that the controller is subscribed to the panel. A test then sets state on the
 * controller or presses a panel button, usually advances by physics steps of 0.02 s, and compares
 * the result with a number worked out by hand. A pressed button stays held until it is released,
 * so one press acts through all the steps that follow.
 */
using System.Numerics;
using Game.Controls;

namespace Game.Tests.Controls;

public class HelicopterControllerTests
{
    [Fact]
    public void Holding_speed_up_from_zero_adds_half_a_unit_per_step_up_to_exactly_fifty()
    {
        using var rig = new FlightRig();
        rig.Panel.SpeedUpPressed();
        rig.Steps(1);
        Assert.Equal(0.5f, rig.Heli.EngineForce);
        // 1 + 98 steps of 0.5 give 49.5, the last value below the limit; the next step lands on 50
        // and twenty more must not pass it.
        rig.Steps(98);
        Assert.Equal(49.5f, rig.Heli.EngineForce);
        rig.Steps(1);
        Assert.Equal(50f, rig.Heli.EngineForce);
        rig.Steps(20);
        Assert.Equal(50f, rig.Heli.EngineForce);
    }

    /// <summary>
    /// The floor depends on IsOnGround: in the air half a unit remains and the engine counts as
    /// started, while on the ground the force reaches 0, which stops the sound and clears isStart.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, true)]
    [InlineData(true, 0f, false)]
    public void Speed_down_floors_at_half_in_the_air_and_at_zero_on_the_ground_where_the_sound_stops(bool onGround, float floor, bool soundOn)
    {
        using var rig = new FlightRig();
        rig.Heli.IsOnGround = onGround;
        rig.Heli.EngineForce = 3f;
        Assert.True(rig.Sound.IsPlaying);
        rig.Panel.SpeedDownPressed();
        rig.Steps(20);
        Assert.Equal(floor, rig.Heli.EngineForce);
        Assert.Equal(soundOn, rig.Sound.IsPlaying);
        Assert.Equal(soundOn, rig.Heli.isStart);
    }

    /// <summary>
    /// The cases fit 80 rotor units per unit of force for the main rotor, 40 for the tail rotor and
    /// a pitch of force / 40. Force 5 gives 400, 200 and 0.125 on the ground, but in the air it
    /// drives them as 15 would: 1200, 600 and 0.375. Force 60 would give 4800 and 1.5, yet the main
    /// rotor stops at 3000 and the pitch at 1.2.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 1200f, 600f, 0.375f)]
    [InlineData(true, 5f, 400f, 200f, 0.125f)]
    [InlineData(false, 30f, 2400f, 1200f, 0.75f)]
    [InlineData(false, 60f, 3000f, 2400f, 1.2f)]
    public void Engine_force_sets_rotor_speeds_and_pitch_with_a_flying_minimum_in_the_air(bool onGround, float force, float main, float tail, float pitch)
    {
        using var rig = new FlightRig();
        rig.Heli.IsOnGround = onGround;
        rig.Heli.EngineForce = force;
        // No step runs after the assignment, so the setter itself must update rotors and pitch;
        // the airborne minimum must not leak into the stored force.
        Assert.Equal(force, rig.Heli.EngineForce);
        Assert.Equal(main, rig.MainRotor.RotarSpeed);
        Assert.Equal(tail, rig.TailRotor.RotarSpeed);
        Assert.Equal(pitch, rig.Sound.Pitch, 4);
        Assert.True(rig.Sound.IsPlaying);
    }

    [Fact]
    public void On_the_ground_forward_changes_nothing_beyond_the_decay()
    {
        // Two rigs start equal and differ just in the held buttons, so comparing them separates
        // the effect of the buttons from the decay.
        using var held = new FlightRig();
        using var idle = new FlightRig();
        foreach (var rig in new[] { held, idle })
        {
            rig.Heli.IsOnGround = true;
            rig.Heli.hMove = new Vector2(0.3f, 0.5f);
        }
        held.Panel.ForwardButtonPressed();
        held.Panel.TrunedRightButtonPressed();
        held.Steps(5);
        idle.Steps(5);

        // Five steps of decay take 5 × 0.02 = 0.1 off both components: 0.3 becomes 0.2 and 0.5
        // becomes 0.4.
        Assert.Equal(new Vector2(0.2f, 0.4f).X, held.Heli.hMove.X, 4);
        Assert.Equal(0.4f, held.Heli.hMove.Y, 4);
        Assert.Equal(idle.Heli.hMove, held.Heli.hMove);
        Assert.Equal(idle.Body.Velocity, held.Body.Velocity);
        Assert.Equal(idle.Body.AngularVelocity, held.Body.AngularVelocity);
    }

    [Fact]
    public void Speed_up_and_forward_together_publish_speed_up_yet_both_apply()
    {
        using var rig = new FlightRig();
        PressedKeyCode[] last = null;
        rig.Panel.KeyPressed += keys => last = keys;
        rig.Panel.SpeedUpPressed();
        rig.Panel.ForwardButtonPressed();
        rig.Steps(10);
        Assert.Equal(new[] { PressedKeyCode.SpeedUpPressed }, last);
        Assert.Equal(5f, rig.Heli.EngineForce);
        // speed 2: the input grows by 0.04 a step.
        Assert.Equal(0.4f, rig.Heli.hMove.Y, 4);
    }

    [Fact]
    public void With_nothing_held_the_input_drifts_back_by_one_step_length_per_step()
    {
        using var rig = new FlightRig();
        rig.Heli.hMove = new Vector2(-0.1f, 0.05f);
        rig.Steps(2);
        // Both signs move toward zero by 0.02 a step: -0.1 + 0.04 = -0.06 and 0.05 - 0.04 = 0.01.
        Assert.Equal(-0.06f, rig.Heli.hMove.X, 4);
        Assert.Equal(0.01f, rig.Heli.hMove.Y, 4);
        rig.Panel.RightButtonPressed();
        // At 0.04 a step, 100 steps would carry the input far past 1, so this also proves the
        // upper limit.
        rig.Steps(100);
        Assert.Equal(1f, rig.Heli.hMove.X);
    }

    [Theory]
    [InlineData(5000f, 3000f)]
    [InlineData(3000f, 3000f)]
    [InlineData(-20f, 0f)]
    [InlineData(720f, 720f)]
    public void Rotor_speed_is_kept_between_zero_and_three_thousand(float set, float expected)
    {
        using var rig = new FlightRig();
        rig.MainRotor.RotarSpeed = set;
        Assert.Equal(expected, rig.MainRotor.RotarSpeed);
    }

    [Fact]
    public void Rotor_turns_its_chosen_axis_by_speed_times_frame_time_modulo_a_turn()
    {
        using var rig = new FlightRig();
        rig.TailRotor.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        rig.TailRotor.OriginalRotate = new Vector3(0, 30, 0);
        rig.TailRotor.RotarSpeed = 1000f;
        rig.Steps(25);
        // 1000 °/s for 0.5 s = 500°, one turn and 140°.
        Assert.Equal(140f, rig.TailRotor.rotateDegree, 1);
        var expected = Engine.Angles.FromEuler(140f, 30f, 0f);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, rig.TailRotor.Transform.LocalRotation)), 4);
    }

    [Fact]
    public void Lift_weakens_with_height_and_is_gone_at_the_effective_height()
    {
        float Climb(float height)
        {
            using var rig = new FlightRig(height: height);
            rig.Heli.EngineForce = 20f;
            // Holding speed-up makes the lift apply and raises the force from 20 to 20.5 within
            // the measured step.
            rig.Panel.SpeedUpPressed();
            rig.Steps(1);
            return rig.Body.Velocity.Y;
        }
        // Force 20.5 × k × mass on mass 2 for one 0.02 s step.
        Assert.Equal(20.5f * 0.02f, Climb(0f), 3);
        // The factor k is 1 at height 0, 0.5 at 50 and 0 at 120, so the speeds are 0.41, 0.205 and
        // 0 m/s; the body's mass cancels out.
        Assert.Equal(20.5f * 0.5f * 0.02f, Climb(50f), 3);
        Assert.Equal(0f, Climb(120f), 4);
    }

    [Fact]
    public void Without_lift_input_it_floats_on_float_strength_and_forward_adds_twice_that()
    {
        using var rig = new FlightRig();
        rig.Heli.floatStrength = 500f;
        rig.Steps(1);
        // 500 × 0.02 = 10 N on 2 kg: 5 m/s² for one step.
        Assert.Equal(0.1f, rig.Body.Velocity.Y, 3);
        rig.Panel.ForwardButtonPressed();
        rig.Steps(1);
        // The second step adds 0.1 from floating and 0.2 from forward input on top of the 0.1
        // already gained.
        Assert.Equal(0.1f + 0.3f, rig.Body.Velocity.Y, 3);
    }

    [Fact]
    public void Forward_input_pushes_along_the_nose_and_turn_right_turns_clockwise_seen_from_above()
    {
        using var rig = new FlightRig();
        rig.Panel.ForwardButtonPressed();
        rig.Seconds(1f);
        Assert.True(rig.Body.Velocity.Z < -1f, $"velocity {rig.Body.Velocity}");
        rig.Panel.ForwardButtonReleased();

        rig.Panel.TrunedRightButtonPressed();
        rig.Seconds(1f);
        // The nose is the local -Z axis, so turning right swings it toward +X.
        var nose = Vector3.Transform(-Vector3.UnitZ, rig.Body.Transform.Rotation);
        Assert.True(nose.X > 0.05f, $"nose {nose}");
    }

    [Fact]
    public void A_blasted_helicopter_gets_no_forces()
    {
        using var rig = new FlightRig();
        // Every source of force is loaded at once; with gravity off in the rig, any velocity could
        // come from the controller alone.
        rig.Heli.floatStrength = 500f;
        rig.Heli.EngineForce = 40f;
        rig.Heli.hMove = new Vector2(1f, 1f);
        rig.Heli.isBlast = true;
        rig.Panel.SpeedUpPressed();
        rig.Steps(10);
        Assert.Equal(Vector3.Zero, rig.Body.Velocity);
        Assert.Equal(Vector3.Zero, rig.Body.AngularVelocity);
    }
}
