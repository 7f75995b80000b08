using System.Numerics;
using Engine;

namespace Game.Scenes.Levels;

/// <summary>Applies a level's light, sky and fog when the level's surroundings are shown.</summary>
public sealed class LevelLook : Component
{
    public Atmosphere Look;

    public override void OnEnable()
    {
        var r = World.Render;
        r.LightDirection = Vector3.Normalize(Look.LightDirection);
        r.LightColor = Look.LightColor;
        r.Ambient = Look.Ambient;
        r.SkyColor = Look.Sky;
        r.FogColor = Look.Fog;
        r.FogDensity = Look.FogDensity;
    }
}
