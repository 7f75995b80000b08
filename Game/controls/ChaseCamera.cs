using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Controls;

/// <summary>
/// Follows the flown helicopter from behind and above, easing after its turns, and pulled in front of
/// anything between it and the helicopter so it never looks from inside the ground or a wall.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform Target;
    /// <summary>Behind (+Z) and above the target, in its heading's space.</summary>
    public Vector3 Offset = new(0f, 6f, 16f);
    /// <summary>The point looked at, above the target.</summary>
    public float LookHeight = 1.5f;
    /// <summary>How quickly the camera catches up, per second.</summary>
    public float Follow = 3f;
    public float MinHeightOverGround = 1.2f;

    private Func<Collider, bool> _solidOnly;
    private bool _placed;

    public override void Awake() => _solidOnly = c => c.AttachedRigidbody == null;

    public override void OnEnable() => _placed = false;

    public override void LateUpdate()
    {
        if (Target == null) return;
        var focus = Target.Position + new Vector3(0f, LookHeight, 0f);
        var desired = Target.Position + Vector3.Transform(Offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(Target)));
        var position = _placed
            ? Vector3.Lerp(Transform.Position, desired, 1f - MathF.Exp(-Follow * Time.DeltaTime))
            : desired;
        _placed = true;
        position = Unblocked(focus, position);
        Transform.Position = position;
        Transform.LookAt(focus);
    }

    private Vector3 Unblocked(Vector3 focus, Vector3 position)
    {
        var physics = World.Physics;
        var toCamera = position - focus;
        float distance = toCamera.Length();
        if (distance > 1e-3f && physics.Raycast(focus, toCamera, out var hit, distance + 0.3f, filter: _solidOnly))
            position = focus + toCamera / distance * MathF.Max(0.5f, hit.Distance - 0.4f);
        if (physics.Raycast(position + new Vector3(0, 50f, 0), -Vector3.UnitY, out var ground, 50f + MinHeightOverGround, filter: _solidOnly))
            position.Y = MathF.Max(position.Y, ground.Point.Y + MinHeightOverGround);
        return position;
    }

    private static float Yaw(Transform t)
    {
        var forward = t.Forward;
        return MathF.Atan2(-forward.X, -forward.Z);
    }
}
