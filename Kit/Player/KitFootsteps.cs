using Engine;
using Engine.Audio;

namespace Kit;

/// <summary>The player's feet: a step every stride while walking or running on the ground, a thud on landing from a jump or a fall.</summary>
public sealed class KitFootsteps : Component
{
    public AudioClip StepClip, LandClip;
    public float WalkStride = 1.7f, RunStride = 2.3f, CrouchStride = 1.2f;
    public float WalkVolume = 0.45f, RunVolume = 0.65f, CrouchVolume = 0.25f;
    /// <summary>Falling slower than this (m/s) lands without a sound: steps down and bumps.</summary>
    public float LandingSpeed = 4f;

    private KitMover _mover;
    private AudioSource _feet;
    private float _walked;
    private bool _wasGrounded = true;
    private float _fallSpeed;
    private int _steps;

    public int Steps => _steps;
    public int Landings { get; private set; }

    public override void Awake()
    {
        _mover = GetComponent<KitMover>();
        var feet = Transform.Find("Feet")?.Object ?? Object.CreateChild("Feet");
        _feet = feet.GetComponent<AudioSource>() ?? feet.AddComponent<AudioSource>();
    }

    public override void LateUpdate()
    {
        if (_mover == null || Time.DeltaTime <= 0f) return;
        bool grounded = _mover.IsGrounded;
        if (!grounded) _fallSpeed = MathF.Max(_fallSpeed, -_mover.Velocity.Y);
        else if (!_wasGrounded)
        {
            if (_fallSpeed >= LandingSpeed)
            {
                Play(LandClip, Math.Clamp(_fallSpeed / 10f, 0.4f, 1f), 1f);
                Landings++;
                _walked = 0f;
            }
            _fallSpeed = 0f;
        }
        _wasGrounded = grounded;
        if (!grounded) return;

        var v = _mover.Velocity;
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        if (speed < 0.5f) { _walked = MathF.Min(_walked, 0.5f); return; }
        _walked += speed * Time.DeltaTime;
        float stride = _mover.IsCrouching ? CrouchStride : _mover.IsRunning ? RunStride : WalkStride;
        if (_walked < stride) return;
        _walked -= stride;
        _steps++;
        float volume = _mover.IsCrouching ? CrouchVolume : _mover.IsRunning ? RunVolume : WalkVolume;
        // Left and right feet a shade apart, so a walk does not sound like one sample repeated.
        Play(StepClip, volume, _steps % 2 == 0 ? 1f : 0.92f);
    }

    private void Play(AudioClip clip, float volume, float pitch)
    {
        if (clip == null || _feet == null) return;
        _feet.Volume = volume;
        _feet.Pitch = pitch;
        _feet.PlayOneShot(clip);
    }
}
