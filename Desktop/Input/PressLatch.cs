namespace Desktop.Input;

/// <summary>
/// Turns a button's held state, sampled once a frame, plus the presses the window reported since the last
/// frame into the state the game sees. A press released again before the frame was sampled still shows as
/// held for that one frame (and released on the next), so a quick click or tap is never lost, whatever the
/// frame rate.
/// </summary>
public sealed class PressLatch
{
    public bool Held { get; private set; }

    public bool Next(bool heldNow, int pressesSinceLastFrame)
    {
        Held = heldNow || (pressesSinceLastFrame > 0 && !Held);
        return Held;
    }

    public void Reset() => Held = false;
}
