using System.Numerics;

namespace Engine.Rendering;

public enum ShapeKind { Cube, Sphere, Cylinder, Capsule, Cone, Plane }

/// <summary>
/// A lit primitive drawn at its object's transform: unit size scaled by Size, moved by Offset. Every kind
/// fits the unit cube centred on its origin (a plane lies flat, facing +Y); a capsule is Size.Y tall with
/// round ends as wide as Size.X.
/// </summary>
public sealed class MeshShape : Component
{
    public ShapeKind Kind = ShapeKind.Cube;
    public Color Color = Color.White;
    public Vector3 Size = Vector3.One;
    public Vector3 Offset;
    /// <summary>Drawn without lighting or fog (muzzle flashes, markers, lamps).</summary>
    public bool Unlit;
    public bool CastsShadow = true;

    public Matrix4x4 DrawMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Transform.WorldMatrix;
}
