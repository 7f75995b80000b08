using System.Numerics;
using Engine;
using Engine.Physics;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>An enemy's cover: a spot nearby out of the player's view, run to and crouched behind for a while.</summary>
public sealed class KitEnemyCover : Component
{
    /// <summary>Chance to run for cover when hurt.</summary>
    public float CoverChance = 0.5f;
    /// <summary>Seconds crouched behind the cover once there.</summary>
    public float CoverSeconds = 2.5f;
    /// <summary>A spot not reached within this many seconds is given up.</summary>
    public float GiveUpSeconds = 5f;
    public float ArrivalDistance = 0.25f;
    /// <summary>The spots tried: rings of <see cref="SpotsPerRing"/> round the enemy, the first at 4 m, then 2 m further each.</summary>
    public int Rings = 3;
    public int SpotsPerRing = 12;
    public float FirstRadius = 4f;
    public float RingStep = 2f;
    /// <summary>Height of the sight lines from a spot: the head of a crouching soldier.</summary>
    public float CrouchedEyeHeight = 1.0f;
    /// <summary>Room either side of a spot that must be out of view as well.</summary>
    public float SideRoom = 0.7f;
    /// <summary>Spots nearer the player than this are marked down.</summary>
    public float TooCloseDistance = 6f;

    private const float ChestHeight = 0.9f;
    private const float BodyRadius = 0.45f;
    private Vector3 _spot;
    private float _timeLeft;
    private float _running;
    private Func<Collider, bool> _notOwn;

    // Made with the enemy rather than at its first look or shot, in the middle of a fight.
    public override void Awake() => _notOwn = NotOwnBy(Transform);

    /// <summary>The best spot out of the player's view, nearest first; false when there is none.</summary>
    public bool TryFind(KitPlayer player, out Vector3 cover)
    {
        cover = default;
        if (player == null) return false;
        _notOwn ??= NotOwnBy(Transform);
        var threat = player.EyePosition;
        var here = Transform.Position;
        var chestHere = here + new Vector3(0, ChestHeight, 0);
        float best = float.MaxValue;
        for (int ring = 0; ring < Rings; ring++)
        {
            float radius = FirstRadius + ring * RingStep;
            for (int i = 0; i < SpotsPerRing; i++)
            {
                float a = i * MathF.PI * 2f / SpotsPerRing;
                var p = here + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
                var chest = p + new Vector3(0, ChestHeight, 0);
                if (World.Physics.CheckSphere(chest, BodyRadius, KitLayers.Sight, false, _notOwn)) continue;
                if (World.Physics.Linecast(chestHere, chest, out _, KitLayers.Sight, false, _notOwn)) continue;
                if (!Hidden(p, threat)) continue;
                float score = radius + MathF.Max(0f, TooCloseDistance - Vector3.Distance(p, player.Transform.Position)) * 3f;
                if (score < best) { best = score; cover = p; }
            }
            if (best < float.MaxValue) return true;
        }
        return false;
    }

    /// <summary>Out of view from the threat at crouching height, with some room to either side.</summary>
    private bool Hidden(Vector3 spot, Vector3 threat)
    {
        var side = Vector3.Cross(Vector3.Normalize(Flat(threat - spot) + new Vector3(1e-5f, 0, 0)), Vector3.UnitY) * SideRoom;
        var head = new Vector3(0, CrouchedEyeHeight, 0);
        return World.Physics.Linecast(spot + head, threat, out _, KitLayers.Sight, false, _notOwn)
            && World.Physics.Linecast(spot + side + head, threat, out _, KitLayers.Sight, false, _notOwn)
            && World.Physics.Linecast(spot - side + head, threat, out _, KitLayers.Sight, false, _notOwn);
    }

    public void TakeTo(Vector3 spot)
    {
        _spot = spot;
        _timeLeft = CoverSeconds;
        _running = 0f;
    }

    /// <summary>
    /// One frame in cover: the run there (the way to walk) or, arrived or given up, crouching out the time.
    /// <paramref name="over"/> tells when the time behind cover is up.
    /// </summary>
    public Vector3 Hold(float dt, KitEnemyPathing way, float runSpeed, out bool crouching, out bool over)
    {
        over = false;
        crouching = false;
        _running += dt;
        if (Flat(_spot - Transform.Position).Length() > ArrivalDistance && _running < GiveUpSeconds)
            return way.Toward(_spot, runSpeed, 0.2f);
        crouching = true;
        _timeLeft -= dt;
        over = _timeLeft <= 0;
        return Vector3.Zero;
    }
}
