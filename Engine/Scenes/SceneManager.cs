namespace Engine.Scenes;

/// <summary>
/// Scenes registered by name in build order. A load is applied at the end of the frame that asked for it:
/// every object not kept across loads is destroyed, then the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<(string Name, Action<World> Build)> _scenes = new();
    private int _pending = -1;

    internal SceneManager(World world) => _world = world;

    public string ActiveName { get; private set; } = "";
    public int ActiveIndex { get; private set; } = -1;
    public int Count => _scenes.Count;
    public bool LoadPending => _pending >= 0;
    /// <summary>Raised after a scene has been built and its objects created.</summary>
    public event Action<string> Loaded;

    public void Register(string name, Action<World> build)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
        _scenes.Add((name, build));
    }

    public int IndexOf(string name) => _scenes.FindIndex(s => s.Name == name);
    public string NameAt(int index) => index >= 0 && index < _scenes.Count ? _scenes[index].Name : null;

    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _world.Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        _pending = index;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            _world.Log.Error($"No scene at build position {buildIndex}.");
            return;
        }
        _pending = buildIndex;
    }

    public void ReloadActive()
    {
        if (ActiveIndex >= 0) _pending = ActiveIndex;
    }

    internal void ApplyPending()
    {
        if (_pending < 0) return;
        int index = _pending;
        _pending = -1;
        _world.DestroySceneObjects();
        ActiveIndex = index;
        ActiveName = _scenes[index].Name;
        _world.Render.Reset();
        _world.Log.Info($"Loading scene '{ActiveName}'.");
        _world.Build(() => _scenes[index].Build(_world));
        Loaded?.Invoke(ActiveName);
    }
}
