using System.Numerics;

namespace Desktop.Rendering;

/// <summary>A sphere around a unit shape (centred, inside the unit cube) after its draw matrix.</summary>
public static class ShapeBounds
{
    public static (Vector3 Center, float Radius) Of(in Matrix4x4 m)
    {
        var center = new Vector3(m.M41, m.M42, m.M43);
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return (center, 0.5f * MathF.Sqrt(sx + sy + sz));
    }

    /// <summary>How much of a colour survives exponential fog at a distance (1 = none lost).</summary>
    public static float FogFactor(float density, float distance) => MathF.Exp(-MathF.Max(density, 0f) * distance);

    /// <summary>Beyond this distance a lit shape is indistinguishable from the fog colour.</summary>
    public static float FogLimit(float density) => density <= 0 ? float.PositiveInfinity : MathF.Log(512f) / density;
}
