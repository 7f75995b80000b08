using System.Numerics;
using Engine;

namespace Game.Objects;

/// <summary>A guide arrow that turns toward its target after everything else has moved this frame.</summary>
public sealed class LookAtTargetController : Component
{
    public Transform Target;
    public bool smooth = true;
    public float damping = 6f;

    public override void LateUpdate()
    {
        if (Target == null) return;
        if (!smooth)
        {
            Transform.LookAt(Target.Position);
            return;
        }
        var wanted = LookRotation(Target.Position - Transform.Position);
        if (wanted.HasValue)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted.Value, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }

    /// <summary>The rotation whose forward (-Z) runs along the direction, upright; null for a zero direction.</summary>
    public static Quaternion? LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return null;
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(forward.Y) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var back = -forward;
        var right = Vector3.Normalize(Vector3.Cross(up, back));
        var realUp = Vector3.Cross(back, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            realUp.X, realUp.Y, realUp.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
