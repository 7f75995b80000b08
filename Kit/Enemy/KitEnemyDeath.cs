using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>An enemy's death: the cry and the fall away from the killing hit.</summary>
public sealed class KitEnemyDeath : Component
{
    public AudioClip DeathClip;
    public float FallSeconds = 0.7f;
    /// <summary>Degrees the body tips over, short of flat so it rests on the ground it hits.</summary>
    public float FallAngle = 88f;

    public void Fall(Vector3 hitDirection)
    {
        Play(this, DeathClip);
        if (Object.ActiveInHierarchy) StartRoutine(Topple(hitDirection));
    }

    private IEnumerator Topple(Vector3 hitDirection)
    {
        var flat = Flat(hitDirection);
        if (flat.LengthSquared() < 1e-6f) flat = -Flat(Transform.Forward);
        flat = Vector3.Normalize(flat);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        var start = Transform.Rotation;
        float t = 0;
        while (t < FallSeconds)
        {
            t += Time.DeltaTime;
            float k = Math.Clamp(t / FallSeconds, 0f, 1f);
            float angle = FallAngle * k * k * Angles.Deg2Rad;
            Transform.Rotation = Quaternion.Concatenate(start, Quaternion.CreateFromAxisAngle(axis, angle));
            yield return null;
        }
    }
}
