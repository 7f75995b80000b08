using System.Numerics;
using Engine;

namespace Game.Content;

/// <summary>Spins a rotor about a local axis; visual only.</summary>
public sealed class PropsRotor : Component
{
    public Vector3 Axis = Vector3.UnitY;
    public float DegreesPerSecond = 900f;

    public override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Axis, DegreesPerSecond * Angles.Deg2Rad * Time.DeltaTime);
}
