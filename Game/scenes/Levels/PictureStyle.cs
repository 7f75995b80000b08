using Engine.Rendering;

namespace Game.Scenes.Levels;

public enum Skyline { City, Camp, Compound, Base, Warehouses, Docks, Dunes, Peaks, Factory, Hangars, Forest, Towers, Graves, Village, Pumpkins, Chapel, DeadForest, Castle, Swamp, Crypt, Carnival, Altar }

public enum PictureIcon { Target, Medkit, Crate, Map, Bomb, Files, Bones, Skull, Pumpkin }

/// <summary>How a level's objective picture is painted: sky, horizon, ground and a mission badge.</summary>
public readonly record struct PictureStyle(Color SkyTop, Color SkyBottom, Color Ground, Color Silhouette, Skyline Skyline, PictureIcon Icon, bool Night);
