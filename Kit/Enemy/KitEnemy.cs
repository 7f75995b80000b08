using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>
/// An enemy soldier's mind: idles or patrols, notices the player by sight and by the sound of shots, closes in
/// or takes cover, and shoots. Its parts do the work: <see cref="KitEnemySenses"/>, <see cref="KitEnemyGun"/>,
/// <see cref="KitEnemyCover"/>, <see cref="KitEnemyPathing"/>, <see cref="KitEnemyWalker"/> and
/// <see cref="KitEnemyDeath"/> (added when missing). Disabled it stands still; enabled again it carries on
/// where it was when its placed flag is set, and is spawned afresh at its start point when the flag is clear.
/// </summary>
public sealed class KitEnemy : Component
{
    /// <summary>Set: the enemy is in place and is not spawned anew when enabled. Cleared whenever it is disabled.</summary>
    public bool Placed;
    public KitDamageReceiver DamageReceiver;
    /// <summary>The player's weapon set; the player is reached through it. Found in the scene when not set.</summary>
    public KitWeaponSet PlayerWeapons;
    public List<Vector3> PatrolPoints = new();
    /// <summary>Seconds between first seeing the player and the first shot.</summary>
    public float ReactionTime = 0.6f;
    /// <summary>Distance the enemy closes in to before holding its ground.</summary>
    public float PreferredRange = 12f;
    /// <summary>Seconds an alerted enemy waits where it heard the shot before it gives up.</summary>
    public float SearchSeconds = 8f;
    /// <summary>Seconds out of sight before an attacker goes back to searching.</summary>
    public float LostSightSeconds = 10f;
    public AudioClip AlertClip;

    public KitEnemyState State { get; private set; } = KitEnemyState.Idle;
    public int SpawnCount { get; private set; }
    public Vector3 SpawnPosition { get; private set; }
    public Vector3 LastKnownPlayerPosition { get; private set; }
    public bool SeesPlayer { get; private set; }
    public bool IsDead => State == KitEnemyState.Dead || (DamageReceiver != null && DamageReceiver.IsDead);
    public bool IsCrouching { get; private set; }
    public int ShotsFired => Gun.ShotsFired;
    public float MoveAmount => Walker.MoveAmount;

    public KitEnemySenses Senses => _senses ??= Part<KitEnemySenses>();
    public KitEnemyGun Gun => _gun ??= Part<KitEnemyGun>();
    public KitEnemyCover Cover => _cover ??= Part<KitEnemyCover>();
    public KitEnemyPathing Pathing => _pathing ??= Part<KitEnemyPathing>();
    public KitEnemyWalker Walker => _walker ??= Part<KitEnemyWalker>();
    public KitEnemyDeath Death => _death ??= Part<KitEnemyDeath>();

    private KitEnemySenses _senses;
    private KitEnemyGun _gun;
    private KitEnemyCover _cover;
    private KitEnemyPathing _pathing;
    private KitEnemyWalker _walker;
    private KitEnemyDeath _death;
    private Quaternion _spawnRotation;
    private bool _spawnRecorded;
    private int _patrolIndex;
    private float _seenFor;
    private float _lostFor;
    private float _searchFor;

    private T Part<T>() where T : Component, new() => GetComponent<T>() ?? Object.AddComponent<T>();

    public override void Awake()
    {
        DamageReceiver ??= GetComponent<KitDamageReceiver>();
        if (GetComponent<AudioSource>() == null) Object.AddComponent<AudioSource>(a => a.SpatialBlend = 1f);
        KitLayers.Configure(World.Physics);
        IgnoreOwnParts();
        RecordSpawn();
    }

    public override void OnEnable()
    {
        if (IsDead)
        {
            // A body stays a body, whoever enables it.
            Enabled = false;
            return;
        }
        if (!Placed) Spawn();
        Placed = true;
        KitEnemyRegistry.Add(this);
    }

    public override void OnDisable()
    {
        Placed = false;
        KitEnemyRegistry.Remove(this);
        Gun.HideFlash();
    }

    public override void Start()
    {
        PlayerWeapons ??= World.FindObjectOfType<KitPlayer>()?.Weapons;
    }

    /// <summary>A shot or blast was heard at the position.</summary>
    public void Hear(Vector3 position)
    {
        if (IsDead || !IsActiveAndEnabled) return;
        LastKnownPlayerPosition = position;
        if (State is KitEnemyState.Idle or KitEnemyState.Patrol)
        {
            State = KitEnemyState.Alert;
            Play(this, AlertClip);
        }
        _lostFor = 0;
        _searchFor = 0;
    }

    /// <summary>Hit by someone at the position.</summary>
    public void OnDamaged(Vector3 attackerPosition, bool byPlayer)
    {
        if (IsDead) return;
        if (byPlayer)
        {
            LastKnownPlayerPosition = attackerPosition;
            if (State is KitEnemyState.Idle or KitEnemyState.Patrol or KitEnemyState.Alert)
            {
                State = KitEnemyState.Attack;
                _seenFor = ReactionTime * 0.5f;
            }
        }
        if (State != KitEnemyState.Cover && World.Random.Value < Cover.CoverChance && Cover.TryFind(PlayerWeapons?.Player, out var spot))
        {
            Cover.TakeTo(spot);
            State = KitEnemyState.Cover;
        }
    }

    /// <summary>Called by the damage receiver on the killing hit.</summary>
    public void Die()
    {
        if (State == KitEnemyState.Dead) return;
        State = KitEnemyState.Dead;
        Walker.Stop();
        Gun.HideFlash();
        if (Walker.Mover != null) Walker.Mover.Enabled = false;
        var dir = DamageReceiver?.LastHitDirection ?? Vector3.Zero;
        Enabled = false;
        Death.Fall(dir);
    }

    public override void Update()
    {
        if (IsDead) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        var player = PlayerWeapons?.Player;
        bool playerAlive = player != null && !player.IsDead && player.Object.ActiveInHierarchy;
        SeesPlayer = playerAlive && Senses.CanSee(player, aware: State is KitEnemyState.Attack or KitEnemyState.Cover or KitEnemyState.Alert);
        if (SeesPlayer)
        {
            LastKnownPlayerPosition = player.Transform.Position;
            _lostFor = 0;
            if (State is KitEnemyState.Idle or KitEnemyState.Patrol or KitEnemyState.Alert)
            {
                // One shout per alarm: a soldier who already called out on hearing the player does not call again on seeing him.
                if (State != KitEnemyState.Alert) Play(this, AlertClip);
                State = KitEnemyState.Attack;
                _seenFor = 0;
            }
        }
        else _lostFor += dt;

        var move = Vector3.Zero;
        IsCrouching = false;
        switch (State)
        {
            case KitEnemyState.Patrol:
                move = Patrol();
                break;
            case KitEnemyState.Alert:
                move = Pathing.Toward(LastKnownPlayerPosition, Walker.WalkSpeed, 1.5f);
                break;
            case KitEnemyState.Attack:
                move = Attack(player, playerAlive, dt);
                break;
            case KitEnemyState.Cover:
                move = Cover.Hold(dt, Pathing, Walker.RunSpeed, out bool crouching, out bool over);
                IsCrouching = crouching;
                if (over)
                {
                    State = KitEnemyState.Attack;
                    _seenFor = ReactionTime * 0.5f;
                }
                break;
        }
        Gun.Tick(dt);
        Walker.Walk(move, dt, faceTheWay: State != KitEnemyState.Attack);
        if (State == KitEnemyState.Alert) Search(move, dt);
    }

    /// <summary>The search lasts while the enemy makes its way; a long detour is not given up half-way.</summary>
    private void Search(Vector3 move, float dt)
    {
        bool makingWay = move != Vector3.Zero && Walker.MadeWay(Walker.WalkSpeed, 0.3f, dt);
        _searchFor = makingWay ? 0f : _searchFor + dt;
        if (_searchFor > SearchSeconds || _lostFor > SearchSeconds * 5f)
            State = PatrolPoints.Count > 0 ? KitEnemyState.Patrol : KitEnemyState.Idle;
    }

    private Vector3 Patrol()
    {
        if (PatrolPoints.Count == 0) { State = KitEnemyState.Idle; return Vector3.Zero; }
        var target = PatrolPoints[_patrolIndex % PatrolPoints.Count];
        if (Flat(target - Transform.Position).Length() < 0.6f) _patrolIndex = (_patrolIndex + 1) % PatrolPoints.Count;
        return Pathing.Toward(target, Walker.WalkSpeed, 0.3f);
    }

    private Vector3 Attack(KitPlayer player, bool playerAlive, float dt)
    {
        if (!playerAlive)
        {
            State = KitEnemyState.Idle;
            return Vector3.Zero;
        }
        float distance = Flat(player.Transform.Position - Transform.Position).Length();
        if (!SeesPlayer)
        {
            // Lost sight: go where the player was last seen.
            if (_lostFor > LostSightSeconds) State = KitEnemyState.Alert;
            return Pathing.Toward(LastKnownPlayerPosition, Walker.RunSpeed, 2f);
        }
        _seenFor += dt;
        Walker.Face(player.Transform.Position, dt);
        if (_seenFor >= ReactionTime && distance <= Gun.AttackRange) Gun.Shoot(player, Senses.EyePosition);
        return distance > PreferredRange
            ? Pathing.Toward(player.Transform.Position, Gun.BurstLeft > 0 ? Walker.WalkSpeed : Walker.RunSpeed, PreferredRange)
            : Vector3.Zero;
    }

    private void Spawn()
    {
        RecordSpawn();
        Transform.Position = SpawnPosition;
        Transform.Rotation = _spawnRotation;
        State = PatrolPoints.Count > 0 ? KitEnemyState.Patrol : KitEnemyState.Idle;
        _patrolIndex = 0;
        Gun.Reload();
        _seenFor = 0;
        _lostFor = 0;
        _searchFor = 0;
        Pathing.Forget();
        Walker.Land();
        SpawnCount++;
    }

    private void RecordSpawn()
    {
        if (_spawnRecorded) return;
        _spawnRecorded = true;
        SpawnPosition = Transform.Position;
        _spawnRotation = Transform.Rotation;
    }

    private void IgnoreOwnParts()
    {
        var parts = Object.GetComponentsInChildren<Collider>(includeInactive: true);
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                World.Physics.IgnoreCollision(parts[i], parts[j]);
    }
}
