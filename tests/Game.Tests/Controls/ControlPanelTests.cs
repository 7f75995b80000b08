/*
 * Tests how buttons, keys, the stick and the slider become flags on the flight panel, and how
 * those flags reach the game as published actions and lean animations. Each test builds its own
 * FlightRig, with or without a joystick, acts on the panel or the input, and steps the rig before
 * reading results, because most of them appear only after a step. The second class covers
 * PanelButtonPresser, which carries virtual buttons over to the same flags.
 */
using Engine.Input;
using Game.Controls;

namespace Game.Tests.Controls;

public class ControlPanelTests
{
    [Fact]
    public void Keys_default_to_the_panel_letters_and_the_eight_actions_are_gathered_in_order()
    {
        using var rig = new FlightRig();
        var p = rig.Panel;
        Assert.Equal(new[] { Key.Space, Key.C, Key.W, Key.S, Key.A, Key.D, Key.Q, Key.E }, p.keyCodes);
        Assert.Equal(Key.M, p.MusicOffOn);
        // The values must run from 0 to 7 without a gap or a repeat, matching the eight places in
        // keyCodes above.
        Assert.Equal(Enumerable.Range(0, 8), Enum.GetValues<PressedKeyCode>().Select(v => (int)v));
    }

    [Fact]
    public void One_action_is_published_per_physics_step_the_first_held_in_panel_order()
    {
        using var rig = new FlightRig();
        var published = new List<PressedKeyCode[]>();
        rig.Panel.KeyPressed += keys => published.Add(keys);

        rig.Steps(1);
        // A step with nothing held still publishes, with an empty array.
        Assert.Empty(Assert.Single(published));

        // Speed-up is pressed second but comes first in panel order, so it hides the other two for
        // as long as it is held.
        rig.Panel.ForwardButtonPressed();
        rig.Panel.SpeedUpPressed();
        rig.Panel.TrunedRightButtonPressed();
        rig.Steps(3);
        // One empty publication from the first step plus three from these steps.
        Assert.Equal(4, published.Count);
        Assert.All(published.Skip(1), keys => Assert.Equal(new[] { PressedKeyCode.SpeedUpPressed }, keys));

        // With the two earlier actions released, turn right is the first one still held and
        // finally gets its turn.
        rig.Panel.SpeedUpReleaseed();
        rig.Panel.ForwardButtonReleased();
        rig.Steps(1);
        Assert.Equal(new[] { PressedKeyCode.TurnRightPressed }, published[^1]);
    }

    /// <summary>
    /// Rows come in pairs, one exactly on a limit and one 0.01 past it. Forward needs more than 0.6
    /// but back needs less than -0.8, while left and right share 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.8f, false, false, false, false)]
    [InlineData(0f, -0.81f, false, true, false, false)]
    [InlineData(0f, 0.6f, false, false, false, false)]
    [InlineData(0f, 0.61f, true, false, false, false)]
    [InlineData(0.4f, 0f, false, false, false, false)]
    [InlineData(0.41f, 0f, false, false, false, true)]
    [InlineData(-0.4f, 0f, false, false, false, false)]
    [InlineData(-0.41f, 0f, false, false, true, false)]
    public void The_stick_sets_the_four_directions_past_strict_thresholds(float h, float v, bool forward, bool back, bool left, bool right)
    {
        using var rig = new FlightRig(joystick: true);
        rig.Deflect(h, v);
        rig.Steps(1);
        var p = rig.Panel;
        Assert.Equal((forward, back, left, right), (p.IsForward, p.IsBack, p.IsLeft, p.IsRight));
    }

    [Fact]
    public void With_a_stick_a_direction_button_holds_only_until_the_next_frame_the_others_stay()
    {
        using var rig = new FlightRig(joystick: true);
        rig.Panel.ForwardButtonPressed();
        rig.Panel.TrunedLeftButtonPressed();
        rig.Panel.SpeedDownPressed();
        // The resting stick sets all four directions anew on this step and so wipes the forward
        // button; turning and speed are not driven by the stick and keep their flags.
        rig.Steps(1);
        Assert.False(rig.Panel.IsForward);
        Assert.True(rig.Panel.IsTurnLeft && rig.Panel.IsSpeedDown);
    }

    [Fact]
    public void Released_stick_clears_its_flags_next_frame_and_the_trooper_is_idle_three_seconds_after_the_last_lean()
    {
        using var rig = new FlightRig(joystick: true);
        // Both axes are past their limits, so right and forward are set together.
        rig.Deflect(0.9f, 0.9f);
        rig.Seconds(1f);
        Assert.True(rig.Anim.GetBool("isRight"));
        Assert.False(rig.Anim.GetBool("isIdle"));

        rig.Deflect(0f, 0f);
        rig.Steps(1);
        Assert.False(rig.Panel.IsRight || rig.Panel.IsForward);
        // Each lean ends 3 s after its own start; the last one started a frame before the release.
        rig.Seconds(3.04f);
        Assert.True(rig.Anim.GetBool("isIdle"));
        Assert.False(rig.Anim.GetBool("isRight"));
    }

    [Fact]
    public void Each_lean_ends_three_seconds_after_its_own_start_even_while_the_stick_is_held()
    {
        using var rig = new FlightRig(joystick: true);
        rig.Deflect(-1f, 0f);
        // Stops just short of three seconds; the 0.2 seconds below then carry the first lean past
        // its end.
        rig.Seconds(2.9f);
        Assert.True(rig.Anim.GetBool("isLeft"));
        rig.Seconds(0.2f);
        // The first lean has ended (back to idle) though newer ones started every frame since.
        Assert.True(rig.Anim.GetBool("isIdle"));
        // The panel flag follows the stick, not the animation, so it stays set after the trooper
        // has gone back to idle.
        Assert.True(rig.Panel.IsLeft);
    }

    [Fact]
    public void Left_button_leans_left_and_holds_its_flag_without_a_stick()
    {
        using var rig = new FlightRig();
        rig.Panel.LeftButtonPressed();
        // Without a stick nothing overwrites the direction flags, so the press lasts through five
        // steps until the release call.
        rig.Steps(5);
        Assert.True(rig.Panel.IsLeft);
        Assert.True(rig.Anim.GetBool("isLeft"));
        rig.Panel.LefBtuttonReleased();
        Assert.False(rig.Panel.IsLeft);
    }

    [Fact]
    public void Music_key_turns_music_at_half_volume_up_and_on_once()
    {
        using var rig = new FlightRig();
        Assert.False(rig.Music.IsPlaying);
        // The key is never let go in this test, so the steps after Stop also run with it held.
        rig.World.Input.SetKey(Key.M, true);
        rig.Steps(1);
        Assert.Equal(1f, rig.Music.Volume);
        Assert.True(rig.Music.IsPlaying);

        // Already at full volume: holding the key does not start it again.
        rig.Music.Stop();
        rig.Steps(10);
        Assert.False(rig.Music.IsPlaying);
    }

    [Fact]
    public void Lift_slider_touch_records_its_value_and_release_clears_it()
    {
        using var rig = new FlightRig();
        var slider = rig.World.CreateObject("Slider").AddComponent<Engine.UI.UiSlider>();
        slider.Value = 0.7f;
        rig.Panel.LiftUPDown_Silder = slider;
        // The value is taken at the moment of touch, so the slider has to be assigned and set
        // beforehand.
        rig.Panel.IsSliderDown();
        Assert.True(rig.Panel.IsSliderPressed);
        Assert.Equal(0.7f, rig.Panel.SilderValue, 3);
        rig.Panel.IsSliderIp();
        Assert.False(rig.Panel.IsSliderPressed);
        Assert.Equal(0f, rig.Panel.SilderValue);
    }
}

public class PanelButtonPresserTests
{
    [Theory]
    [InlineData(FlightButtons.SpeedUp)]
    [InlineData(FlightButtons.SpeedDown)]
    [InlineData(FlightButtons.TurnLeft)]
    [InlineData(FlightButtons.TurnRight)]
    public void A_held_virtual_button_holds_its_panel_flag_until_released(string button)
    {
        using var rig = new FlightRig();
        // The panel is handed over in the set-up callback, so the presser has it before the first
        // step.
        rig.Panel.Object.AddComponent<PanelButtonPresser>(b => b.Panel = rig.Panel);
        // Reads the flag that belongs to the button under test. The last arm stands for turn
        // right, so a new row needs its own arm.
        bool Flag() => button switch
        {
            FlightButtons.SpeedUp => rig.Panel.IsSpeedup,
            FlightButtons.SpeedDown => rig.Panel.IsSpeedDown,
            FlightButtons.TurnLeft => rig.Panel.IsTurnLeft,
            _ => rig.Panel.IsTurnRight,
        };
        rig.World.Input.SetButton(button, true);
        // Three steps show that the flag survives repeated updates while the button is down; one
        // step is enough to clear it.
        rig.Steps(3);
        Assert.True(Flag());
        rig.World.Input.SetButton(button, false);
        rig.Steps(1);
        Assert.False(Flag());
    }
}
