using Engine;
using Engine.Audio;

namespace Game.Controls;

/// <summary>The rotor loop grows louder with the engine force the rotors turn at (its pitch follows it already).</summary>
public sealed class EngineSoundVolume : Component
{
    public AudioSource Sound;
    public HeliRotorController MainRotor;
    public float Quiet = 0.3f;
    public float Loud = 0.9f;

    public override void Update()
    {
        if (Sound == null || MainRotor == null) return;
        // The main rotor turns at 80 degrees a second per unit of force; 40 is the force of full pitch.
        float force = MainRotor.RotarSpeed / 80f;
        Sound.Volume = Quiet + (Loud - Quiet) * System.Math.Clamp(force / 40f, 0f, 1f);
    }
}
