using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// Flies a rigid body from the control panel: the speed buttons change an engine force that lifts the body,
/// the direction flags build a movement input that pushes and turns it, and a steady upward force keeps it
/// floating while no lift is asked for. The rotors and the engine sound follow the engine force.
/// </summary>
public sealed class HelicopterController : Component
{
    public AudioSource HelicopterSound;
    public ControlPanel ControlPanel;
    public Rigidbody HelicopterModel;
    public HeliRotorController MainRotorController;
    public HeliRotorController SubRotorController;
    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    public float ForwardTiltForce = 20f;
    public float TurnTiltForce = 30f;
    public float EffectiveHeight = 100f;
    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;
    public bool isBlast;
    public bool isStart;
    /// <summary>Movement input: x steers, y drives forward; each kept in -1 … 1.</summary>
    public Vector2 hMove;
    public float hTurn;
    /// <summary>Set by the scene while the body stands on the ground.</summary>
    public bool IsOnGround;
    public float floatStrength;
    public float speed;

    private float _engineForce;
    private ControlPanel _subscribed;

    public float EngineForce
    {
        get => _engineForce;
        set
        {
            // In the air the rotors never idle below a flying speed.
            float e = value < 10f && !IsOnGround ? 15f : value;
            if (MainRotorController != null) MainRotorController.RotarSpeed = e * 80f;
            if (SubRotorController != null) SubRotorController.RotarSpeed = e * 40f;
            if (!isStart)
            {
                HelicopterSound?.Play();
                isStart = true;
            }
            if (e <= 0f)
            {
                HelicopterSound?.Stop();
                isStart = false;
            }
            if (HelicopterSound != null) HelicopterSound.Pitch = Math.Clamp(e / 40f, 0f, 1.2f);
            _engineForce = value;
        }
    }

    public override void Start()
    {
        _subscribed = ControlPanel;
        if (_subscribed != null) _subscribed.KeyPressed += OnKeyPressed;
    }

    public override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.KeyPressed -= OnKeyPressed;
    }

    /// <summary>The input step: decays the movement input, then applies what the panel's flags hold.</summary>
    public void OnKeyPressed(PressedKeyCode[] keys)
    {
        float step = Time.FixedDeltaTime;
        float dy = hMove.Y > 0 ? -step : hMove.Y < 0 ? step : 0f;
        float dx = hMove.X > 0 ? -step : hMove.X < 0 ? step : 0f;
        // The array holds at most the one published action; the flags themselves are read directly.
        for (int i = 0; i < keys.Length; i++) ApplyHeldFlags(step, ref dx, ref dy);
        hMove.X = Math.Clamp(hMove.X + dx, -1f, 1f);
        hMove.Y = Math.Clamp(hMove.Y + dy, -1f, 1f);
    }

    private void ApplyHeldFlags(float step, ref float dx, ref float dy)
    {
        var panel = ControlPanel;
        if (panel.IsSpeedup && EngineForce != 50f) EngineForce += 0.5f;
        if (panel.IsSpeedDown)
        {
            EngineForce -= 0.5f;
            if (EngineForce < 0.5f) EngineForce = IsOnGround ? 0f : 0.5f;
        }
        // On the ground no direction is taken, and nothing after the first held one either.
        if (panel.IsForward)
        {
            if (IsOnGround) return;
            dy = step * speed;
        }
        if (panel.IsBack)
        {
            if (IsOnGround) return;
            dy = -(step * speed);
        }
        if (panel.IsLeft)
        {
            if (IsOnGround) return;
            dx = -(step * speed);
        }
        if (panel.IsRight)
        {
            if (IsOnGround) return;
            dx = step * speed;
        }
        if (panel.IsTurnRight)
        {
            if (IsOnGround) return;
            TurnRight((turnForcePercent - MathF.Abs(hMove.Y)) * HelicopterModel.Mass);
        }
        if (panel.IsTurnLeft)
        {
            if (IsOnGround) return;
            TurnRight(-(turnForcePercent - MathF.Abs(hMove.Y)) * HelicopterModel.Mass);
        }
    }

    public override void FixedUpdate()
    {
        if (isBlast) return;
        var panel = ControlPanel;
        if (panel.IsSpeedup || panel.IsSpeedDown || IsOnGround) Lift();
        else HelicopterModel.AddForce(Vector3.UnitY * (floatStrength * Time.DeltaTime));
        Movement();
    }

    private void Lift()
    {
        var body = HelicopterModel;
        float k = 1f - Math.Clamp(body.Transform.Position.Y / EffectiveHeight, 0f, 1f);
        if (ControlPanel.IsSpeedup) body.AddRelativeForce(Vector3.UnitY * (EngineForce * k * body.Mass));
        if (ControlPanel.IsSpeedDown) body.AddRelativeForce(-Vector3.UnitY * (EngineForce * k * body.Mass));
    }

    private void Movement()
    {
        var body = HelicopterModel;
        if (ControlPanel.IsForward && !IsOnGround) body.AddForce(Vector3.UnitY * (2f * Time.DeltaTime * floatStrength));
        float x = hMove.X;
        float turn = TurnForce * Lerp(x, x * (turnTiltForcePercent - MathF.Abs(x)), MathF.Max(0f, x));
        hTurn = Lerp(hTurn, turn, Time.FixedDeltaTime * TurnForce);
        TurnRight(hTurn * body.Mass);
        // Forward is -Z in this engine.
        body.AddRelativeForce(-Vector3.UnitZ * MathF.Max(0f, hMove.Y * ForwardForce * body.Mass));
    }

    /// <summary>A torque about the body's up axis; positive turns right (clockwise seen from above).</summary>
    private void TurnRight(float amount) =>
        // This engine's positive rotation about +Y turns to the left.
        HelicopterModel.AddRelativeTorque(new Vector3(0f, -amount, 0f));

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
