using System.Numerics;
using Engine;
using Engine.Physics;
using Game.Level;

namespace Game.Controls;

/// <summary>
/// Ends the flight when the helicopter hits something much faster than a landing: the controller stops
/// flying it, the helicopter is replaced by an explosion, and the level fails as a death would.
/// </summary>
public sealed class HelicopterCrash : Component
{
    /// <summary>
    /// Speed onto the ground (or any flat top), in metres per second, above which it is a crash: a landing sinks
    /// at about 2, and even descending with the engine at full force from a few metres stays under 10.
    /// </summary>
    public float GroundCrashSpeed = 10f;
    /// <summary>Speed into a wall, a mast or a building's side above which it is a crash.</summary>
    public float WallCrashSpeed = 5f;
    /// <summary>The disc the main rotor sweeps: touching anything with it at more than a crawl is a rotor strike.</summary>
    public Collider RotorDisc;
    public float RotorStrikeSpeed = 1f;
    public HelicopterController Controller;
    /// <summary>Switched off at the crash (the hull, rotors and crew).</summary>
    public SceneObject Model;
    /// <summary>Moved to the wreck and switched on.</summary>
    public SceneObject Explosion;

    private Vector3 _lastVelocity;

    public bool Crashed => Controller != null && Controller.isBlast;

    // The solver has already stopped the body when the contact is reported: keep the speed it came in with.
    public override void FixedUpdate()
    {
        var body = Controller?.HelicopterModel;
        if (body != null) _lastVelocity = body.Velocity;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (Controller == null || Controller.isBlast) return;
        var normal = collision.Normal;
        float into = MathF.Abs(Vector3.Dot(_lastVelocity, normal));
        bool flat = MathF.Abs(normal.Y) > 0.6f;
        float limit = collision.Own == RotorDisc && RotorDisc != null ? RotorStrikeSpeed : flat ? GroundCrashSpeed : WallCrashSpeed;
        if (into > limit) Crash();
    }

    public void Crash()
    {
        if (Controller == null || Controller.isBlast) return;
        Log.Info($"Helicopter crashed at {_lastVelocity.Length():0.0} m/s.");
        Controller.isBlast = true;
        var body = Controller.HelicopterModel;
        if (body != null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        Controller.HelicopterSound?.Stop();
        Model?.SetActive(false);
        if (Explosion != null)
        {
            Explosion.Transform.Position = Transform.Position;
            Explosion.SetActive(true);
        }
        Gameplay_Script_Handler.gsh?.PlayerDied();
    }
}
