using System.Numerics;

namespace Game.Objects;

/// <summary>Which levels get which extra objects, and where (picked to fit each level's layout).</summary>
public static class LevelObjectsTable
{
    public static LevelExtras For(bool halloween, int level) => (halloween, level) switch
    {
        // The boot camp: dropped in hurt, with drinks beside the packs on the camp road.
        (false, 1) => new LevelExtras
        {
            HeliDrop = true,
            EnergyDrinks = { new Vector3(4, 0, 30), new Vector3(-4, 0, 0) },
        },
        (false, 3) => new LevelExtras { DormantEnemies = 2 },
        (false, 7) => new LevelExtras { HeliDrop = true },
        // The warehouses: a chain up the main road to the far shed, its guards asleep, a loading dock to climb.
        (false, 5) => new LevelExtras
        {
            Checkpoints = { new Vector3(0, 0, 38), new Vector3(-2, 0, 12), new Vector3(2, 0, -14), new Vector3(0, 0, -24) },
            DormantEnemies = 3,
            Ledge = new Vector3(30, 0, 46),
            LedgeYaw = 90,
            EnergyDrinks = { new Vector3(-3, 0, 44) },
        },
        // The graveyard: a chain along the lantern path, the far dead waking when the player comes.
        (true, 1) => new LevelExtras
        {
            Checkpoints = { new Vector3(0, 0, 28), new Vector3(0, 0, 4), new Vector3(0, 0, -22) },
            DormantEnemies = 2,
            EnergyDrinks = { new Vector3(-2, 0, 40) },
        },
        _ => new LevelExtras(),
    };
}
