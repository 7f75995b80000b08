using System.Numerics;

namespace Game.Objects;

/// <summary>Which levels get which extra objects, and where.</summary>
public static class LevelObjectsTable
{
    public static LevelExtras For(bool halloween, int level) => (halloween, level) switch
    {
        (false, 1) => new LevelExtras
        {
            HeliDrop = true,
            EnergyDrinks = { new Vector3(4, 0, 30), new Vector3(-4, 0, 0) },
        },
        (false, 3) => new LevelExtras { HeliDrop = true, DormantEnemies = 3 },
        _ => new LevelExtras(),
    };
}
