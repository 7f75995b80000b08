/*
 * Holds mutable light, fog and sky values whose initializers double as the defaults. Reset copies
 * them from a fresh instance, so references to this object stay valid; a new field must be copied
 * there too, or it survives a reset.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Lighting and fog of the loaded scene.</summary>
public sealed class RenderSettings
{
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color LightColor = new(255, 246, 230);
    public Color Ambient = new(90, 95, 110);
    public Color FogColor = Color.Hex(0x87A8C8);
    public float FogDensity = 0.012f;
    public Color SkyColor = Color.Hex(0x87A8C8);

    public void Reset()
    {
        var d = new RenderSettings();
        LightDirection = d.LightDirection;
        LightColor = d.LightColor;
        Ambient = d.Ambient;
        FogColor = d.FogColor;
        FogDensity = d.FogDensity;
        SkyColor = d.SkyColor;
    }
}
