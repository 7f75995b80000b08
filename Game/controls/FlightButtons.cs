namespace Game.Controls;

/// <summary>
/// The virtual input buttons held by the helicopter panel's on-screen buttons, and by the keys mapped to them,
/// so a key presses the drawn button as a finger would.
/// </summary>
public static class FlightButtons
{
    public const string SpeedUp = "HeliSpeedUp";
    public const string SpeedDown = "HeliSpeedDown";
    public const string TurnLeft = "HeliTurnLeft";
    public const string TurnRight = "HeliTurnRight";
}
