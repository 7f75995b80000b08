using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Game.Controls;

namespace Game.Tests.Controls;

/// <summary>
/// A control panel and a flight controller on a free body, in a headless world stepped one physics step per
/// frame, with nothing to collide with and no gravity unless asked, so every force shows in the velocity.
/// </summary>
public sealed class FlightRig : IDisposable
{
    public const float Step = 0.02f;

    public FlightRig(bool gravity = false, bool joystick = false, float height = 10f)
    {
        World = GameTestWorld.Create();
        var panelObject = World.CreateObject("ControlPanel");
        var trooper = World.CreateObject("ParaTrooper");
        Anim = trooper.AddComponent<Animator>();
        var music = World.CreateObject("Music");
        Music = music.AddComponent<AudioSource>(s => { s.Clip = Clip("Music"); s.Loop = true; s.Volume = 0.5f; });
        if (joystick) Stick = World.CreateObject("Stick").AddComponent<Joystick>();
        Panel = panelObject.AddComponent<ControlPanel>(p =>
        {
            p.MusicSound = Music;
            p.ParaTrooper = trooper;
            p.joystickValue = Stick;
        });

        var heli = World.CreateObject("Helicopter", new Vector3(0, height, 0));
        Body = heli.AddComponent<Rigidbody>(b => { b.Mass = 2f; b.UseGravity = gravity; b.AngularDrag = 0f; b.InertiaTensor = new Vector3(2f); });
        Sound = heli.AddComponent<AudioSource>(s => { s.Clip = Clip("Rotor"); s.Loop = true; });
        MainRotor = heli.CreateChild("MainRotor").AddComponent<HeliRotorController>(r => r.RotateAxis = 1);
        TailRotor = heli.CreateChild("TailRotor").AddComponent<HeliRotorController>(r => r.RotateAxis = 0);
        Heli = heli.AddComponent<HelicopterController>(h =>
        {
            h.HelicopterSound = Sound;
            h.ControlPanel = Panel;
            h.HelicopterModel = Body;
            h.MainRotorController = MainRotor;
            h.SubRotorController = TailRotor;
            h.speed = 2f;
        });
        // The first frame runs the start-up (the controller subscribes to the panel).
        World.Step(Step);
    }

    public World World { get; }
    public ControlPanel Panel { get; }
    public HelicopterController Heli { get; }
    public HeliRotorController MainRotor { get; }
    public HeliRotorController TailRotor { get; }
    public Rigidbody Body { get; }
    public AudioSource Sound { get; }
    public AudioSource Music { get; }
    public Animator Anim { get; }
    public Joystick Stick { get; }

    /// <summary>Runs whole physics steps (one per frame).</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Step);
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    public void Deflect(float horizontal, float vertical)
    {
        World.Input.SetAxis(Stick.HorizontalAxis, horizontal);
        World.Input.SetAxis(Stick.VerticalAxis, vertical);
    }

    private static AudioClip Clip(string name) => new(name, new float[4410]);

    public void Dispose() => World.Dispose();
}
