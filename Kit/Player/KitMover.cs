using System.Numerics;
using Engine;
using Engine.Physics;

namespace Kit;

/// <summary>First-person walking: walk, run, crouch and jump on the player's <see cref="CharacterMover"/>, facing the body's yaw.</summary>
public sealed class KitMover : Component
{
    /// <summary>Fall acceleration of everyone who walks in the kit, the player and the enemies.</summary>
    public const float StandardGravity = 18f;
    /// <summary>The small push down that keeps a walker on the ground over bumps and down slopes.</summary>
    public const float GroundStickSpeed = 2f;

    public float WalkSpeed = 4.5f;
    public float RunSpeed = 7.5f;
    public float CrouchSpeed = 2.2f;
    public float JumpSpeed = 5.5f;
    public float Gravity = StandardGravity;
    public float StandHeight = 1.8f;
    public float CrouchHeight = 1.1f;
    /// <summary>How fast the speed follows the input (per second); lower feels heavier.</summary>
    public float Acceleration = 12f;
    /// <summary>The camera, lowered while crouching.</summary>
    public Transform Eye;
    public float StandEyeHeight = 1.62f;
    public float CrouchEyeHeight = 1.0f;

    public CharacterMover Mover { get; private set; }
    public KitInput Controls { get; private set; }
    public Vector3 Velocity => _velocity;
    public bool IsGrounded => Mover != null && Mover.IsGrounded;
    public bool IsCrouching { get; private set; }
    public bool IsRunning { get; private set; }
    /// <summary>Horizontal speed over walking speed (0 standing, about 1 walking); weapons bob with it.</summary>
    public float MoveAmount { get; private set; }
    public event Action Jumped;

    private Vector3 _velocity;

    public override void Awake()
    {
        Mover = GetComponent<CharacterMover>();
        Controls = GetComponent<KitInput>();
    }

    public override void Update()
    {
        if (Mover == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        float x = Controls?.MoveX ?? 0f, y = Controls?.MoveY ?? 0f;
        var wish = Transform.Right * x + Transform.Forward * y;
        wish.Y = 0;
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);

        SetCrouch(Controls != null && Controls.CrouchHeld);
        IsRunning = !IsCrouching && Controls != null && Controls.RunHeld && y > 0.1f;
        float speed = IsCrouching ? CrouchSpeed : IsRunning ? RunSpeed : WalkSpeed;
        var target = wish * speed;
        var horizontal = new Vector3(_velocity.X, 0, _velocity.Z);
        float k = Math.Clamp(Acceleration * dt * (Mover.IsGrounded ? 1f : 0.3f), 0f, 1f);
        horizontal += (target - horizontal) * k;

        float vy = _velocity.Y;
        if (Mover.IsGrounded)
        {
            if (vy < 0) vy = -GroundStickSpeed;
            if (Controls != null && Controls.JumpPressed && !IsCrouching)
            {
                vy = JumpSpeed;
                Jumped?.Invoke();
            }
        }
        vy -= Gravity * dt;
        _velocity = new Vector3(horizontal.X, vy, horizontal.Z);

        var flags = Mover.Move(_velocity * dt);
        if ((flags & MoveFlags.Above) != 0 && _velocity.Y > 0) _velocity.Y = 0;
        if ((flags & MoveFlags.Below) != 0 && _velocity.Y < 0) _velocity.Y = -GroundStickSpeed;
        // Keep the speed the walls allowed, so sliding along a wall does not pile up speed into it.
        var made = Mover.LastDisplacement / dt;
        _velocity.X = made.X;
        _velocity.Z = made.Z;
        MoveAmount = new Vector2(made.X, made.Z).Length() / MathF.Max(WalkSpeed, 0.01f);

        if (Eye != null)
        {
            var eye = Eye.LocalPosition;
            float height = IsCrouching ? CrouchEyeHeight : StandEyeHeight;
            eye.Y += (height - eye.Y) * Math.Clamp(dt * 10f, 0f, 1f);
            Eye.LocalPosition = eye;
        }
    }

    private void SetCrouch(bool crouch)
    {
        if (crouch == IsCrouching) return;
        if (!crouch && !RoomToStand()) return;
        IsCrouching = crouch;
        float h = crouch ? CrouchHeight : StandHeight;
        Mover.Height = h;
        Mover.Center = new Vector3(0, h * 0.5f, 0);
    }

    private bool RoomToStand()
    {
        var feet = Transform.Position;
        float r = Mover.Radius * 0.9f;
        var probe = feet + new Vector3(0, StandHeight - r, 0);
        return !World.Physics.CheckSphere(probe, r, LayerMask.Default, false, c => c.Object != Object);
    }
}
