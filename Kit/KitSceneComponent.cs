using Engine;

namespace Kit;

/// <summary>
/// One component of a kind per world, on a root object of the scene it serves: it goes with that scene, and the
/// next one asked for after it is made anew.
/// </summary>
internal static class KitSceneComponent<T> where T : Component, new()
{
    private sealed class Slot
    {
        public T Component;
    }

    public static T In(World world, string objectName)
    {
        var slot = world.Services.Get<Slot>();
        if (slot.Component == null || slot.Component.IsDestroyed) slot.Component = world.CreateObject(objectName).AddComponent<T>();
        return slot.Component;
    }
}
