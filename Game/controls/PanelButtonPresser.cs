using Engine;

namespace Game.Controls;

/// <summary>
/// Presses and releases the panel's held buttons when their virtual input buttons go down and up, whether
/// a pointer holds the drawn button or a mapped key does: the panel sees the same pointer-down and pointer-up.
/// </summary>
public sealed class PanelButtonPresser : Component
{
    private static readonly (string Button, Action<ControlPanel> Down, Action<ControlPanel> Up)[] Buttons =
    {
        (FlightButtons.SpeedUp, p => p.SpeedUpPressed(), p => p.SpeedUpReleaseed()),
        (FlightButtons.SpeedDown, p => p.SpeedDownPressed(), p => p.SpeedDownReleased()),
        (FlightButtons.TurnLeft, p => p.TrunedLeftButtonPressed(), p => p.TrunedLeftButtonReleased()),
        (FlightButtons.TurnRight, p => p.TrunedRightButtonPressed(), p => p.TrunedRightButtonReleased()),
    };

    public ControlPanel Panel;

    public override void Update()
    {
        if (Panel == null) return;
        foreach (var (button, down, up) in Buttons)
        {
            if (Input.GetButtonDown(button)) down(Panel);
            else if (Input.GetButtonUp(button)) up(Panel);
        }
    }

    // A button held when the panel goes away must not stay pressed for its next use.
    public override void OnDisable()
    {
        if (Panel == null) return;
        foreach (var (_, _, up) in Buttons) up(Panel);
    }
}
