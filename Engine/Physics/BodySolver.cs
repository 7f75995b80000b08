/*
 * Advances the bodies by one physics step, one at a time in list order. Step integrates a body
 * and, unless it is kinematic, hands it to Resolve, which gathers its solid colliders and asks
 * PhysicsWorld for nearby ones. Respond then changes positions and velocities directly for each
 * overlap found. Both lists are scratch space, overwritten for the next body or search.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Integrates the non-kinematic bodies and pushes them out of the solids they run into.</summary>
internal sealed class BodySolver
{
    private const int Iterations = 3;
    /// <summary>
    /// Overlap up to this depth is ignored, and a push leaves this much behind: depth 0.01 moves
    /// the pair apart by 0.008.
    /// </summary>
    private const float Slop = 0.002f;

    private readonly PhysicsWorld _physics;
    // Room for a crowded spot's candidates, so a fight does not grow it.
    private readonly List<Collider> _candidates = new(256);
    private readonly List<Collider> _own = new();

    public BodySolver(PhysicsWorld physics) => _physics = physics;

    public void Step(float dt)
    {
        var bodies = _physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.IsTouching = false;
            if (body.IsKinematic) { body.Integrate(dt, _physics.Gravity); continue; }
            body.Integrate(dt, _physics.Gravity);
            Resolve(body);
        }
    }

    private void Resolve(Rigidbody body)
    {
        OwnColliders(body);
        if (_own.Count == 0) return;
        // Leaving one solid can press the body into another, so passes repeat until one finds
        // nothing to push.
        for (int iter = 0; iter < Iterations; iter++)
        {
            bool moved = false;
            foreach (var own in _own)
            {
                _physics.Refresh(own);
                _physics.Candidates(own.Shape.Min, own.Shape.Max, _candidates);
                foreach (var other in _candidates)
                {
                    if (other.IsTrigger || other.Body == body || !WorldShape.BoundsOverlap(own.Shape, other.Shape, 0f)) continue;
                    if (!_physics.CanCollide(own, other)) continue;
                    if (!ShapeMath.Touch(own.Shape, other.Shape, 0f, out var contact) || contact.Depth <= Slop) continue;
                    Respond(body, other.Body, contact);
                    // The next candidate must be tested against the moved shape, not the one from
                    // before the push.
                    _physics.Refresh(own);
                    moved = true;
                }
            }
            if (!moved) break;
        }
    }

    private static void Respond(Rigidbody body, Rigidbody other, Contact contact)
    {
        var n = contact.Normal;
        bool shared = other != null && !other.IsKinematic;
        // The lighter side yields more: masses 1 and 3 give share 0.25, so body takes 0.75 of the
        // push and other 0.25. Static and kinematic solids take none.
        float share = shared ? body.Mass / (body.Mass + other.Mass) : 1f;
        float push = contact.Depth - Slop;
        body.Transform.Position += n * (push * (shared ? 1f - share : 1f));
        if (shared) other.Transform.Position -= n * (push * share);
        body.IsTouching = true;

        var relative = body.Velocity - (shared ? other.Velocity : Vector3.Zero);
        float vn = Vector3.Dot(relative, n);
        // The sides are already parting, so only the position is corrected.
        if (vn >= 0) return;
        // Bounciness 0 cancels the approach speed, 1 reverses it in full.
        var impulse = -(1f + body.Bounciness) * vn * n;
        var tangent = relative - vn * n;
        float tangentSpeed = tangent.Length();
        // Friction removes at most the whole sliding speed, so it cannot reverse it; the check
        // also avoids dividing by zero.
        if (tangentSpeed > 1e-6f)
            impulse -= tangent / tangentSpeed * MathF.Min(tangentSpeed, body.Friction * MathF.Abs(vn));
        if (shared)
        {
            body.Velocity += impulse * (1f - share);
            other.Velocity -= impulse * share;
        }
        else body.Velocity += impulse;
        // Contacts do not spin bodies; they calm them so resting bodies settle.
        body.AngularVelocity *= 0.9f;
    }

    private void OwnColliders(Rigidbody body)
    {
        _own.Clear();
        // Index is negative while a collider is not registered.
        foreach (var c in body.Colliders)
            if (!c.IsTrigger && c.Index >= 0) _own.Add(c);
    }
}
