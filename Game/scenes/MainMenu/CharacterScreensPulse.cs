using System.Numerics;
using Engine.Animation;
using Game.Selection;

namespace Game.Scenes;

/// <summary>The tutorial's "press me" cue: a looping swell of a button from its rest scale.</summary>
public static class CharacterScreensPulse
{
    public const string Name = "Pulse";
    public const float Length = 0.8f;
    public const float Swell = 0.14f;

    public static AnimationClip Clip() => new(Name, Length, (obj, t) =>
    {
        float k = CharacterSelectionScreen.PulseRestScale + Swell * 0.5f * (1 - MathF.Cos(2 * MathF.PI * t / Length));
        obj.Transform.LocalScale = new Vector3(k);
    }, loop: true);
}
