namespace Engine.Physics;

/// <summary>
/// Finds which colliders touch each step and raises the enter callbacks for pairs that did not touch the step
/// before: trigger-enter when either is a trigger, collision-enter between solids.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Extra gap a touching pair may open before it counts as separated (no flicker at rest).</summary>
    private const float Hysteresis = 0.02f;

    private readonly PhysicsWorld _physics;
    private readonly List<Collider> _candidates = new();
    private readonly List<Pending> _pending = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _touchingNow = new();

    private struct Pending
    {
        public Collider A, B;
        public bool Trigger;
        public Contact Contact;
    }

    public ContactTracker(PhysicsWorld physics) => _physics = physics;

    public void Step()
    {
        _touchingNow.Clear();
        _pending.Clear();
        var colliders = _physics.Colliders;
        float skin = _physics.ContactOffset;
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.IsDynamic) continue;
            ref readonly var sa = ref a.Shape;
            _physics.Candidates(sa.Min - new System.Numerics.Vector3(skin + Hysteresis), sa.Max + new System.Numerics.Vector3(skin + Hysteresis), _candidates);
            foreach (var b in _candidates)
            {
                if (b == a || (b.IsDynamic && b.Id < a.Id)) continue;
                bool trigger = a.IsTrigger || b.IsTrigger;
                if (a.IsTrigger && b.IsTrigger) continue;
                if (!_physics.CanCollide(a, b)) continue;
                long key = PhysicsWorld.PairKey(a, b);
                bool was = _touching.Contains(key);
                float margin = (trigger ? 0f : skin) + (was ? Hysteresis : 0f);
                if (!WorldShape.BoundsOverlap(sa, b.Shape, margin)) continue;
                if (!ShapeMath.Touch(sa, b.Shape, margin, out var contact)) continue;
                _touchingNow.Add(key);
                if (!was) _pending.Add(new Pending { A = a, B = b, Trigger = trigger, Contact = contact });
            }
        }
        (_touching, _touchingNow) = (_touchingNow, _touching);
        foreach (var p in _pending) Dispatch(p);
    }

    /// <summary>A collider left the world: its pairs end, so coming back inside counts as a new entry.</summary>
    public void Forget(Collider c)
    {
        if (c.Id == 0 || _touching.Count == 0) return;
        _touching.RemoveWhere(k => (int)(k >> 32) == c.Id || (int)k == c.Id);
    }

    private void Dispatch(Pending p)
    {
        // A callback earlier in this step may have switched either side off.
        if (p.A.Index < 0 || p.B.Index < 0) return;
        if (p.Trigger)
        {
            Deliver(p.A, p.B, null);
            Deliver(p.B, p.A, null);
            return;
        }
        var relative = (p.A.Body?.Velocity ?? default) - (p.B.Body?.Velocity ?? default);
        Deliver(p.A, p.B, new Collision { Own = p.A, Collider = p.B, Point = p.Contact.Point, Normal = p.Contact.Normal, RelativeVelocity = relative });
        Deliver(p.B, p.A, new Collision { Own = p.B, Collider = p.A, Point = p.Contact.Point, Normal = -p.Contact.Normal, RelativeVelocity = -relative });
    }

    /// <summary>Calls the receiver's object, and the object of its rigid body when that is another one.</summary>
    private void Deliver(Collider own, Collider other, Collision collision)
    {
        DeliverTo(own.Object, other, collision);
        var bodyObject = own.Body?.Object;
        if (bodyObject != null && bodyObject != own.Object) DeliverTo(bodyObject, other, collision);
    }

    private void DeliverTo(SceneObject target, Collider other, Collision collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Enabled || !c.EnableCalled || c.IsDestroyed) continue;
            try
            {
                if (collision == null) { if (c.Hooks.Trigger) c.OnTriggerEnter(other); }
                else if (c.Hooks.Collision) c.OnCollisionEnter(collision);
            }
            catch (Exception e)
            {
                _physics.World.Log.Error($"{c.GetType().Name} on '{target.Name}' failed: {e}");
            }
        }
    }
}
