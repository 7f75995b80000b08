using System.Numerics;
using Engine;

namespace Game.Controls;

/// <summary>Spins a rotor about one of its local axes at a speed the flight controller sets.</summary>
public sealed class HeliRotorController : Component
{
    public const float MaxSpeed = 3000f;

    /// <summary>0 = x, 1 = y, 2 = z.</summary>
    public int RotateAxis;
    private float _rotarSpeed;
    public float rotateDegree;
    public Vector3 OriginalRotate;

    /// <summary>Degrees per second, kept in 0 … 3000.</summary>
    public float RotarSpeed
    {
        get => _rotarSpeed;
        set => _rotarSpeed = Math.Clamp(value, 0f, MaxSpeed);
    }

    public override void Awake() => OriginalRotate = Transform.LocalEulerAngles;

    public override void Update()
    {
        rotateDegree = (rotateDegree + RotarSpeed * Time.DeltaTime) % 360f;
        var angles = OriginalRotate;
        switch (RotateAxis)
        {
            case 0: angles.X = rotateDegree; break;
            case 1: angles.Y = rotateDegree; break;
            default: angles.Z = rotateDegree; break;
        }
        Transform.LocalEulerAngles = angles;
    }
}
