namespace Game.Scenes.Levels.Regular;

/// <summary>The regular campaign's levels in order; entry i is level i + 1. The menu's level count follows this list.</summary>
public static class RegularCampaign
{
    public static int Count => Levels().Count;

    public static List<LevelBlueprint> Levels() => new()
    {
        Level01BootCamp.Create(),
        Level02MarketStreet.Create(),
        Level03VillageCompound.Create(),
        Level04EnemyBase.Create(),
        Level05Warehouses.Create(),
        Level06Docks.Create(),
        Level07DesertOutpost.Create(),
        Level08SnowBase.Create(),
        Level09Refinery.Create(),
        Level10Airfield.Create(),
        Level11ForestCamp.Create(),
        Level12CityHeadquarters.Create(),
    };
}
