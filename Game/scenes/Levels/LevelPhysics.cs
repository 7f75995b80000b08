/*
 * Attaches a BoxCollider with the given centre and size; LevelGeometry calls it for the floor and
 * for boxes marked solid.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Scenes.Levels;

/// <summary>Gives level blocks their collision volumes.</summary>
public static class LevelPhysics
{
    public static void AddBox(SceneObject obj, Vector3 center, Vector3 size) =>
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Center = center;
            c.Size = size;
        });
}
