/*
 * Finds by reflection which of five Component callbacks a type overrides, and caches the answer
 * per type. Component.Attach asks for it, so the first component of a type pays for the search and
 * later ones share the same object.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool Trigger { get; private init; }
    public bool Collision { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks
    {
        Update = Overrides(t, nameof(Component.Update)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        Trigger = Overrides(t, nameof(Component.OnTriggerEnter)),
        Collision = Overrides(t, nameof(Component.OnCollisionEnter)),
    });

    private static bool Overrides(Type t, string name)
    {
        // An override anywhere between Component and t counts, since only Component's own
        // declaration is excluded. GetBaseDefinition rules out a same-named overload or a method
        // hiding the callback with new, because neither leads back to Component.
        foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                return true;
        return false;
    }
}
