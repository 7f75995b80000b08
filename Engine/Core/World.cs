using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Settings;
using Engine.UI;

namespace Engine;

/// <summary>
/// Everything a running game owns: objects, time, routines, scenes, settings, input, UI, audio and services.
/// The desktop feeds input and frame time and draws; tests drive it headless with <see cref="Step"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<SceneObject> _built = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<Component> _startBatch = new(), _componentDestroyBatch = new();
    private readonly List<SceneObject> _destroyBatch = new();
    private int _buildDepth;
    private long _creationCounter;
    private bool _componentsRemoved;
    private int _destroyedSinceSweep;
    private long _nextSequence;
    // Only what is switched on takes part in the per-frame passes.
    private readonly RunList _updates = new(), _lateUpdates = new(), _fixedUpdates = new();
    private readonly List<SceneObject> _objectsToCompact = new();
    private bool _routinesFinished;

    public World(WorldOptions options = null)
    {
        options ??= new WorldOptions();
        Log.UseClock(() => Time.UnscaledTime);
        DataDirectory = options.DataDirectory;
        if (DataDirectory != null)
        {
            Directory.CreateDirectory(DataDirectory);
            Settings = new SettingsStore(System.IO.Path.Combine(DataDirectory, "settings.json"), Log.Warning);
            Analytics = new FileAnalyticsSink(System.IO.Path.Combine(DataDirectory, "analytics.log"), Log);
        }
        else
        {
            Settings = new SettingsStore();
            Analytics = new FileAnalyticsSink(null, Log);
        }
        Random = new RandomSource(options.RandomSeed);
        Platform = options.Platform ?? new HeadlessPlatform();
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
    }

    public string DataDirectory { get; }
    public GameTime Time { get; } = new();
    public Log Log { get; } = new();
    public SettingsStore Settings { get; }
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public UiSystem Ui { get; }
    public RenderSettings Render { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public RandomSource Random { get; }
    public PhysicsWorld Physics { get; set; }
    /// <summary>This world's own registries and shared helpers, one of each type.</summary>
    public WorldServices Services { get; } = new();
    public IPlatform Platform { get; set; }
    public IAnalyticsSink Analytics { get; set; }
    /// <summary>The host application; null when the game runs without one.</summary>
    public IHostActivity Host { get; set; }
    /// <summary>The sound device; null when headless.</summary>
    public IAudioOutput Audio { get; set; }
    /// <summary>Volumes that reach every source (the player's effects volume).</summary>
    public AudioMix Mix { get; } = new();
    public bool IsBuilding => _buildDepth > 0;

    internal List<Routine> Routines { get; } = new();
    internal List<UiCanvas> Canvases { get; } = new();
    internal List<Camera> Cameras { get; } = new();
    internal List<AudioListener> Listeners { get; } = new();
    internal List<AudioSource> AudioSources { get; } = new();

    public IReadOnlyList<SceneObject> Roots => _roots;
    /// <summary>Components in the world, not counting destroyed ones still waiting to be swept out.</summary>
    public int ComponentCount => _components.Count - _destroyedSinceSweep;
    public int RunningRoutineCount => Routines.Count;
    public AudioListener ActiveListener => Listeners.Count > 0 ? Listeners[^1] : null;

    /// <summary>The enabled camera with the highest depth.</summary>
    public Camera MainCamera
    {
        get
        {
            Camera best = null;
            foreach (var c in Cameras)
                if (c.IsActiveAndEnabled && (best == null || c.Depth >= best.Depth)) best = c;
            return best;
        }
    }

    public SceneObject CreateObject(string name, SceneObject parent = null)
    {
        var obj = new SceneObject(this, name) { CreationOrder = ++_creationCounter };
        _roots.Add(obj);
        if (parent != null) obj.Transform.SetParent(parent.Transform);
        if (_buildDepth > 0) _built.Add(obj);
        return obj;
    }

    public SceneObject CreateObject(string name, Vector3 position, SceneObject parent = null)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj;
    }

    /// <summary>
    /// Runs code that creates objects and fills in their fields; their created and enabled callbacks run
    /// only when the outermost build finishes, so every object can find the others.
    /// </summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try { build(); }
        finally { _buildDepth--; }
        if (_buildDepth == 0) AwakenBuilt();
    }

    /// <summary>Builds an object from a factory (a prefab) and places it.</summary>
    public SceneObject Instantiate(Func<World, SceneObject> prefab, Vector3 position, Quaternion rotation, SceneObject parent = null)
    {
        SceneObject obj = null;
        Build(() =>
        {
            obj = prefab(this);
            if (parent != null) obj.Transform.SetParent(parent.Transform);
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
        });
        return obj;
    }

    public void Destroy(SceneObject obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component == null || component.IsDestroyed) return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Finds an active object by name, or by a slash path from a root ("Canvas/Panel").</summary>
    public SceneObject Find(string nameOrPath) => FindIn(nameOrPath, includeInactive: false);

    /// <summary>Like <see cref="Find"/> but also sees inactive objects.</summary>
    public SceneObject FindAny(string nameOrPath) => FindIn(nameOrPath, includeInactive: true);

    /// <summary>The first active object with the tag, in the order of the tree; switched-off levels are skipped whole.</summary>
    public SceneObject FindWithTag(string tag)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FirstActiveWithTag(_roots[i], tag);
            if (found != null) return found;
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        for (int i = 0; i < _roots.Count; i++) AddActiveWithTag(_roots[i], tag, list);
        return list;
    }

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
            if (!root.IsDestroyed) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }

    /// <summary>Delivers a named call to the first active object with that name (host reports use this).</summary>
    public bool SendMessage(string objectName, string method, string argument = null)
    {
        var target = Find(objectName);
        if (target == null)
        {
            Log.Warning($"No object '{objectName}' to receive '{method}'.");
            return false;
        }
        return target.SendMessage(method, argument);
    }

    /// <summary>Raised once the world has written its last settings and is gone; holders of it let go here.</summary>
    public event Action<World> Disposed;

    public void Dispose()
    {
        Settings.Flush(evenIfFailing: true);
        var disposed = Disposed;
        Disposed = null;
        disposed?.Invoke(this);
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);
    internal void AddRoot(SceneObject obj) { if (!_roots.Contains(obj)) _roots.Add(obj); }
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    private SceneObject FindIn(string nameOrPath, bool includeInactive)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        int slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var r in _roots)
            {
                if (r.IsDestroyed || r.Name != rootName || (!includeInactive && !r.ActiveInHierarchy)) continue;
                var t = r.Transform.Find(nameOrPath[(slash + 1)..]);
                if (t != null && (includeInactive || t.Object.ActiveInHierarchy)) return t.Object;
            }
            return null;
        }
        SceneObject found = null;
        Visit(o =>
        {
            if (found == null && o.Name == nameOrPath && (includeInactive || o.ActiveInHierarchy)) found = o;
        });
        return found;
    }

    private void Visit(Action<SceneObject> visit)
    {
        foreach (var r in _roots.ToArray()) VisitTree(r, visit);
    }

    private static void VisitTree(SceneObject o, Action<SceneObject> visit)
    {
        if (o.IsDestroyed) return;
        visit(o);
        for (int ci = 0; ci < o.Transform.ChildCount; ci++)
        {
            var c = o.Transform.GetChild(ci);
            VisitTree(c.Object, visit);
        }
    }

    // An inactive object's children are inactive too, so the tag searches leave its whole subtree out.
    private static SceneObject FirstActiveWithTag(SceneObject o, string tag)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FirstActiveWithTag(t.GetChild(i).Object, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static void AddActiveWithTag(SceneObject o, string tag, List<SceneObject> list)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return;
        if (o.Tag == tag) list.Add(o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) AddActiveWithTag(t.GetChild(i).Object, tag, list);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        for (int ci = 0; ci < obj.Transform.ChildCount; ci++)
        {
            var c = obj.Transform.GetChild(ci);
            MarkDestroyed(c.Object);
        }
    }
}
