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
        var wanted = Transform.LookRotation(Target.Position - Transform.Position);
        if (wanted.HasValue)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted.Value, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }
}
