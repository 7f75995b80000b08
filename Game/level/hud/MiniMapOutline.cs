using Engine;

namespace Game.Level.Hud;

/// <summary>The blocks of a level that the mini-map draws; sits on the level's surroundings object.</summary>
public sealed class MiniMapOutline : Component
{
    public List<MapFootprint> Footprints = new();
    /// <summary>Half the side of the play area.</summary>
    public float Extent = 60f;
}
