using Engine.Physics;

namespace Kit;

/// <summary>Object layers the kit uses for its colliders, and which of them ignore each other.</summary>
public static class KitLayers
{
    public const int Default = 0;
    public const int Player = 8;
    /// <summary>Enemy movement capsules: they block the player but bullets pass to the body parts.</summary>
    public const int Enemy = 9;
    public const int EnemyPart = 10;
    public const int Projectile = 11;

    /// <summary>What bullets of the player can hit.</summary>
    public static readonly int PlayerShots = LayerMask.Default & ~LayerMask.Of(Player, Enemy, Projectile);
    /// <summary>What enemy bullets can hit.</summary>
    public static readonly int EnemyShots = LayerMask.Default & ~LayerMask.Of(Enemy, Projectile);
    /// <summary>What blocks the view.</summary>
    public static readonly int Sight = LayerMask.Default & ~LayerMask.Of(Enemy, EnemyPart, Projectile, Player);

    public static void Configure(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(Player, EnemyPart);
        physics.IgnoreLayerCollision(Enemy, EnemyPart);
        physics.IgnoreLayerCollision(Projectile, Player);
    }
}
