using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// Tells the flight controller whether the helicopter stands on something: a short look down from the body,
/// past its skids, every physics step.
/// </summary>
public sealed class HelicopterGroundProbe : Component
{
    public HelicopterController Controller;
    /// <summary>From the body's origin down to the bottom of the skids.</summary>
    public float SkidDepth = 1.6f;
    /// <summary>Gap under the skids that still counts as standing.</summary>
    public float Tolerance = 0.15f;

    private Func<Collider, bool> _notSelf;

    public override void Awake() => _notSelf = c => c.AttachedRigidbody == null || c.AttachedRigidbody != Controller?.HelicopterModel;

    public override void FixedUpdate()
    {
        if (Controller == null) return;
        var origin = Transform.Position;
        Controller.IsOnGround = World.Physics.Raycast(origin, -Vector3.UnitY, out _, SkidDepth + Tolerance, filter: _notSelf);
    }
}
