using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;

namespace Kit;

/// <summary>
/// An enemy soldier: idles or patrols, notices the player by sight and by the sound of shots, closes in or
/// takes cover, and shoots with limited accuracy. Disabled it stands still; enabled again it carries on where
/// it was when its placed flag is set, and is spawned afresh at its start point when the flag is clear.
/// </summary>
public sealed class KitEnemy : Component
{
    /// <summary>Set: the enemy is in place and is not spawned anew when enabled. Cleared whenever it is disabled.</summary>
    public bool Placed;
    public KitDamageReceiver DamageReceiver;
    /// <summary>The player's weapon set; the player is reached through it. Found in the scene when not set.</summary>
    public KitWeaponSet PlayerWeapons;
    public List<Vector3> PatrolPoints = new();
    public float WalkSpeed = 1.8f;
    public float RunSpeed = 3.8f;
    /// <summary>Degrees per second.</summary>
    public float TurnSpeed = 300f;
    public float SightRange = 40f;
    /// <summary>Width of the view cone while unaware, degrees.</summary>
    public float SightAngle = 130f;
    public float HearingRange = 50f;
    /// <summary>Seconds between first seeing the player and the first shot.</summary>
    public float ReactionTime = 0.6f;
    public float AttackRange = 32f;
    /// <summary>Distance the enemy closes in to before holding its ground.</summary>
    public float PreferredRange = 12f;
    public float ShotDamage = 6f;
    public float ShotInterval = 0.15f;
    public int BurstShots = 4;
    public float BurstPause = 1.2f;
    /// <summary>Chance that a shot aimed at the player from 10 m lands; less further away.</summary>
    public float HitChance = 0.35f;
    /// <summary>Chance to run for cover when hurt.</summary>
    public float CoverChance = 0.5f;
    public float CoverSeconds = 2.5f;
    public AudioClip ShotClip, DeathClip, AlertClip;
    /// <summary>Eye point (sight lines) and gun muzzle (shots); the object's own position lifted when unset.</summary>
    public Transform Eyes;
    public Transform Muzzle;
    public SceneObject MuzzleFlash;
    /// <summary>Walk round walls on the level's walkable grid instead of straight at the goal.</summary>
    public bool UseNavigation = true;
    /// <summary>Least seconds between two path searches.</summary>
    public float PlanInterval = 0.3f;
    private const float RetrySeconds = 1.5f;
    /// <summary>Seconds an alerted enemy waits where it heard the shot before it gives up.</summary>
    public float SearchSeconds = 8f;

    public KitEnemyState State { get; private set; } = KitEnemyState.Idle;
    public int ShotsFired { get; private set; }
    public int SpawnCount { get; private set; }
    public Vector3 SpawnPosition { get; private set; }
    public Vector3 LastKnownPlayerPosition { get; private set; }
    public bool SeesPlayer { get; private set; }
    public CharacterMover Mover { get; private set; }
    public bool IsDead => State == KitEnemyState.Dead || (DamageReceiver != null && DamageReceiver.IsDead);
    /// <summary>0 while standing, 1 at running speed; the body animation follows it.</summary>
    public float MoveAmount { get; private set; }
    public bool IsCrouching { get; private set; }

    private Quaternion _spawnRotation;
    private bool _spawnRecorded;
    private int _patrolIndex;
    private float _verticalSpeed;
    private float _seenFor;
    private float _lostFor;
    private int _burstLeft;
    private double _nextShot;
    private Vector3 _coverPoint;
    private float _coverTimer;
    private float _coverRun;
    private float _blockedFor;
    private float _detourFor;
    private Vector3 _detour;
    private float _flashTimer;
    private float _searchFor;
    private readonly List<Vector3> _path = new();
    private int _pathIndex;
    private Vector3 _pathGoal;
    private double _nextPlan;
    private double _plannedAt;
    private bool _hasPlan;
    private bool _walksStraight;
    private AudioSource _audio;

    public override void Awake()
    {
        Mover = GetComponent<CharacterMover>();
        DamageReceiver ??= GetComponent<KitDamageReceiver>();
        _audio = GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>(a => a.SpatialBlend = 1f);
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
        MuzzleFlash?.SetActive(false);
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
            Play(AlertClip);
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
        if (State != KitEnemyState.Cover && World.Random.Value < CoverChance && TryFindCover(out var cover))
        {
            _coverPoint = cover;
            _coverTimer = CoverSeconds;
            _coverRun = 0f;
            State = KitEnemyState.Cover;
        }
    }

    /// <summary>Called by the damage receiver on the killing hit.</summary>
    public void Die()
    {
        if (State == KitEnemyState.Dead) return;
        State = KitEnemyState.Dead;
        MoveAmount = 0;
        Play(DeathClip);
        MuzzleFlash?.SetActive(false);
        if (Mover != null) Mover.Enabled = false;
        var dir = DamageReceiver?.LastHitDirection ?? Vector3.Zero;
        Enabled = false;
        if (Object.ActiveInHierarchy) StartRoutine(Fall(dir));
    }

    public override void Update()
    {
        if (IsDead) return;
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        var player = PlayerWeapons?.Player;
        bool playerAlive = player != null && !player.IsDead && player.Object.ActiveInHierarchy;
        SeesPlayer = playerAlive && CanSee(player);
        if (SeesPlayer)
        {
            LastKnownPlayerPosition = player.Transform.Position;
            _lostFor = 0;
            if (State is KitEnemyState.Idle or KitEnemyState.Patrol or KitEnemyState.Alert)
            {
                State = KitEnemyState.Attack;
                _seenFor = 0;
                Play(AlertClip);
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
                move = Approach(LastKnownPlayerPosition, WalkSpeed, 1.5f);
                break;
            case KitEnemyState.Attack:
                move = Attack(player, playerAlive, dt);
                break;
            case KitEnemyState.Cover:
                move = TakeCover(dt);
                break;
        }
        if (_flashTimer > 0 && (_flashTimer -= dt) <= 0) MuzzleFlash?.SetActive(false);
        Walk(move, dt);
        if (State == KitEnemyState.Alert) Search(move, dt);
    }

    /// <summary>The search lasts while the enemy makes its way; a long detour is not given up half-way.</summary>
    private void Search(Vector3 move, float dt)
    {
        bool makingWay = move != Vector3.Zero && (Mover == null || Flat(Mover.LastDisplacement).Length() > 0.3f * WalkSpeed * dt);
        _searchFor = makingWay ? 0f : _searchFor + dt;
        if (_searchFor > SearchSeconds || _lostFor > SearchSeconds * 5f)
            State = PatrolPoints.Count > 0 ? KitEnemyState.Patrol : KitEnemyState.Idle;
    }

    private Vector3 Patrol()
    {
        if (PatrolPoints.Count == 0) { State = KitEnemyState.Idle; return Vector3.Zero; }
        var target = PatrolPoints[_patrolIndex % PatrolPoints.Count];
        if (Flat(target - Transform.Position).Length() < 0.6f) _patrolIndex = (_patrolIndex + 1) % PatrolPoints.Count;
        return Approach(target, WalkSpeed, 0.3f);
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
            if (_lostFor > 10f) State = KitEnemyState.Alert;
            return Approach(LastKnownPlayerPosition, RunSpeed, 2f);
        }
        _seenFor += dt;
        Face(player.Transform.Position, dt);
        if (_seenFor >= ReactionTime && distance <= AttackRange) Shoot(player);
        return distance > PreferredRange ? Approach(player.Transform.Position, _burstLeft > 0 ? WalkSpeed : RunSpeed, PreferredRange) : Vector3.Zero;
    }

    private Vector3 TakeCover(float dt)
    {
        var to = Flat(_coverPoint - Transform.Position);
        _coverRun += dt;
        // A spot that cannot be reached in a few seconds is given up.
        if (to.Length() > 0.25f && _coverRun < 5f) return Approach(_coverPoint, RunSpeed, 0.2f);
        IsCrouching = true;
        _coverTimer -= dt;
        if (_coverTimer <= 0)
        {
            State = KitEnemyState.Attack;
            _seenFor = ReactionTime * 0.5f;
        }
        return Vector3.Zero;
    }

    private void Shoot(KitPlayer player)
    {
        if (Time.Time < _nextShot) return;
        if (_burstLeft <= 0)
        {
            _burstLeft = BurstShots;
        }
        _burstLeft--;
        _nextShot = Time.Time + (_burstLeft > 0 ? ShotInterval : BurstPause * World.Random.Range(0.7f, 1.4f));
        ShotsFired++;

        var from = Muzzle?.Position ?? EyePosition;
        var target = player.Transform.Position + new Vector3(0, 1.2f, 0);
        float distance = Vector3.Distance(from, target);
        float chance = HitChance * Math.Clamp(10f / MathF.Max(distance, 1f), 0.25f, 1.5f);
        if (player.GetComponent<KitMover>() is { IsCrouching: true }) chance *= 0.7f;
        var aim = Vector3.Normalize(target - from);
        Vector3 dir;
        if (World.Random.Value < chance) dir = KitAim.Scatter(World.Random, aim, Vector3.UnitY, Vector3.Cross(aim, Vector3.UnitY), 0.3f);
        else
        {
            // A miss passes close by: outside the player's body but near enough to be seen and heard.
            float missAngle = MathF.Atan2(0.6f + World.Random.Value, distance) * Angles.Rad2Deg;
            var side = Vector3.Normalize(Vector3.Cross(aim, Vector3.UnitY));
            float around = World.Random.Range(0f, MathF.PI * 2f);
            var offset = (side * MathF.Cos(around) + Vector3.UnitY * MathF.Sin(around)) * MathF.Tan(missAngle * Angles.Deg2Rad);
            dir = Vector3.Normalize(aim + offset);
        }
        var end = from + dir * AttackRange * 1.5f;
        if (World.Physics.Raycast(from, dir, out var hit, AttackRange * 1.5f, KitLayers.EnemyShots, false, c => !IsOwn(c)))
        {
            end = hit.Point;
            KitDamage.Deal(hit.Collider, ShotDamage, dir, from, Transform, false, false);
            if (hit.Collider.Object.GetComponentInParent<KitPlayer>() == null)
                KitEffects.Impact(World, hit.Point, hit.Normal, new Engine.Rendering.Color(200, 190, 160));
        }
        KitEffects.Tracer(World, from, end, new Engine.Rendering.Color(255, 210, 120));
        Play(ShotClip);
        if (MuzzleFlash != null)
        {
            MuzzleFlash.SetActive(true);
            _flashTimer = 0.05f;
        }
    }

    private bool CanSee(KitPlayer player)
    {
        var eye = EyePosition;
        var target = player.EyePosition;
        var to = target - eye;
        float d = to.Length();
        if (d > SightRange) return false;
        bool aware = State is KitEnemyState.Attack or KitEnemyState.Cover or KitEnemyState.Alert;
        if (!aware && d > 2f)
        {
            var fwd = Flat(Transform.Forward);
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(Flat(to) + new Vector3(1e-5f, 0, 0)), Vector3.Normalize(fwd)), -1f, 1f)) * Angles.Rad2Deg;
            if (angle > SightAngle * 0.5f) return false;
        }
        return !World.Physics.Linecast(eye, target, out _, KitLayers.Sight, false, c => !IsOwn(c));
    }

    private bool TryFindCover(out Vector3 cover)
    {
        cover = default;
        var player = PlayerWeapons?.Player;
        if (player == null) return false;
        var threat = player.EyePosition;
        var here = Transform.Position;
        float best = float.MaxValue;
        for (int ring = 1; ring <= 3; ring++)
        {
            float radius = 2f + ring * 2f;
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                var p = here + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
                var chest = p + new Vector3(0, 0.9f, 0);
                if (World.Physics.CheckSphere(chest, 0.45f, KitLayers.Sight, false, c => !IsOwn(c))) continue;
                if (World.Physics.Linecast(here + new Vector3(0, 0.9f, 0), chest, out _, KitLayers.Sight, false, c => !IsOwn(c))) continue;
                if (!Hidden(p, threat)) continue;
                float score = radius + MathF.Max(0f, 6f - Vector3.Distance(p, player.Transform.Position)) * 3f;
                if (score < best) { best = score; cover = p; }
            }
            if (best < float.MaxValue) return true;
        }
        return false;
    }

    /// <summary>Out of view from the threat at crouching height, with some room to either side.</summary>
    private bool Hidden(Vector3 spot, Vector3 threat)
    {
        var side = Vector3.Cross(Vector3.Normalize(Flat(threat - spot) + new Vector3(1e-5f, 0, 0)), Vector3.UnitY) * 0.7f;
        foreach (var p in new[] { spot, spot + side, spot - side })
            if (!World.Physics.Linecast(p + new Vector3(0, 1.0f, 0), threat, out _, KitLayers.Sight, false, c => !IsOwn(c))) return false;
        return true;
    }

    private Vector3 Approach(Vector3 target, float speed, float stopDistance)
    {
        var to = Flat(target - Transform.Position);
        float d = to.Length();
        if (d <= stopDistance) return Vector3.Zero;
        // A post above the ground (a tower, a roof) has no way down: hold it rather than step off.
        if (OnRaisedPost()) return Vector3.Zero;
        var way = Flat(NextWaypoint(target) - Transform.Position);
        float w = way.Length();
        return w > 0.05f ? way / w * speed : to / d * speed;
    }

    /// <summary>The point to head for on the way to the target: the target itself when the way is straight.</summary>
    private Vector3 NextWaypoint(Vector3 target)
    {
        var here = Transform.Position;
        var nav = Navigation();
        if (nav == null) return target;
        bool goalMoved = !_hasPlan || Vector3.DistanceSquared(Flat(target), Flat(_pathGoal)) > 1f;
        // A straight walk is checked again at every chance (cheap); a way walked to its end only now and then,
        // as the same search would find the same end.
        bool again = _walksStraight || (_pathIndex >= _path.Count && Time.Time >= _plannedAt + RetrySeconds);
        if (Time.Time >= _nextPlan && (goalMoved || again))
        {
            _nextPlan = Time.Time + PlanInterval;
            _plannedAt = Time.Time;
            _hasPlan = true;
            _pathGoal = target;
            _pathIndex = 0;
            _walksStraight = nav.CanWalkStraight(here, target);
            if (_walksStraight) _path.Clear();
            else nav.FindPath(here, target, _path);
        }
        while (_pathIndex < _path.Count && Flat(_path[_pathIndex] - here).LengthSquared() < 0.36f) _pathIndex++;
        return _pathIndex < _path.Count ? _path[_pathIndex] : target;
    }

    /// <summary>The level's grid while the enemy walks on its ground.</summary>
    private KitNavGrid Navigation() => UseNavigation && Mover != null && !OnRaisedPost() ? KitNavGrid.For(this) : null;

    private bool OnRaisedPost() => UseNavigation && Mover != null && Transform.Position.Y - KitNavGrid.For(this).FloorY > 1f;

    private void Walk(Vector3 velocity, float dt)
    {
        velocity = AvoidObstacles(velocity, dt);
        if (velocity.LengthSquared() > 1e-4f && State != KitEnemyState.Attack) Face(Transform.Position + velocity, dt);
        MoveAmount = velocity.Length() / MathF.Max(RunSpeed, 0.01f);
        if (Mover == null)
        {
            Transform.Position += velocity * dt;
            return;
        }
        _verticalSpeed = Mover.IsGrounded ? -2f : _verticalSpeed - 18f * dt;
        Mover.Move(new Vector3(velocity.X, _verticalSpeed, velocity.Z) * dt);
    }

    /// <summary>Blocked for a moment while trying to walk: side-step along the obstacle for a while.</summary>
    private Vector3 AvoidObstacles(Vector3 velocity, float dt)
    {
        float wanted = velocity.Length();
        if (wanted < 0.1f || Mover == null) { _blockedFor = 0; return velocity; }
        if (_detourFor > 0)
        {
            _detourFor -= dt;
            return Vector3.Normalize(velocity + _detour * 1.5f) * wanted;
        }
        float made = Flat(Mover.LastDisplacement).Length() / dt;
        _blockedFor = made < wanted * 0.3f ? _blockedFor + dt : 0f;
        if (_blockedFor < 0.35f) return velocity;
        _blockedFor = 0;
        _detourFor = 1.2f;
        var side = Vector3.Normalize(Vector3.Cross(velocity, Vector3.UnitY));
        _detour = World.Random.Value < 0.5f ? side : -side;
        return Vector3.Normalize(velocity + _detour * 1.5f) * wanted;
    }

    private void Face(Vector3 point, float dt)
    {
        var to = Flat(point - Transform.Position);
        if (to.LengthSquared() < 1e-6f) return;
        float current = Angles.YawOf(Transform.Forward);
        float wanted = Angles.YawOf(to);
        float yaw = current + Math.Clamp(Angles.Delta(current, wanted), -TurnSpeed * dt, TurnSpeed * dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.Deg2Rad);
    }

    private IEnumerator Fall(Vector3 hitDirection)
    {
        var flat = Flat(hitDirection);
        if (flat.LengthSquared() < 1e-6f) flat = -Flat(Transform.Forward);
        flat = Vector3.Normalize(flat);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
        var start = Transform.Rotation;
        const float seconds = 0.7f;
        float t = 0;
        while (t < seconds)
        {
            t += Time.DeltaTime;
            float k = Math.Clamp(t / seconds, 0f, 1f);
            float angle = 88f * k * k * Angles.Deg2Rad;
            Transform.Rotation = Quaternion.Concatenate(start, Quaternion.CreateFromAxisAngle(axis, angle));
            yield return null;
        }
    }

    private void Spawn()
    {
        RecordSpawn();
        Transform.Position = SpawnPosition;
        Transform.Rotation = _spawnRotation;
        State = PatrolPoints.Count > 0 ? KitEnemyState.Patrol : KitEnemyState.Idle;
        _patrolIndex = 0;
        _burstLeft = 0;
        _seenFor = 0;
        _lostFor = 0;
        _searchFor = 0;
        _path.Clear();
        _pathIndex = 0;
        _nextPlan = 0;
        _hasPlan = false;
        _verticalSpeed = 0;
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

    private bool IsOwn(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent) if (t == Transform) return true;
        return false;
    }

    private Vector3 EyePosition => Eyes?.Position ?? Transform.Position + new Vector3(0, 1.6f, 0);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private void Play(AudioClip clip)
    {
        if (clip != null) _audio?.PlayOneShot(clip);
    }
}
