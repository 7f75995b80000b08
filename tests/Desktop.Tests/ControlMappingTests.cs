/*
 * Checks ControlMapping by feeding it made-up keyboard and mouse state and reading the result back
 * from the world's input. Each test sets the held keys, calls Frame to apply the mapping and step
 * the world once, then asserts on buttons and axes. xUnit creates a new instance per test case, so
 * the world, the mapping and the held keys start fresh each time.
 */
using System.Numerics;
using Engine;
using Desktop.Input;
using Engine.Input;

namespace Desktop.Tests;

public sealed class ControlMappingTests
{
    private readonly World _world = new();
    private readonly ControlMapping _mapping = new();
    /// <summary>
    /// Keys stay held across Frame calls until a test removes them.
    /// </summary>
    private readonly HashSet<Key> _held = new();

    private void Frame(bool left = false, bool right = false, float wheel = 0, Vector2 delta = default, bool locked = true)
    {
        _mapping.Apply(_world.Input, k => _held.Contains(k), left, right, delta, wheel, locked);
        _world.Step(1f / 60f);
    }

    /// <summary>
    /// A key may appear twice because it holds several names at once: Space is both Jump and the
    /// flight SpeedUp button.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, "Jump")]
    [InlineData(Key.R, "Reload")]
    [InlineData(Key.G, "Grenade")]
    [InlineData(Key.LeftShift, "Run")]
    [InlineData(Key.LeftControl, "Crouch")]
    [InlineData(Key.C, "Crouch")]
    [InlineData(Key.Q, "NextWeapon")]
    [InlineData(Key.Digit1, "Weapon1")]
    [InlineData(Key.Digit9, "Weapon9")]
    [InlineData(Key.Space, Game.Controls.FlightButtons.SpeedUp)]
    [InlineData(Key.C, Game.Controls.FlightButtons.SpeedDown)]
    [InlineData(Key.Q, Game.Controls.FlightButtons.TurnLeft)]
    [InlineData(Key.E, Game.Controls.FlightButtons.TurnRight)]
    public void Keys_hold_their_named_buttons(Key key, string button)
    {
        _held.Add(key);
        Frame();
        Assert.True(_world.Input.GetButtonDown(button));
        _held.Clear();
        Frame();
        Assert.True(_world.Input.GetButtonUp(button));
    }

    /// <summary>
    /// A wheel notch must last a single frame: the second Frame has no wheel movement and
    /// NextWeapon has to be up again.
    /// </summary>
    [Fact]
    public void Mouse_buttons_fire_and_aim_and_the_wheel_taps_next_weapon()
    {
        Frame(left: true, right: true, wheel: -1);
        Assert.True(_world.Input.GetButton("Fire"));
        Assert.True(_world.Input.GetButton("Aim"));
        Assert.True(_world.Input.GetButtonDown("NextWeapon"));
        Frame();
        Assert.False(_world.Input.GetButton("NextWeapon"));
    }

    /// <summary>
    /// Keys for the same direction count once. D, Right and A together must give 0; adding up key
    /// by key would give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A, Key.W }, -1f, 1f)]
    [InlineData(new[] { Key.D, Key.Right, Key.A }, 0f, 0f)]
    public void Movement_keys_drive_the_axes(Key[] keys, float horizontal, float vertical)
    {
        _held.UnionWith(keys);
        Frame();
        Assert.Equal((horizontal, vertical), (_world.Input.GetAxis("Horizontal"), _world.Input.GetAxis("Vertical")));
    }

    /// <summary>
    /// Moving the mouse down gives a positive pixel delta but a negative Mouse Y. The unlocked
    /// frame has the same delta and must read 0, so the value from the locked frame may not linger
    /// either.
    /// </summary>
    [Fact]
    public void Mouse_looks_only_while_the_cursor_is_captured()
    {
        Frame(delta: new Vector2(10, 20), locked: true);
        Assert.Equal(10 * ControlMapping.MouseAxisPerPixel, _world.Input.GetAxis("Mouse X"), 5);
        Assert.Equal(-20 * ControlMapping.MouseAxisPerPixel, _world.Input.GetAxis("Mouse Y"), 5);
        Frame(delta: new Vector2(10, 20), locked: false);
        Assert.Equal(0f, _world.Input.GetAxis("Mouse X"));
    }

    /// <summary>
    /// Jump is set directly on the input while no key is held. The mapping must therefore release
    /// only buttons it pressed itself, not write every unheld key as up each frame.
    /// </summary>
    [Fact]
    public void A_button_held_on_screen_is_not_released_by_the_idle_keyboard()
    {
        _world.Input.SetButton("Jump", true);
        Frame();
        Frame();
        Assert.True(_world.Input.GetButton("Jump"));
    }
}
