/*
 * Delivers a named call to each live component whose type has a fitting public instance method.
 * Send looks the method up with Find, invokes it by reflection, and returns whether any component
 * took the call.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls a public method by name on an object's components: the path by which outside reports reach handlers.</summary>
internal static class MessageDispatcher
{
    public static bool Send(SceneObject target, string method, string argument)
    {
        bool delivered = false;
        // Walks a copy, because a handler may add components to this object and changing the list
        // would break the loop.
        foreach (var c in target.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var m = Find(c.GetType(), method, argument != null);
            if (m == null) continue;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? null : new object[] { argument });
                delivered = true;
            }
            catch (TargetInvocationException e)
            {
                target.World.Log.Error($"{c.GetType().Name}.{method} failed: {e.InnerException?.Message}");
                // A handler that throws was still reached, so it counts as delivered and the
                // remaining components get their call.
                delivered = true;
            }
        }
        if (!delivered) target.World.Log.Warning($"No receiver for '{method}' on '{target.Name}'.");
        return delivered;
    }

    private static MethodInfo Find(Type type, string name, bool withArgument)
    {
        MethodInfo fallback = null;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name) continue;
            var ps = m.GetParameters();
            if (withArgument && ps.Length == 1 && ps[0].ParameterType == typeof(string)) return m;
            // With an argument, a single-string overload wins at once and a parameterless one is
            // only the fallback, its argument dropped. Without one, only a parameterless method
            // fits.
            if (ps.Length == 0) fallback ??= m;
        }
        return fallback;
    }
}
