using System.Numerics;
using Engine;
using Engine.Physics;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>An enemy's legs: walks its <see cref="CharacterMover"/> at a velocity, turns, falls, and side-steps when blocked.</summary>
public sealed class KitEnemyWalker : Component
{
    public float WalkSpeed = 1.8f;
    public float RunSpeed = 3.8f;
    /// <summary>Degrees per second.</summary>
    public float TurnSpeed = 300f;
    public float Gravity = KitMover.StandardGravity;
    /// <summary>Seconds of little progress before the walker side-steps.</summary>
    public float BlockedSeconds = 0.35f;
    /// <summary>Progress below this share of the wanted speed counts as blocked.</summary>
    public float BlockedProgress = 0.3f;
    /// <summary>Seconds a side-step lasts.</summary>
    public float DetourSeconds = 1.2f;
    /// <summary>Weight of the sideways push against the wanted way while side-stepping.</summary>
    public float DetourWeight = 1.5f;

    /// <summary>0 while standing, 1 at running speed; the body animation follows it.</summary>
    public float MoveAmount { get; private set; }
    public CharacterMover Mover { get; private set; }

    private float _verticalSpeed;
    private float _blockedFor;
    private float _detourFor;
    private Vector3 _detour;

    public override void Awake() => Mover = GetComponent<CharacterMover>();

    public void Stop() => MoveAmount = 0;

    /// <summary>Stands still on the ground (on a fresh spawn).</summary>
    public void Land() => _verticalSpeed = 0;

    /// <summary>Whether the last step covered at least the share of the distance the speed asked for.</summary>
    public bool MadeWay(float speed, float share, float dt) => Mover == null || Flat(Mover.LastDisplacement).Length() > share * speed * dt;

    /// <summary>One frame's walk at the velocity, turning toward where it goes unless the enemy faces a target.</summary>
    public void Walk(Vector3 velocity, float dt, bool faceTheWay)
    {
        velocity = AvoidObstacles(velocity, dt);
        if (velocity.LengthSquared() > 1e-4f && faceTheWay) Face(Transform.Position + velocity, dt);
        MoveAmount = velocity.Length() / MathF.Max(RunSpeed, 0.01f);
        if (Mover == null)
        {
            Transform.Position += velocity * dt;
            return;
        }
        _verticalSpeed = Mover.IsGrounded ? -KitMover.GroundStickSpeed : _verticalSpeed - Gravity * dt;
        Mover.Move(new Vector3(velocity.X, _verticalSpeed, velocity.Z) * dt);
    }

    public void Face(Vector3 point, float dt)
    {
        var to = Flat(point - Transform.Position);
        if (to.LengthSquared() < 1e-6f) return;
        float current = Angles.YawOf(Transform.Forward);
        float wanted = Angles.YawOf(to);
        float yaw = current + Math.Clamp(Angles.Delta(current, wanted), -TurnSpeed * dt, TurnSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.Deg2Rad);
    }

    /// <summary>Blocked for a moment while trying to walk: side-step along the obstacle for a while.</summary>
    private Vector3 AvoidObstacles(Vector3 velocity, float dt)
    {
        float wanted = velocity.Length();
        if (wanted < 0.1f || Mover == null) { _blockedFor = 0; return velocity; }
        if (_detourFor > 0)
        {
            _detourFor -= dt;
            return Vector3.Normalize(velocity + _detour * DetourWeight) * wanted;
        }
        float made = Flat(Mover.LastDisplacement).Length() / dt;
        _blockedFor = made < wanted * BlockedProgress ? _blockedFor + dt : 0f;
        if (_blockedFor < BlockedSeconds) return velocity;
        _blockedFor = 0;
        _detourFor = DetourSeconds;
        var side = Vector3.Normalize(Vector3.Cross(velocity, Vector3.UnitY));
        _detour = World.Random.Value < 0.5f ? side : -side;
        return Vector3.Normalize(velocity + _detour * DetourWeight) * wanted;
    }
}
