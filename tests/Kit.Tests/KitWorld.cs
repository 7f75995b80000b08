/*
 * Builds and owns the world that the kit's tests run in; disposing the KitWorld disposes it.
 * Players and enemies come from the kit's own builders, so the tests exercise the real components.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Kit;

namespace Kit.Tests;

/// <summary>A flat test yard: ground, and helpers for a player, enemies and a stand-in level controller.</summary>
internal sealed class KitWorld : IDisposable
{
    public readonly World World;

    public KitWorld(int seed = 1)
    {
        World = new World(new WorldOptions { RandomSeed = seed });
        // The box is 1 m thick and centred at y = -0.5, which puts the walking surface at y = 0.
        var ground = World.CreateObject("Ground", new Vector3(0, -0.5f, 0));
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200, 1, 200));
    }

    public void Dispose() => World.Dispose();

    public KitPlayer Player(Vector3? at = null)
    {
        var p = KitPlayerBuilder.Build(World);
        p.Transform.Position = at ?? Vector3.Zero;
        return p;
    }

    public KitEnemy Enemy(Vector3 at, float yaw = 0f, string name = "Enemy") => KitEnemyBuilder.Build(World, name, at, yaw);

    public Controller AddController(float yaw = 0f, bool second = false) =>
        World.CreateObject("Controller").AddComponent<Controller>(c => { c.Yaw = yaw; c.Second = second; });

    public void Seconds(float s) => World.RunSeconds(s);

    public sealed class Controller : Component, IKitGameController
    {
        public float Yaw;
        public bool Second;
        /// <summary>
        /// World times in seconds, one for each report, so a test can check both when and how often
        /// a death was reported.
        /// </summary>
        public readonly List<double> DiedAt = new();
        public bool IsSecondCampaign => Second;
        public float GetYRotation() => Yaw;
        public void PlayerDied() => DiedAt.Add(Time.Time);
    }
}
