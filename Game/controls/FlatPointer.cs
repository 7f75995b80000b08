using System.Numerics;
using Engine;
using Game.Objects;

namespace Game.Controls;

/// <summary>
/// Turns a flat guide arrow about the vertical only, toward its target, so it stays readable from above
/// however far below the target lies.
/// </summary>
public sealed class FlatPointer : Component
{
    public Transform Target;
    public float Damping = 6f;

    public override void LateUpdate()
    {
        if (Target == null) return;
        var way = Target.Position - Transform.Position;
        var wanted = Transform.LookRotation(way with { Y = 0 });
        if (wanted.HasValue)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted.Value, Math.Clamp(Time.DeltaTime * Damping, 0f, 1f));
    }
}
