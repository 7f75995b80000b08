/*
 * Builds a fixed test world: a ground plane, a grid of blocks that each carry a roof and a tree
 * with a crown, and a camera. Register only files Build under Name with the world's scenes. Once
 * the scene runs, Orbit turns the camera from the world's clock.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Benchmarks;

/// <summary>A town of a few thousand shapes under a slowly turning camera, for render timing.</summary>
public static class StressScene
{
    public const string Name = "RenderStress";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        // The fixed seed gives the same town each run; an added or reordered draw changes the
        // blocks after it.
        var random = new Random(11);
        world.Render.FogDensity = 0.01f;
        var ground = world.CreateObject("Ground");
        ground.AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Plane; s.Size = new Vector3(400, 1, 400); s.Color = Color.Hex(0x5D7A45); });
        // 30 by 30 steps make 900 blocks of four shapes, 3601 with the ground. Positions run from
        // -135 to 126, inside the 400-wide plane.
        for (int x = -15; x < 15; x++)
        for (int z = -15; z < 15; z++)
        {
            var block = world.CreateObject($"Block {x} {z}", new Vector3(x * 9, 0, z * 9));
            float h = 3 + (float)random.NextDouble() * 12;
            block.AddComponent<MeshShape>(s =>
            {
                s.Size = new Vector3(5, h, 5);
                // Raises the box by half its height so it stands on the ground. With h = 10 it
                // spans 0 to 10, and the 0.8-thick roof centred at 10.4 rests on top.
                s.Offset = new Vector3(0, h / 2, 0);
                s.Color = Color.Lerp(Color.Hex(0x9C8F80), Color.Hex(0xC9B79C), (float)random.NextDouble());
            });
            var roof = block.CreateChild("Roof", new Vector3(0, h + 0.4f, 0));
            roof.AddComponent<MeshShape>(s => { s.Size = new Vector3(5.4f, 0.8f, 5.4f); s.Color = Color.Hex(0x8A3B2E); });
            var tree = block.CreateChild("Tree", new Vector3(3.8f, 0, 3.8f));
            tree.AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Cylinder; s.Size = new Vector3(0.3f, 2, 0.3f); s.Offset = new Vector3(0, 1, 0); s.Color = Color.Hex(0x6B4A2B); });
            tree.CreateChild("Crown", new Vector3(0, 2.6f, 0))
                .AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Sphere; s.Size = new Vector3(1.8f); s.Color = Color.Hex(0x3F7D3A); });
        }
        var camera = world.CreateObject("Camera", new Vector3(0, 14, 0));
        camera.AddComponent<Camera>(c => { c.Far = 300; });
        camera.AddComponent<Orbit>();
    }

    /// <summary>Turns the camera in place so every frame sees a different part of the town.</summary>
    private sealed class Orbit : Component
    {
        public override void Update()
        {
            // The angle follows world time, not a frame count: at 0.4 radians per second a full
            // turn takes about 15.7 seconds.
            float a = (float)World.Time.Time * 0.4f;
            Transform.LookAt(Transform.Position + new Vector3(MathF.Cos(a), -0.35f, MathF.Sin(a)));
        }
    }
}
