using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.Hud;

namespace Game.Scenes.Levels;

/// <summary>
/// Builds a level's surroundings from primitives and records what the level needs besides the shapes:
/// solid footprints for the mini-map, enemy posts, props, pickups and the follow-up task's spot.
/// </summary>
public sealed class LevelGeometry
{
    private readonly Random _scatter;

    public LevelGeometry(SceneObject environment, int seed)
    {
        Root = environment;
        _scatter = new Random(seed);
    }

    public SceneObject Root { get; }
    public World World => Root.World;
    public int ShapeCount { get; private set; }
    public List<MapFootprint> Footprints { get; } = new();
    public List<EnemyPost> EnemyPosts { get; } = new();
    public List<Vector3> PropSpots { get; } = new();
    public List<Vector3> HealthSpots { get; } = new();
    public Vector3 FollowUpSpot { get; set; }
    /// <summary>Half the side of the square play area; the boundary walls stand there.</summary>
    public float Extent { get; set; } = 60f;

    /// <summary>A container object placed and turned in the level; children are built relative to it.</summary>
    public SceneObject Group(string name, Vector3 position, float yaw = 0, SceneObject parent = null)
    {
        var obj = World.CreateObject(name, parent ?? Root);
        obj.Transform.LocalPosition = position;
        if (yaw != 0) obj.Transform.LocalRotation = Angles.FromEuler(0, yaw, 0);
        return obj;
    }

    /// <summary>A child part with its own turn (pitch, yaw, roll in degrees), for slanted roofs and tilted pieces.</summary>
    public SceneObject Part(SceneObject parent, string name, Vector3 localPosition, Vector3 euler)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalRotation = Angles.FromEuler(euler);
        return obj;
    }

    /// <summary>The walkable ground of the whole play area and a margin around it.</summary>
    public SceneObject Floor(Color color, float margin = 30f)
    {
        var floor = Group("Ground", new Vector3(0, -0.5f, 0));
        float side = 2 * (Extent + margin);
        Shape(floor, ShapeKind.Cube, Vector3.Zero, new Vector3(side, 1f, side), color);
        LevelPhysics.AddBox(floor, Vector3.Zero, new Vector3(side, 1f, side));
        return floor;
    }

    /// <summary>Walls around the play area so nobody leaves it.</summary>
    public void Boundary(Color color, float height = 4f, float thickness = 1.2f)
    {
        float e = Extent + thickness / 2;
        var root = Group("Boundary", Vector3.Zero);
        float len = 2 * Extent + 2 * thickness;
        Box(root, new Vector3(0, height / 2, -e), new Vector3(len, height, thickness), color, solid: true);
        Box(root, new Vector3(0, height / 2, e), new Vector3(len, height, thickness), color, solid: true);
        Box(root, new Vector3(-e, height / 2, 0), new Vector3(thickness, height, len), color, solid: true);
        Box(root, new Vector3(e, height / 2, 0), new Vector3(thickness, height, len), color, solid: true);
    }

    /// <summary>Adds one drawn shape to an object, at an offset in the object's own space.</summary>
    public MeshShape Shape(SceneObject obj, ShapeKind kind, Vector3 offset, Vector3 size, Color color, bool unlit = false)
    {
        ShapeCount++;
        return obj.AddComponent<MeshShape>(m =>
        {
            m.Kind = kind;
            m.Offset = offset;
            m.Size = size;
            m.Color = color;
            m.Unlit = unlit;
            m.CastsShadow = !unlit;
        });
    }

    /// <summary>A box on an object; solid boxes block movement and show on the mini-map.</summary>
    public MeshShape Box(SceneObject obj, Vector3 center, Vector3 size, Color color, bool solid = false)
    {
        var shape = Shape(obj, ShapeKind.Cube, center, size, color);
        if (solid) Solid(obj, center, size, color);
        return shape;
    }

    /// <summary>A free-standing box in the level (a wall, a crate, a slab).</summary>
    public SceneObject Block(string name, Vector3 center, Vector3 size, Color color, float yaw = 0, bool solid = true)
    {
        var obj = Group(name, center, yaw);
        Box(obj, Vector3.Zero, size, color, solid);
        return obj;
    }

    /// <summary>Makes a box of an object block movement (when the level has physics) and marks it on the mini-map.</summary>
    public void Solid(SceneObject obj, Vector3 center, Vector3 size, Color color)
    {
        LevelPhysics.AddBox(obj, center, size);
        var world = obj.Transform.TransformPoint(center);
        float yaw = obj.Transform.EulerAngles.Y;
        var scale = obj.Transform.LossyScale;
        Footprints.Add(new MapFootprint(new Vector2(world.X, world.Z), new Vector2(size.X * scale.X, size.Z * scale.Z), yaw, color));
    }

    public void Enemy(Vector3 position, float yaw, EnemyKind kind = EnemyKind.Rifleman) =>
        EnemyPosts.Add(new EnemyPost(position, yaw, kind));

    /// <summary>An enemy post facing a direction with low cover just in front of it.</summary>
    public void CoveredEnemy(Vector3 position, float yaw, Color coverColor, EnemyKind kind = EnemyKind.Rifleman)
    {
        var cover = Group("Cover", position, yaw);
        Box(cover, new Vector3(0, 0.55f, -1.3f), new Vector3(2.2f, 1.1f, 0.7f), coverColor, solid: true);
        Box(cover, new Vector3(0, 1.15f, -1.3f), new Vector3(1.9f, 0.12f, 0.55f), coverColor.Scale(0.85f));
        Enemy(position, yaw, kind);
    }

    /// <summary>Yaw that turns forward (-Z) from one point toward another.</summary>
    public static float Facing(Vector3 from, Vector3 to) => Angles.YawOf(to - from);

    public float Jitter(float amount) => (float)(_scatter.NextDouble() * 2 - 1) * amount;

    public float Next01() => (float)_scatter.NextDouble();

    public Color Vary(Color c, float amount = 0.12f) => c.Scale(1f + Jitter(amount));
}
