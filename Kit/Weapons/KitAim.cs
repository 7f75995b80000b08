using System.Numerics;
using Engine;

namespace Kit;

/// <summary>Random scatter of shots inside a cone.</summary>
public static class KitAim
{
    /// <summary>A direction within the half-angle (degrees) around forward, denser toward the middle.</summary>
    public static Vector3 Scatter(RandomSource random, Vector3 forward, Vector3 up, Vector3 right, float halfAngleDegrees)
    {
        if (halfAngleDegrees <= 0) return Vector3.Normalize(forward);
        float angle = halfAngleDegrees * Angles.Deg2Rad * random.Value;
        float around = random.Value * MathF.PI * 2f;
        var offset = (right * MathF.Cos(around) + up * MathF.Sin(around)) * MathF.Tan(angle);
        return Vector3.Normalize(Vector3.Normalize(forward) + offset);
    }
}
