using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Finds which colliders touch each step and raises the enter callbacks for pairs that did not touch the step
/// before: trigger-enter when either is a trigger, collision-enter between solids. Movers and free bodies look
/// around themselves every step; kinematic bodies only look for each other, and only when one of them moved.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Extra gap a touching pair may open before it counts as separated (no flicker at rest).</summary>
    private const float Hysteresis = 0.02f;

    private readonly PhysicsWorld _physics;
    // Room for a crowded spot's candidates, so a fight does not grow it.
    private readonly List<Collider> _candidates = new(256);
    private readonly List<Pending> _pending = new();
    private readonly List<long> _gone = new(16);
    // Room for a crowded level's touching pairs (an airfield's vehicles and crates), so a fight does not grow them.
    private Dictionary<long, (Collider a, Collider b)> _touching = new(512);
    private Dictionary<long, (Collider a, Collider b)> _touchingNow = new(512);

    private struct Pending
    {
        public Collider A, B;
        public bool Trigger;
        public Contact Contact;
    }

    public ContactTracker(PhysicsWorld physics) => _physics = physics;

    public void Step(int stamp)
    {
        _touchingNow.Clear();
        _pending.Clear();
        // Pairs without a mover or free body keep their contact while neither side moves.
        foreach (var (key, pair) in _touching)
            if (!IsActive(pair.a) && !IsActive(pair.b) && pair.a.MovedStamp != stamp && pair.b.MovedStamp != stamp)
                _touchingNow[key] = pair;

        var colliders = _physics.Colliders;
        float skin = _physics.ContactOffset;
        var reach = new Vector3(skin + Hysteresis);
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (!a.IsDynamic) continue;
            bool kinematic = IsKinematic(a);
            if (kinematic && a.MovedStamp != stamp) continue;
            ref readonly var sa = ref a.Shape;
            _physics.Candidates(sa.Min - reach, sa.Max + reach, _candidates);
            foreach (var b in _candidates)
            {
                if (b == a) continue;
                if (kinematic)
                {
                    // Movers and free bodies find kinematic ones themselves; a kinematic body reports triggers and
                    // other kinematic bodies (not plain solids); pairs of two moved ones are taken once.
                    if (IsActive(b)) continue;
                    bool kinematicOther = IsKinematic(b);
                    if (!kinematicOther && !a.IsTrigger && !b.IsTrigger) continue;
                    if (kinematicOther && b.MovedStamp == stamp && b.Id < a.Id) continue;
                }
                else if (IsActive(b) && b.Id < a.Id) continue;
                if (a.IsTrigger && b.IsTrigger) continue;
                if (!WorldShape.BoundsOverlap(sa, b.Shape, skin + Hysteresis)) continue;
                bool trigger = a.IsTrigger || b.IsTrigger;
                if (!_physics.CanCollide(a, b)) continue;
                long key = PhysicsWorld.PairKey(a, b);
                bool was = _touching.ContainsKey(key);
                float margin = (trigger ? 0f : skin) + (was ? Hysteresis : 0f);
                if (!ShapeMath.Touch(sa, b.Shape, margin, out var contact)) continue;
                _touchingNow[key] = (a, b);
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
        foreach (var (key, pair) in _touching)
            if (pair.a == c || pair.b == c) _gone.Add(key);
        foreach (var k in _gone) _touching.Remove(k);
        _gone.Clear();
    }

    private static bool IsKinematic(Collider c) => c.Body != null && c.Body.IsKinematic && c is not CharacterMover;

    /// <summary>Movers and free bodies: they look for contacts every step.</summary>
    private static bool IsActive(Collider c) => c is CharacterMover || (c.Body != null && !c.Body.IsKinematic);

    private void Dispatch(Pending p)
    {
        // A callback earlier in this step may have switched either side off.
        if (p.A.Index < 0 || p.B.Index < 0) return;
        if (p.Trigger)
        {
            Deliver(p.A, p.B, trigger: true, default);
            Deliver(p.B, p.A, trigger: true, default);
            return;
        }
        var relative = (p.A.Body?.Velocity ?? default) - (p.B.Body?.Velocity ?? default);
        // Most solids that meet have nobody listening: the collision is made only for a side that has.
        if (Listens(p.A))
            Deliver(p.A, p.B, trigger: false, new Collision { Own = p.A, Collider = p.B, Point = p.Contact.Point, Normal = p.Contact.Normal, RelativeVelocity = relative });
        if (Listens(p.B))
            Deliver(p.B, p.A, trigger: false, new Collision { Own = p.B, Collider = p.A, Point = p.Contact.Point, Normal = -p.Contact.Normal, RelativeVelocity = -relative });
    }

    /// <summary>Whether a collision-enter callback would run on the collider's object or on its body's.</summary>
    private static bool Listens(Collider own)
    {
        var bodyObject = own.Body?.Object;
        return HasCollisionCallback(own.Object) || (bodyObject != null && bodyObject != own.Object && HasCollisionCallback(bodyObject));
    }

    private static bool HasCollisionCallback(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Enabled && c.EnableCalled && !c.IsDestroyed && c.Hooks.Collision) return true;
        }
        return false;
    }

    /// <summary>Calls the receiver's object, and the object of its rigid body when that is another one.</summary>
    private void Deliver(Collider own, Collider other, bool trigger, in Collision collision)
    {
        DeliverTo(own.Object, other, trigger, collision);
        var bodyObject = own.Body?.Object;
        if (bodyObject != null && bodyObject != own.Object) DeliverTo(bodyObject, other, trigger, collision);
    }

    private void DeliverTo(SceneObject target, Collider other, bool trigger, in Collision collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var list = target.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Enabled || !c.EnableCalled || c.IsDestroyed) continue;
            try
            {
                if (trigger) { if (c.Hooks.Trigger) c.OnTriggerEnter(other); }
                else if (c.Hooks.Collision) c.OnCollisionEnter(collision);
            }
            catch (Exception e)
            {
                _physics.World.Log.Error($"{c.GetType().Name} on '{target.Name}' failed: {e}");
            }
        }
    }
}
