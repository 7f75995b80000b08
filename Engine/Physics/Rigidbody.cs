using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A body moved by the physics step: forces and torques gathered during the step are integrated with gravity
/// and drag, then the body is pushed out of the solids it hits. A kinematic body is moved by code only,
/// but still reports contacts.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _force, _torque;
    /// <summary>The solid and trigger colliders this body carries, kept by the physics world.</summary>
    internal readonly List<Collider> Colliders = new();

    public float Mass = 1f;
    public Vector3 Velocity;
    /// <summary>World-space angular velocity, radians per second.</summary>
    public Vector3 AngularVelocity;
    public bool UseGravity = true;
    public bool IsKinematic;
    /// <summary>Linear damping per second (0: none).</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    /// <summary>Fraction of the approach speed kept on impact (0: no bounce, 1: elastic).</summary>
    public float Bounciness;
    /// <summary>How strongly sliding along a surface is slowed.</summary>
    public float Friction = 0.6f;
    public bool FreezeRotation;
    /// <summary>Diagonal inertia in local axes; estimated from the first collider when left at zero.</summary>
    public Vector3 InertiaTensor;

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;
    /// <summary>True when the body touched a solid in the last step.</summary>
    public bool IsTouching { get; internal set; }

    public override void OnEnable() => World.Physics.Register(this);
    public override void OnDisable() => World.Physics.Unregister(this);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * Mass; break;
            case ForceMode.Impulse: Velocity += force / SafeMass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>A force in the body's own axes (forward is -Z).</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _torque += WorldInertia(torque); break;
            case ForceMode.Impulse: AngularVelocity += InverseInertia(torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>A force applied at a world point: pushes and turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(point - Transform.Position, force), mode);
    }

    public void MovePosition(Vector3 position) => Transform.Position = position;
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    private float SafeMass => MathF.Max(Mass, 1e-4f);

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic) { _force = _torque = Vector3.Zero; return; }
        var accel = _force / SafeMass + (UseGravity ? gravity : Vector3.Zero);
        Velocity += accel * dt;
        if (Drag > 0) Velocity *= 1f / (1f + Drag * dt);
        if (!FreezeRotation)
        {
            AngularVelocity += InverseInertia(_torque) * dt;
            if (AngularDrag > 0) AngularVelocity *= 1f / (1f + AngularDrag * dt);
        }
        else AngularVelocity = Vector3.Zero;
        _force = _torque = Vector3.Zero;

        if (Velocity != Vector3.Zero) Transform.Position += Velocity * dt;
        float w = AngularVelocity.Length();
        if (w > 1e-6f)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / w, w * dt);
            Transform.Rotation = Quaternion.Normalize(Quaternion.Concatenate(Transform.Rotation, turn));
        }
    }

    private Vector3 Inertia()
    {
        if (InertiaTensor != Vector3.Zero) return InertiaTensor;
        var size = Vector3.One;
        var col = GetComponent<Collider>();
        switch (col)
        {
            case BoxCollider b: size = b.Size; break;
            case SphereCollider s: size = new Vector3(s.Radius * 1.6f); break;
            case CapsuleCollider c: size = new Vector3(c.Radius * 2, c.Height, c.Radius * 2); break;
        }
        var sq = size * size;
        float m = SafeMass / 12f;
        return Vector3.Max(new Vector3(m * (sq.Y + sq.Z), m * (sq.X + sq.Z), m * (sq.X + sq.Y)), new Vector3(1e-4f));
    }

    private Vector3 InverseInertia(Vector3 worldTorque)
    {
        var rot = Transform.Rotation;
        var local = Vector3.Transform(worldTorque, Quaternion.Inverse(rot));
        return Vector3.Transform(local / Inertia(), rot);
    }

    private Vector3 WorldInertia(Vector3 worldAccel)
    {
        var rot = Transform.Rotation;
        var local = Vector3.Transform(worldAccel, Quaternion.Inverse(rot));
        return Vector3.Transform(local * Inertia(), rot);
    }
}
