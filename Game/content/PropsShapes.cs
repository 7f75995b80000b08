using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Content;

/// <summary>Short-hand for the primitive parts the pickup and prop models are made of.</summary>
internal static class PropsShapes
{
    /// <summary>A child object carrying one shape, placed and turned (degrees) inside its parent.</summary>
    public static SceneObject Part(SceneObject parent, string name, ShapeKind kind, Color color, Vector3 size,
        Vector3 position, Vector3? euler = null, bool unlit = false)
    {
        var part = parent.CreateChild(name, position);
        if (euler.HasValue) part.Transform.LocalEulerAngles = euler.Value;
        part.AddComponent<MeshShape>(s =>
        {
            s.Kind = kind;
            s.Color = color;
            s.Size = size;
            s.Unlit = unlit;
        });
        return part;
    }

    public static SceneObject Root(World world, string name, SceneObject parent, Vector3 position)
    {
        var root = world.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        return root;
    }
}
