using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Selection;

/// <summary>
/// Lights a figure stage while it is shown: the scene's light is set for its own scenery (the menu's
/// dusk comes from behind the figure), so the stage brings a front light and gives the old one back.
/// </summary>
public sealed class StageLighting : Component
{
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, -0.55f, -0.75f));
    public Color LightColor = new(255, 244, 228);
    public Color Ambient = new(105, 110, 128);
    public float FogDensity = 0.004f;

    private RenderSettings _saved;

    public override void OnEnable()
    {
        var r = World.Render;
        _saved = new RenderSettings
        {
            LightDirection = r.LightDirection, LightColor = r.LightColor, Ambient = r.Ambient,
            FogColor = r.FogColor, FogDensity = r.FogDensity, SkyColor = r.SkyColor,
        };
        r.LightDirection = LightDirection;
        r.LightColor = LightColor;
        r.Ambient = Ambient;
        r.FogDensity = FogDensity;
    }

    public override void OnDisable()
    {
        if (_saved == null) return;
        var r = World.Render;
        r.LightDirection = _saved.LightDirection;
        r.LightColor = _saved.LightColor;
        r.Ambient = _saved.Ambient;
        r.FogDensity = _saved.FogDensity;
        _saved = null;
    }
}
