using System.Numerics;
using Engine.Input;
using Game.Controls;

namespace Desktop.Input;

/// <summary>
/// Turns held keys and mouse buttons into the named buttons and axes the game reads, so the keyboard and the
/// on-screen buttons feed the same input. Free of Raylib: tests drive it with a fake key reader.
/// </summary>
public sealed class ControlMapping
{
    /// <summary>
    /// Axis units per count of relative mouse movement. With the look's default sensitivity 1000 counts turn the
    /// view about 50 degrees, as in desktop shooters.
    /// </summary>
    public const float MouseAxisPerPixel = 1f / 3f;

    private static readonly (string Button, Key[] Keys)[] KeyButtons =
    {
        ("Jump", new[] { Key.Space }),
        ("Reload", new[] { Key.R }),
        ("Grenade", new[] { Key.G }),
        ("Run", new[] { Key.LeftShift }),
        ("Crouch", new[] { Key.LeftControl, Key.C }),
        ("NextWeapon", new[] { Key.Q }),
        ("Weapon1", new[] { Key.Digit1 }), ("Weapon2", new[] { Key.Digit2 }), ("Weapon3", new[] { Key.Digit3 }),
        ("Weapon4", new[] { Key.Digit4 }), ("Weapon5", new[] { Key.Digit5 }), ("Weapon6", new[] { Key.Digit6 }),
        ("Weapon7", new[] { Key.Digit7 }), ("Weapon8", new[] { Key.Digit8 }), ("Weapon9", new[] { Key.Digit9 }),
        // The helicopter panel's held buttons; W A S D deflect its stick through the movement axes.
        (FlightButtons.SpeedUp, new[] { Key.Space }), (FlightButtons.SpeedDown, new[] { Key.C }),
        (FlightButtons.TurnLeft, new[] { Key.Q }), (FlightButtons.TurnRight, new[] { Key.E }),
    };

    // On-screen buttons hold the same virtual buttons; release only what the keyboard pressed.
    private readonly HashSet<string> _heldByDevice = new();

    /// <summary>Feeds one frame of device state into the input.</summary>
    public void Apply(InputState input, Func<Key, bool> held, bool leftMouse, bool rightMouse,
        Vector2 mouseDelta, float wheel, bool cursorLocked)
    {
        foreach (var (button, keys) in KeyButtons)
        {
            bool down = false;
            foreach (var k in keys) down |= held(k);
            SetHeld(input, button, down);
        }
        SetHeld(input, "Fire", leftMouse);
        SetHeld(input, "Aim", rightMouse);
        if (wheel != 0) input.TapButton("NextWeapon");

        input.SetAxis("Horizontal", Axis(held(Key.D) || held(Key.Right), held(Key.A) || held(Key.Left)));
        input.SetAxis("Vertical", Axis(held(Key.W) || held(Key.Up), held(Key.S) || held(Key.Down)));
        // The mouse looks around only while captured; a free cursor is for clicking dialogs.
        var look = cursorLocked ? mouseDelta * MouseAxisPerPixel : Vector2.Zero;
        input.SetAxisRaw("Mouse X", look.X);
        // Screen Y grows downwards; looking up is a positive axis.
        input.SetAxisRaw("Mouse Y", -look.Y);
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    private void SetHeld(InputState input, string button, bool down)
    {
        if (down)
        {
            input.SetButton(button, true);
            _heldByDevice.Add(button);
        }
        else if (_heldByDevice.Remove(button))
        {
            input.SetButton(button, false);
        }
    }
}
