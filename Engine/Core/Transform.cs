/*
 * Holds a scene object's place in the tree and its local pose, and works out world-space values on
 * demand. The local setters all end in MarkDirty, which invalidates the whole subtree, raises
 * Version and tells the physics; WorldMatrix is rebuilt only when next read, pulling in stale
 * ancestors on the way. World-space setters convert through the parent and then use the local
 * setters. SetParent keeps the parent link, the child lists and the world's root list in step.
 */
using System.Numerics;

namespace Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent, with cached world matrices.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }
    public Transform Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    /// <summary>Changes whenever this transform or an ancestor moves; lets the physics skip unmoved colliders.</summary>
    public int Version { get; private set; }
    /// <summary>Colliders of this object registered with the physics, which hears of every move of this transform.</summary>
    internal int PhysicsColliders;
    /// <summary>
    /// Set by MarkDirty when it reports a move; while it stays set, further moves are not reported
    /// again.
    /// </summary>
    internal bool PhysicsQueued;
    public int SiblingIndex => Parent == null ? Object.World.RootIndexOf(Object) : Parent._children.IndexOf(this);

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized on entry, so the matrix and the conversions below can rely on a pure rotation.
    /// </summary>
    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(_localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    /// <summary>
    /// Vectors are rows here, so the leftmost factor applies first: scale, then rotation, then
    /// translation.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                // Reading the parent's WorldMatrix refreshes any stale ancestors first. With no
                // rotation or scale, local x 1 under a parent at x 10 gives world x 11.
                _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get { var m = WorldMatrix; return new Vector3(m.M41, m.M42, m.M43); }
        // Under an unrotated parent at x 10 with scale 2, setting world x 14 stores local x 2.
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Composed from quaternions up the chain rather than extracted from the matrix, so scale
        // cannot distort it. It is not cached: each read walks to the root.
        get => Parent == null ? _localRotation : Compose(Parent.Rotation, _localRotation);
        set => LocalRotation = Parent == null ? value : Relative(Parent.Rotation, value);
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it is only approximate when a turned
    /// child sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// A matrix with a zero scale has no inverse; the result is then the plain world offset, with
    /// rotation and scale ignored.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world - Position;

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// A local delta is turned by the rotation but not scaled; otherwise it runs along the world
    /// axes, not the parent's.
    /// </summary>
    public void Translate(Vector3 delta, bool local = true) =>
        Position += local ? TransformDirection(delta) : delta;

    /// <summary>Turns about the world up axis by the given degrees (positive turns left).</summary>
    public void RotateYaw(float degrees) =>
        Rotation = Compose(Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Angles.Deg2Rad), Rotation);

    /// <summary>Points forward (-Z) at the target, keeping the given up direction.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        // A target at this very position yields null and leaves the rotation as it was.
        if (LookRotation(target - Position, up) is Quaternion look) Rotation = look;
    }

    /// <summary>The rotation whose forward (-Z) runs along the direction with the given up (world up by default); null for a zero direction.</summary>
    public static Quaternion? LookRotation(Vector3 direction, Vector3? up = null)
    {
        // Shorter than about 1e-6, where normalizing would be meaningless.
        if (direction.LengthSquared() < 1e-12f) return null;
        var dir = Vector3.Normalize(direction);
        var u = up ?? Vector3.UnitY;
        // Within about 0.8 degrees of the up axis the cross product below nearly vanishes, so Z
        // replaces it. Looking straight down with the default up gives a dot of -1 and lands here.
        if (MathF.Abs(Vector3.Dot(dir, Vector3.Normalize(u))) > 0.9999f) u = Vector3.UnitZ;
        // Basis with -Z along dir.
        var back = -dir;
        var right = Vector3.Normalize(Vector3.Cross(u, back));
        var realUp = Vector3.Cross(back, right);
        // Rows are the images of the X, Y and Z axes. Direction (0,0,-1) gives back +Z, right +X
        // and up +Y: the identity.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            realUp.X, realUp.Y, realUp.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// By default the local values stay, so the object moves with its new parent; keepWorldPosition
    /// restores world position and rotation, but not scale.
    /// </summary>
    public void SetParent(Transform parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so self-parenting is caught too, and runs before any
        // change, so a throw leaves the tree intact.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant.");
        // Read before the switch, because both getters go through Parent.
        var worldPos = Position;
        var worldRot = Rotation;
        if (Parent != null) Parent._children.Remove(this);
        else Object.World.RemoveRoot(Object);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else Object.World.AddRoot(Object);
        // Cached matrices in this subtree were built on the old parent.
        MarkDirty();
        if (keepWorldPosition)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        Object.RefreshActiveInHierarchy();
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Button").</summary>
    public Transform Find(string path)
    {
        // Walked segment by segment without splitting: animations look their limbs up every frame.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform next = null;
            foreach (var c in current._children)
                if (part.SequenceEqual(c.Object.Name)) { next = c; break; }
            // No backtracking: the first child with a matching name is followed, even if a later
            // namesake holds the rest of the path.
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Object.Name == name) return c;
            // Each branch is searched to the bottom before the next sibling; this transform itself
            // is never tested.
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    internal void DetachForDestroy()
    {
        // World.DestroyNow keeps taking the first child, so this removal is what brings up the
        // next one. Roots are taken off the world's list there instead.
        if (Parent != null) Parent._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        _dirty = true;
        Version++;
        if (PhysicsColliders > 0 && !PhysicsQueued)
        {
            PhysicsQueued = true;
            Object.World.Physics?.NoteMoved(this);
        }
        // Recurses even into children already dirty, since their Version must change and their
        // colliders be reported for this move too.
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>
    /// Concatenate applies its first argument first: the local turn, then the parent's. Relative
    /// undoes the parent's turn, so composing its result with the same parent gives the world
    /// rotation back.
    /// </summary>
    private static Quaternion Compose(Quaternion parent, Quaternion local) => Quaternion.Normalize(Quaternion.Concatenate(local, parent));
    private static Quaternion Relative(Quaternion parent, Quaternion world) => Quaternion.Normalize(Quaternion.Concatenate(world, Quaternion.Inverse(parent)));
}
