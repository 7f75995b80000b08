using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// The air under a turning rotor resists climbing and sinking far more than moving sideways: a vertical
/// damping on the body, so a helicopter left alone settles down at a walking pace.
/// </summary>
public sealed class RotorDownwash : Component
{
    public Rigidbody Body;
    /// <summary>Per second, on top of the body's own drag.</summary>
    public float VerticalDamping = 4f;
    public HelicopterController Controller;

    public override void FixedUpdate()
    {
        if (Body == null || Body.IsKinematic || Controller is { isBlast: true }) return;
        Body.AddForce(new Vector3(0f, -Body.Velocity.Y * VerticalDamping * Body.Mass, 0f));
    }
}
