/*
 * Poses a soldier's legs and body each LateUpdate from its KitEnemy's movement, keeping the pose
 * frozen while that enemy is missing, dead or disabled.
 */
using System.Numerics;
using Engine;

namespace Kit;

/// <summary>Walk cycle and crouch of a soldier figure, driven by its enemy's movement.</summary>
public sealed class KitSoldierAnimator : Component
{
    public Transform Body;
    public Transform LegLeft;
    public Transform LegRight;

    private KitEnemy _enemy;
    private float _phase;
    private float _crouch;

    public override void Awake() => _enemy = GetComponent<KitEnemy>();

    public override void LateUpdate()
    {
        if (_enemy == null || _enemy.IsDead || !_enemy.Enabled) return;
        float dt = Time.DeltaTime;
        float amount = Math.Clamp(_enemy.MoveAmount, 0f, 1f);
        // The phase runs at 4 radians a second standing and 10 at full movement.
        _phase += dt * (4f + 6f * amount);
        float swing = MathF.Sin(_phase) * 35f * amount * Angles.Deg2Rad;
        if (LegLeft != null) LegLeft.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        if (LegRight != null) LegRight.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing);
        // Eases toward 0 or 1; the clamp stops overshoot when a frame exceeds 1/8 second.
        _crouch += ((_enemy.IsCrouching ? 1f : 0f) - _crouch) * Math.Clamp(dt * 8f, 0f, 1f);
        if (Body != null) Body.LocalPosition = new Vector3(0, -0.45f * _crouch, 0);
    }
}
