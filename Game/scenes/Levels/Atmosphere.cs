/*
 * Bundles one level's lighting, with presets that fix light direction and ambient colour and leave
 * sky and fog to the caller.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Scenes.Levels;

/// <summary>Light, sky and fog of one level.</summary>
public readonly record struct Atmosphere(Vector3 LightDirection, Color LightColor, Color Ambient, Color Sky, Color Fog, float FogDensity)
{
    public static Atmosphere Day(Color sky, Color fog, float fogDensity = 0.010f) =>
        new(new Vector3(-0.45f, -1f, -0.35f), new Color(255, 244, 226), new Color(92, 98, 112), sky, fog, fogDensity);

    /// <summary>
    /// The default fog is 2.2 times as dense as by day, and the moonlight colour has no default.
    /// </summary>
    public static Atmosphere Night(Color sky, Color fog, Color moonLight, float fogDensity = 0.022f) =>
        new(new Vector3(0.3f, -0.8f, 0.5f), moonLight, new Color(46, 42, 70), sky, fog, fogDensity);
}
