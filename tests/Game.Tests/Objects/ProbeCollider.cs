using Engine;
using Engine.Physics;

namespace Game.Tests.Objects;

/// <summary>Colliders that tests hand to trigger callbacks as "the thing that entered".</summary>
public static class ProbeCollider
{
    public static Collider On(World world, string name, string tag = "Untagged")
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        return obj.AddComponent<SphereCollider>();
    }
}
