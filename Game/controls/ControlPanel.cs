/*
 * Turns held controls into one published action per physics step. Button handlers set and clear
 * the flags, and Update overwrites the four direction flags from the joystick when there is one.
 * FixedUpdate then asks FirstHeld for the winning flag and raises KeyPressed with it. Steering
 * left or right also starts a Lean routine on the paratrooper's animator.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Input;
using Engine.UI;

namespace Game.Controls;

/// <summary>
/// The helicopter's control surface: on-screen buttons and a joystick become eight held-action flags, one
/// action is published per physics step, the paratrooper leans when steering, and a key switches the music on.
/// </summary>
public sealed class ControlPanel : Component
{
    public AudioSource MusicSound;
    public Key SpeedUp = Key.Space;
    public Key SpeedDown = Key.C;
    public Key Forward = Key.W;
    public Key Back = Key.S;
    public Key Left = Key.A;
    public Key Right = Key.D;
    public Key TurnLeft = Key.Q;
    public Key TurnRight = Key.E;
    public Key MusicOffOn = Key.M;
    public Key[] keyCodes = Array.Empty<Key>();

    /// <summary>Raised every physics step with the published action (at most one; empty when none is held).</summary>
    public event Action<PressedKeyCode[]> KeyPressed;

    /// <summary>
    /// Shared state between the handlers, Update and FirstHeld. A flag stays set until its release
    /// handler runs or, for the four directions, the stick overwrites it.
    /// </summary>
    public bool IsSpeedup, IsSpeedDown, IsForward, IsBack, IsLeft, IsRight, IsTurnLeft, IsTurnRight;
    public Joystick joystickValue;
    public UiSlider LiftUPDown_Silder;
    public bool IsSliderPressed;
    public float SilderValue;
    public SceneObject ParaTrooper;
    public Animator anim;

    // One array per action, handed out every physics step without a new allocation each time.
    private static readonly PressedKeyCode[][] Published =
        Enum.GetValues<PressedKeyCode>().Select(k => new[] { k }).ToArray();

    /// <summary>
    /// Copies the key values once, so changing a key field after Awake does not alter this array.
    /// </summary>
    public override void Awake() =>
        keyCodes = new[] { SpeedUp, SpeedDown, Forward, Back, Left, Right, TurnLeft, TurnRight };

    /// <summary>
    /// Replaces whatever anim held before. Without a paratrooper it becomes null, which Lean
    /// tolerates.
    /// </summary>
    public override void Start() => anim = ParaTrooper?.GetComponent<Animator>();

    /// <summary>
    /// Ends waiting Lean routines, so none of them writes to the animator after the panel is
    /// disabled.
    /// </summary>
    public override void OnDisable() => StopAllRoutines();

    public void SpeedUpPressed() => IsSpeedup = true;
    public void SpeedUpReleaseed() => IsSpeedup = false;
    public void SpeedDownPressed() => IsSpeedDown = true;
    public void SpeedDownReleased() => IsSpeedDown = false;
    public void ForwardButtonPressed() => IsForward = true;
    public void ForwardButtonReleased() => IsForward = false;
    public void BackButtonPressed() => IsBack = true;
    public void BackButtonReleased() => IsBack = false;

    public void LeftButtonPressed()
    {
        StartRoutine(LeftAnim());
        IsLeft = true;
    }

    public void LefBtuttonReleased() => IsLeft = false;

    public void RightButtonPressed()
    {
        StartRoutine(RightAnim());
        IsRight = true;
    }

    public void RightButtonReleased() => IsRight = false;
    public void TrunedLeftButtonPressed() => IsTurnLeft = true;
    public void TrunedLeftButtonReleased() => IsTurnLeft = false;
    public void TrunedRightButtonPressed() => IsTurnRight = true;
    public void TrunedRightButtonReleased() => IsTurnRight = false;

    /// <summary>
    /// Samples the slider at the moment of the press and does not follow it afterwards; a missing
    /// slider counts as 0.
    /// </summary>
    public void IsSliderDown()
    {
        SilderValue = LiftUPDown_Silder?.Value ?? 0f;
        IsSliderPressed = true;
    }

    public void IsSliderIp()
    {
        SilderValue = 0f;
        IsSliderPressed = false;
    }

    public IEnumerator LeftAnim() => Lean("isLeft");

    public IEnumerator RightAnim() => Lean("isRight");

    /// <summary>
    /// Runs for a fixed three seconds, however early the control is released, then sets the
    /// animator back to idle.
    /// </summary>
    private IEnumerator Lean(string side)
    {
        anim?.SetBool(side, true);
        anim?.SetBool("isIdle", false);
        yield return new WaitSeconds(3f);
        anim?.SetBool("isIdle", true);
        anim?.SetBool(side, false);
    }

    // The stick decides the four directions every frame, so a direction button holds only until the next one.
    public override void Update()
    {
        // Without a joystick the buttons alone control the direction flags.
        if (joystickValue == null) return;
        float v = joystickValue.Vertical;
        // Back needs a harder push than forward, and values between the limits set neither: -0.7
        // does nothing, while 0.7 is forward.
        IsBack = v < -0.8f;
        IsForward = v > 0.6f;
        float h = joystickValue.Horizontal;
        // Goes through the press handler, not just the flag, so that the stick triggers the lean
        // too.
        if (h > 0.4f) RightButtonPressed();
        else IsRight = false;
        if (h < -0.4f) LeftButtonPressed();
        else IsLeft = false;
    }

    public override void FixedUpdate()
    {
        var first = FirstHeld();
        // The enum value serves as the index, which works only while PressedKeyCode runs from 0
        // without gaps. Subscribers receive the shared array itself and must not change it.
        KeyPressed?.Invoke(first.HasValue ? Published[(int)first.Value] : Array.Empty<PressedKeyCode>());

        // The volume doubles as the "already on" mark: once it is 1, holding the key through
        // further steps does not restart the music.
        if (Input.GetKey(MusicOffOn) && MusicSound != null && MusicSound.Volume != 1f)
        {
            MusicSound.Volume = 1f;
            MusicSound.Play();
        }
    }

    /// <summary>
    /// The order of the checks is the priority, and lower ones are dropped while a higher one is
    /// held. With the stick at 0.7 up and 0.5 right, only ForwardPressed is published.
    /// </summary>
    private PressedKeyCode? FirstHeld()
    {
        if (IsSpeedup) return PressedKeyCode.SpeedUpPressed;
        if (IsSpeedDown) return PressedKeyCode.SpeedDownPressed;
        if (IsForward) return PressedKeyCode.ForwardPressed;
        if (IsBack) return PressedKeyCode.BackPressed;
        if (IsLeft) return PressedKeyCode.LeftPressed;
        if (IsRight) return PressedKeyCode.RightPressed;
        if (IsTurnLeft) return PressedKeyCode.TurnLeftPressed;
        if (IsTurnRight) return PressedKeyCode.TurnRightPressed;
        return null;
    }
}
