using System.Numerics;
using Engine;
using Engine.Audio;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>
/// An enemy's death: the cry and the fall away from the killing hit. Switched on only while the body falls,
/// so a death starts nothing new (no routine) in the middle of a fight.
/// </summary>
public sealed class KitEnemyDeath : Component
{
    public AudioClip DeathClip;
    public float FallSeconds = 0.7f;
    /// <summary>Degrees the body tips over, short of flat so it rests on the ground it hits.</summary>
    public float FallAngle = 88f;

    private Quaternion _start;
    private Vector3 _axis;
    private float _fallen = -1;

    public override void Awake()
    {
        if (_fallen < 0) Enabled = false;
    }

    public void Fall(Vector3 hitDirection)
    {
        Play(this, DeathClip);
        if (!Object.ActiveInHierarchy) return;
        var flat = Flat(hitDirection);
        if (flat.LengthSquared() < 1e-6f) flat = -Flat(Transform.Forward);
        flat = Vector3.Normalize(flat);
        _axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        _start = Transform.Rotation;
        _fallen = 0;
        Tip();
        Enabled = true;
    }

    public override void Update()
    {
        if (_fallen >= FallSeconds) Enabled = false;
        else Tip();
    }

    private void Tip()
    {
        _fallen += Time.DeltaTime;
        float k = Math.Clamp(_fallen / FallSeconds, 0f, 1f);
        float angle = FallAngle * k * k * Angles.Deg2Rad;
        Transform.Rotation = Quaternion.Concatenate(_start, Quaternion.CreateFromAxisAngle(_axis, angle));
    }
}
