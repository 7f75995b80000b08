/*
 * Works out how far a character capsule gets along a requested motion. Move slides horizontally
 * first, retries over a ledge through TryStepUp if a side blocked a grounded mover, then slides
 * vertically. Slide cuts each path into substeps and PushOut clears the overlaps after each one.
 * They pass along a trial position and leave the transform alone until Move writes the result. The
 * fields hold the current move's mover and starting shape, so one solver handles one move at a
 * time.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Moves capsules through the solids: small substeps, each followed by pushing out of what it entered.</summary>
internal sealed class MoverSolver
{
    private const int PushIterations = 4;
    /// <summary>
    /// Shallower overlaps count as no contact: they neither push nor set a flag.
    /// </summary>
    private const float MinPush = 1e-5f;

    private readonly PhysicsWorld _physics;
    // Room for a crowded spot's candidates, so a fight does not grow it.
    private readonly List<Collider> _candidates = new(256);

    private CharacterMover _mover;
    private WorldShape _base;
    private Vector3 _baseOrigin;

    public MoverSolver(PhysicsWorld physics) => _physics = physics;

    public MoveFlags Move(CharacterMover mover, Vector3 motion)
    {
        _physics.Sync();
        _mover = mover;
        _physics.Refresh(mover);
        // Trial shapes are this snapshot shifted by p - _baseOrigin, so it must be taken together
        // with the origin.
        _base = mover.Shape;
        _baseOrigin = mover.Transform.Position;
        var start = _baseOrigin;
        // A surface is ground when its normal's Y reaches this value: a 50 degree limit gives
        // about 0.643.
        float cosSlope = MathF.Cos(mover.SlopeLimit * Angles.Deg2Rad);
        // Read before the result overwrites it; a mover that was airborne does not climb ledges.
        bool wasGrounded = mover.IsGrounded;

        var vertical = new Vector3(0, motion.Y, 0);
        var horizontal = motion - vertical;
        var flags = MoveFlags.None;
        var ground = Vector3.UnitY;

        var p = Slide(start, horizontal, cosSlope, false, ref flags, ref ground);
        if ((flags & MoveFlags.Sides) != 0 && wasGrounded && mover.StepOffset > 0)
            p = TryStepUp(start, p, horizontal, cosSlope, ref flags, ref ground);
        p = Slide(p, vertical, cosSlope, true, ref flags, ref ground);

        mover.Transform.Position = p;
        _physics.Refresh(mover);
        mover.Flags = flags;
        mover.IsGrounded = (flags & MoveFlags.Below) != 0;
        mover.GroundNormal = mover.IsGrounded ? ground : Vector3.UnitY;
        mover.LastDisplacement = p - start;
        _mover = null;
        return flags;
    }

    private Vector3 TryStepUp(Vector3 start, Vector3 blocked, Vector3 horizontal, float cosSlope, ref MoveFlags flags, ref Vector3 ground)
    {
        float wanted = horizontal.Length();
        if (wanted < 1e-5f) return blocked;
        var dir = horizontal / wanted;
        // Progress counts only along the wanted direction, so sliding sideways along a wall is not
        // progress. At 95% or more no step is tried.
        float made = Vector3.Dot(blocked - start, dir);
        if (made >= wanted * 0.95f) return blocked;

        // Local copies keep a failed attempt from changing the caller's flags and ground.
        var stepFlags = MoveFlags.None;
        var stepGround = ground;
        float rise = _mover.StepOffset;
        var up = Slide(start, new Vector3(0, rise, 0), cosSlope, true, ref stepFlags, ref stepGround);
        var across = Slide(up, horizontal, cosSlope, false, ref stepFlags, ref stepGround);
        // Only contacts of the descent may prove a landing, so those of the rise and crossing are
        // dropped.
        stepFlags = MoveFlags.None;
        // Descends by the height really gained plus 0.01 to reach the surface: a ceiling that
        // stops the rise at 0.25 gives a descent of 0.26.
        var down = Slide(across, new Vector3(0, -(up.Y - start.Y) - 0.01f, 0), cosSlope, true, ref stepFlags, ref stepGround, stepping: true);
        float madeStepping = Vector3.Dot(down - start, dir);
        // The step is kept only if it lands on something and gets further than the plain slide
        // did.
        if ((stepFlags & MoveFlags.Below) == 0 || madeStepping <= made + 1e-3f) return blocked;
        flags = (flags & ~MoveFlags.Sides) | MoveFlags.Below;
        ground = stepGround;
        return down;
    }

    private Vector3 Slide(Vector3 p, Vector3 delta, float cosSlope, bool vertical, ref MoveFlags flags, ref Vector3 ground, bool stepping = false)
    {
        float len = delta.Length();
        // Substeps are at most half a radius until the cap of 64: radius 0.5 and length 1 give 4.
        // Zero motion still gets one, so existing overlaps are resolved.
        int steps = Math.Clamp((int)MathF.Ceiling(len / MathF.Max(_base.Radius * 0.5f, 0.01f)), 1, 64);
        var step = delta / steps;
        for (int i = 0; i < steps; i++)
        {
            p += step;
            // PushOut also trims step, so the remaining substeps follow the surface instead of
            // pressing into it.
            p = PushOut(p, ref step, cosSlope, vertical, stepping, ref flags, ref ground);
        }
        return p;
    }

    private Vector3 PushOut(Vector3 p, ref Vector3 step, float cosSlope, bool vertical, bool stepping, ref MoveFlags flags, ref Vector3 ground)
    {
        // One search per substep: the pushes below move the capsule by far less than the margin.
        const float margin = 0.25f;
        var first = _base.Translated(p - _baseOrigin);
        _physics.Candidates(first.Min - new Vector3(margin), first.Max + new Vector3(margin), _candidates);
        for (int iter = 0; iter < PushIterations; iter++)
        {
            var shape = _base.Translated(p - _baseOrigin);
            bool pushed = false;
            foreach (var other in _candidates)
            {
                if (other.IsTrigger || !WorldShape.BoundsOverlap(shape, other.Shape, 0f)) continue;
                if (!_physics.CanCollide(_mover, other)) continue;
                if (!ShapeMath.Touch(shape, other.Shape, 0f, out var c) || c.Depth <= MinPush) continue;
                var n = c.Normal;
                if (stepping && n.Y > 0.05f && c.Point.Y <= shape.Min.Y + _mover.StepOffset + 0.01f)
                {
                    // Coming down onto a ledge within step height: the ledge carries the mover, round bottom and all.
                    flags |= MoveFlags.Below;
                    ground = Vector3.UnitY;
                    // Dividing by n.Y turns depth along the normal into height: depth 0.1 with n.Y
                    // 0.5 lifts by 0.2.
                    p.Y += MathF.Min(c.Depth / n.Y, _mover.StepOffset);
                }
                else if (n.Y >= cosSlope)
                {
                    flags |= MoveFlags.Below;
                    ground = n;
                    // Straight up on walkable ground, so standing on a slope does not creep sideways.
                    if (vertical) p.Y += MathF.Min(c.Depth / n.Y, c.Depth * 3f);
                    else p += n * c.Depth;
                }
                else
                {
                    // Slopes too steep to stand on count as Sides, which can trigger a step
                    // attempt.
                    flags |= n.Y <= -0.7f ? MoveFlags.Above : MoveFlags.Sides;
                    p += n * c.Depth;
                }
                float into = Vector3.Dot(step, n);
                // Removes only the part heading into the surface: step (0.2, 0, 0.1) against
                // normal (-1, 0, 0) leaves (0, 0, 0.1).
                if (into < 0) step -= into * n;
                shape = _base.Translated(p - _baseOrigin);
                pushed = true;
            }
            if (!pushed) break;
        }
        return p;
    }
}
