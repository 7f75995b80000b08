using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace Kit;

/// <summary>What the parts of an enemy share: their own colliders, which their sight lines and shots pass through.</summary>
internal static class KitEnemyParts
{
    /// <summary>A filter refusing the enemy's own colliders, made once per part rather than once per query.</summary>
    public static Func<Collider, bool> NotOwnBy(Transform root) => c =>
    {
        for (var t = c.Transform; t != null; t = t.Parent) if (t == root) return false;
        return true;
    };

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public static void Play(Component part, AudioClip clip)
    {
        if (clip != null) part.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }
}
