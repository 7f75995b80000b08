namespace Game.Scenes.Levels.Halloween;

/// <summary>The second campaign's levels in order; entry i is level i + 1. The menu's level count follows this list.</summary>
public static class HalloweenCampaign
{
    public static int Count => Levels().Count;

    public static List<LevelBlueprint> Levels() => new()
    {
        Night01Graveyard.Create(),
        Night02HauntedVillage.Create(),
        Night03PumpkinFarm.Create(),
        Night04Chapel.Create(),
        Night05DeadForest.Create(),
        Night06CastleCourtyard.Create(),
        Night07Swamp.Create(),
        Night08Catacombs.Create(),
        Night09Carnival.Create(),
        Night10NecropolisAltar.Create(),
    };
}
