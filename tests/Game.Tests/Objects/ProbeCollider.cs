using Engine;
using Engine.Physics;

namespace Game.Tests.Objects;

/// <summary>A collider that tests hand to trigger callbacks as "the thing that entered".</summary>
public sealed class ProbeCollider : Collider
{
    public static ProbeCollider On(World world, string name, string tag = "Untagged")
    {
        var obj = world.CreateObject(name);
        obj.Tag = tag;
        return obj.AddComponent<ProbeCollider>();
    }
}
