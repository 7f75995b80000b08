using System.Numerics;
using Engine;
using Engine.Physics;
using static Kit.KitEnemyParts;

namespace Kit;

/// <summary>An enemy's way to a goal: round walls on the level's walkable grid, or straight when nothing is in between.</summary>
public sealed class KitEnemyPathing : Component
{
    /// <summary>Walk round walls on the level's walkable grid instead of straight at the goal.</summary>
    public bool UseNavigation = true;
    /// <summary>Least seconds between two path searches.</summary>
    public float PlanInterval = 0.3f;
    /// <summary>Seconds before a way walked to its end is searched again for the same goal.</summary>
    public float RetrySeconds = 1.5f;
    /// <summary>A goal that moves further than this is searched again.</summary>
    public float GoalMoveDistance = 1f;
    /// <summary>A waypoint this close counts as reached.</summary>
    public float WaypointReach = 0.6f;
    /// <summary>Standing this far above the grid's floor, the enemy is on a raised post (a tower, a roof) with no way down.</summary>
    public float RaisedPostHeight = 1f;

    // Room for a long way round, so the first long path of a fight does not grow it.
    private readonly List<Vector3> _path = new(32);
    private int _pathIndex;
    private Vector3 _pathGoal;
    private double _nextPlan;
    private double _plannedAt;
    private bool _hasPlan;
    private bool _walksStraight;
    private CharacterMover _mover;
    private bool _moverLooked;

    private CharacterMover Mover
    {
        get
        {
            if (!_moverLooked) { _mover = GetComponent<CharacterMover>(); _moverLooked = true; }
            return _mover;
        }
    }

    /// <summary>Forgets the way (on a fresh spawn).</summary>
    public void Forget()
    {
        _path.Clear();
        _pathIndex = 0;
        _nextPlan = 0;
        _hasPlan = false;
    }

    /// <summary>The velocity toward the target at the speed, along the way; zero within the stop distance.</summary>
    public Vector3 Toward(Vector3 target, float speed, float stopDistance)
    {
        var to = Flat(target - Transform.Position);
        float d = to.Length();
        if (d <= stopDistance) return Vector3.Zero;
        // A post above the ground has no way down: hold it rather than step off.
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
        bool goalMoved = !_hasPlan || Vector3.DistanceSquared(Flat(target), Flat(_pathGoal)) > GoalMoveDistance * GoalMoveDistance;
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
        while (_pathIndex < _path.Count && Flat(_path[_pathIndex] - here).LengthSquared() < WaypointReach * WaypointReach) _pathIndex++;
        return _pathIndex < _path.Count ? _path[_pathIndex] : target;
    }

    /// <summary>The level's grid while the enemy walks on its ground.</summary>
    private KitNavGrid Navigation() => UseNavigation && Mover != null && !OnRaisedPost() ? KitNavGrid.For(this) : null;

    private bool OnRaisedPost() => UseNavigation && Mover != null && Transform.Position.Y - KitNavGrid.For(this).FloorY > RaisedPostHeight;
}
