namespace Game.Controls;

/// <summary>The held actions of the helicopter's control panel, in the order the panel publishes them.</summary>
public enum PressedKeyCode
{
    SpeedUpPressed,
    SpeedDownPressed,
    ForwardPressed,
    BackPressed,
    LeftPressed,
    RightPressed,
    TurnLeftPressed,
    TurnRightPressed,
}
