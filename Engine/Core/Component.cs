using System.Collections;
using Engine.Logging;
using Engine.Physics;
using Engine.Settings;

namespace Engine;

/// <summary>
/// Base of everything that lives on a scene object. Override only the callbacks you need; the world
/// skips callbacks a type does not override.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<Routine> _routines;

    public SceneObject Object { get; private set; }
    public Transform Transform => Object.Transform;
    public World World => Object.World;
    public GameTime Time => Object.World.Time;
    public Log Log => Object.World.Log;
    public SettingsStore Settings => Object.World.Settings;
    public Input.InputState Input => Object.World.Input;
    public string Name => Object.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    /// <summary>Order of making within the world; the per-frame passes run in this order.</summary>
    internal long Sequence { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal ComponentHooks Hooks { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Object.ActiveInHierarchy && Awoken;

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Hooks = ComponentHooks.For(GetType());
    }

    // Lifecycle, in the order the world calls them.
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    public T GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T AddComponent<T>(Action<T> init = null) where T : Component, new() => Object.AddComponent(init);

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (body == null) throw new ArgumentNullException(nameof(body));
        var routine = new Routine(this, body);
        if (!Object.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning($"Routine not started: '{Object.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        (_routines ??= new List<Routine>()).Add(routine);
        World.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (_routines == null) return;
        // Stop() unlinks each routine from this list, so walk it from the end.
        for (int i = _routines.Count - 1; i >= 0; i--)
            if (i < _routines.Count) _routines[i].Stop();
        _routines.Clear();
    }

    /// <summary>Calls the action after the given seconds of scaled time, as a routine of this component.</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartRoutine(InvokeLater(action, delaySeconds));

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitSeconds(delay);
        action();
    }
}
