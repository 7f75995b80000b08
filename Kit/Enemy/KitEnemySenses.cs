using System.Numerics;
using Engine;
using Engine.Physics;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>An enemy's eyes and ears: whether the player is in view, and how far shots are heard.</summary>
public sealed class KitEnemySenses : Component
{
    public float SightRange = 40f;
    /// <summary>Width of the view cone while unaware, degrees.</summary>
    public float SightAngle = 130f;
    public float HearingRange = 50f;
    /// <summary>Closer than this the player is noticed whichever way the enemy faces.</summary>
    public float TouchDistance = 2f;
    /// <summary>Eye point of the sight lines; the object's position lifted by <see cref="EyeHeight"/> when unset.</summary>
    public Transform Eyes;
    public float EyeHeight = 1.6f;

    private Func<Collider, bool> _notOwn;

    // Made with the enemy rather than at its first look or shot, in the middle of a fight.
    public override void Awake() => _notOwn = NotOwnBy(Transform);

    public Vector3 EyePosition => Eyes?.Position ?? Transform.Position + new Vector3(0, EyeHeight, 0);

    /// <summary>A clear line to the player's eyes within range; unaware, only inside the view cone.</summary>
    public bool CanSee(KitPlayer player, bool aware)
    {
        var eye = EyePosition;
        var target = player.EyePosition;
        var to = target - eye;
        float d = to.Length();
        if (d > SightRange) return false;
        if (!aware && d > TouchDistance)
        {
            var fwd = Flat(Transform.Forward);
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(Flat(to) + new Vector3(1e-5f, 0, 0)), Vector3.Normalize(fwd)), -1f, 1f)) * Angles.Rad2Deg;
            if (angle > SightAngle * 0.5f) return false;
        }
        _notOwn ??= NotOwnBy(Transform);
        return !World.Physics.Linecast(eye, target, out _, KitLayers.Sight, false, _notOwn);
    }
}
