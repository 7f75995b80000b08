namespace Engine;

/// <summary>
/// State that belongs to one world but to no object of it (registries, shared grids): one instance of each
/// type, made on first use and gone with the world.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> _services = new();

    public T Get<T>() where T : class, new()
    {
        if (_services.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = new T();
        _services.Add(typeof(T), made);
        return made;
    }

    /// <summary>The instance of the type when one was made, without making one.</summary>
    public T Find<T>() where T : class => _services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
