/*
 * Holds an object's components and its active state, and tells the world when either changes. A
 * component is attached, set up by the caller and then announced to the world. ActiveInHierarchy
 * is a cached result of the object's own flag, its parent's cached state and destruction, so a
 * change has to be pushed down the tree by RefreshActiveInHierarchy. Lookups skip destroyed
 * components, which stay in the list until RemoveDestroyedComponents runs.
 */
using System.Numerics;

namespace Engine;

/// <summary>A named object in a scene: a transform, a tag, an active flag and a list of components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Physics layer (0..31) used by raycast and overlap filters.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Starts true whatever the parent's state; it is only corrected when RefreshActiveInHierarchy
    /// runs.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;
    /// <summary>True from the moment Destroy is requested; the object leaves the world at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }
    public bool KeptAcrossLoads { get; private set; }
    internal bool Awakened { get; set; }
    internal long CreationOrder { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>(Action<T> init = null) where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        // Runs after Attach, so it can use the component's Object and World, and before the world
        // hears of the component, so the values it sets are in place by then.
        init?.Invoke(c);
        World.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree, so the search need not go below it.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Depth first: the first child's whole subtree is searched before the second child is
        // looked at.
        for (int ci = 0; ci < Transform.ChildCount; ci++)
        {
            var found = Transform.GetChild(ci).Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself, and looks at ancestors whether they are active or not.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // Under an inactive parent only the own flag changes: switching a child on there notifies
        // nobody, and it comes on when the parent does.
        RefreshActiveInHierarchy();
    }

    public void Destroy() => World.Destroy(this);

    /// <summary>Keeps this root object alive when another scene is loaded.</summary>
    public void KeepAcrossLoads()
    {
        // Only a root can be kept, so a child is first detached from its parent.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        KeptAcrossLoads = true;
    }

    /// <summary>Calls a public method by name on every component of this object (no argument or one string).</summary>
    public bool SendMessage(string method, string argument = null) => MessageDispatcher.Send(this, method, argument);

    public SceneObject CreateChild(string name, Vector3? localPosition = null)
    {
        var child = World.CreateObject(name, this);
        if (localPosition.HasValue) child.Transform.LocalPosition = localPosition.Value;
        return child;
    }

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        bool parentActive = Transform.Parent == null || Transform.Parent.Object.ActiveInHierarchy;
        // Reads the parent's cached flag, so a parent must be refreshed before its children.
        bool now = _activeSelf && parentActive && !IsDestroyed;
        // An unchanged result ends the walk here, since the children depend on nothing else above
        // them. A child with its own flag off thus stops the change from reaching its subtree.
        if (now == ActiveInHierarchy)
        {
            return;
        }
        // Set before the world and the children are told, because both may read the new value.
        ActiveInHierarchy = now;
        World.OnActiveChanged(this, now);
        for (int ci = 0; ci < Transform.ChildCount; ci++)
        {
            var child = Transform.GetChild(ci);
            child.Object.RefreshActiveInHierarchy();
        }
    }

    internal void RemoveDestroyedComponents() => _components.RemoveAll(c => c.IsDestroyed);

    /// <summary>
    /// Appends to one shared list, so a deep tree needs no list per level. An object's own
    /// components come before those of its children.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        for (int ci = 0; ci < Transform.ChildCount; ci++)
        {
            var child = Transform.GetChild(ci);
            child.Object.CollectInChildren(list, includeInactive);
        }
    }
}
