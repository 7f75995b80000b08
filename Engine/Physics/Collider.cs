using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Base of the physics shapes. An enabled collider of an active object takes part in the physics of its world:
/// solid ones block movers and bodies and are hit by rays; triggers only report what enters them.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    public bool IsTrigger { get => _isTrigger; set { _isTrigger = value; ShapeChanged(); } }
    /// <summary>Shape centre in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody AttachedRigidbody => Body;
    public Bounds Bounds => new(Shape.Min, Shape.Max);
    public ShapeType ShapeType => Shape.Type;

    internal WorldShape Shape;
    internal int Id;
    internal int Index = -1;
    internal int SyncedVersion = int.MinValue;
    internal int BodyVersion = -1;
    internal Rigidbody Body;
    internal bool InGrid;
    internal bool InLargeList;
    internal int CellMinX, CellMinY, CellMinZ, CellMaxX, CellMaxY, CellMaxZ;
    internal int QueryStamp;
    /// <summary>The physics step count when the shape last changed.</summary>
    internal int MovedStamp = -1;

    /// <summary>Movers and colliders with a rigid body look for contacts every physics step.</summary>
    internal virtual bool IsDynamic => Body != null;

    public sealed override void OnEnable() => World.Physics.Register(this);
    public sealed override void OnDisable() => World.Physics.Unregister(this);

    /// <summary>The shape in world space; a bare collider is a point.</summary>
    internal virtual WorldShape ComputeShape(Matrix4x4 world) => WorldShape.Sphere(world, Center, 0f);

    /// <summary>Call after changing a shape parameter from code (the setters do it already).</summary>
    protected void ShapeChanged()
    {
        SyncedVersion = int.MinValue;
        if (Index >= 0 && Object != null) World.Physics.Refresh(this);
    }

    internal void RefreshShape()
    {
        Shape = ComputeShape(Transform.WorldMatrix);
        SyncedVersion = Transform.Version;
    }
}
