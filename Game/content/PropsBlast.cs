/*
 * Builds the fireballs and debris once in Awake, then replays them whenever the object is enabled.
 * OnEnable resets the shared age and the debris, Update advances both, and Pose works out every
 * fireball from the age alone. Radius must be set before Awake, which uses it to spread the
 * fireballs.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;

namespace Game.Content;

/// <summary>
/// An explosion: fireballs that swell and fade to smoke, and flying debris. It plays each time its
/// object is switched on.
/// </summary>
public sealed class PropsBlast : Component
{
    public float Duration = 2.5f;
    public float Radius = 9f;
    public AudioClip Sound;

    private readonly List<(MeshShape shape, Vector3 offset, float delay)> _balls = new();
    private readonly List<(SceneObject piece, Vector3 velocity)> _debris = new();
    private float _age;

    private static readonly Color Core = Color.Hex(0xFFF1A0);
    private static readonly Color Fire = Color.Hex(0xFF7A1A);
    private static readonly Color Smoke = Color.Hex(0x3A3634);

    public override void Awake()
    {
        // The fixed seed gives every blast the same layout.
        var random = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            var offset = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() * 0.8f, (float)random.NextDouble() - 0.5f) * Radius * 0.6f;
            var ball = Object.CreateChild("Fireball" + i).AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Sphere; s.Unlit = true; s.CastsShadow = false; });
            _balls.Add((ball, offset, i * 0.06f));
        }
        for (int i = 0; i < 14; i++)
        {
            var piece = Object.CreateChild("Debris" + i);
            piece.AddComponent<MeshShape>(s => { s.Kind = ShapeKind.Cube; s.Color = Smoke; s.Size = new Vector3(0.3f + 0.3f * (i % 3) / 2f); });
            var dir = new Vector3((float)random.NextDouble() * 2 - 1, 0.6f + (float)random.NextDouble(), (float)random.NextDouble() * 2 - 1);
            _debris.Add((piece, dir * (8f + 6f * (float)random.NextDouble())));
        }
    }

    public override void OnEnable()
    {
        _age = 0;
        // The last run left the pieces where they landed, so they go back to the start.
        foreach (var (piece, _) in _debris) piece.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        Pose();
        if (Sound != null) GetComponent<AudioSource>()?.PlayOneShot(Sound);
        World.Platform?.Vibrate();
    }

    public override void Update()
    {
        _age += Time.DeltaTime;
        foreach (var (piece, velocity) in _debris)
        {
            // Fall speed comes from the age, leaving the stored launch velocity unchanged for the
            // next run.
            var fall = new Vector3(0, -9.8f * _age, 0);
            // A piece stops travelling once it is at or below the object's own level.
            if (piece.Transform.LocalPosition.Y > 0 || _age < 0.1f)
                piece.Transform.LocalPosition += (velocity + fall) * Time.DeltaTime;
            // Normalising is sound because the launch velocity has an upward part of at least 0.6
            // * 8.
            piece.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.Normalize(velocity), 6f * Time.DeltaTime);
        }
        Pose();
    }

    private void Pose()
    {
        foreach (var (shape, offset, delay) in _balls)
        {
            // Each ball runs on its own clock: the ninth starts at 0.48 s and, with a Duration of
            // 2.5, finishes at 2.98 s.
            float t = Math.Clamp((_age - delay) / Duration, 0f, 1f);
            // Fast at first, then slowing: halfway through, grow is already 0.875.
            float grow = 1f - (1f - t) * (1f - t) * (1f - t);
            shape.Enabled = _age >= delay;
            shape.Size = new Vector3(Radius * (0.15f + 0.85f * grow));
            shape.Transform.LocalPosition = offset * (0.3f + grow) + new Vector3(0, Radius * 0.4f * t, 0);
            shape.Color = t < 0.15f ? Color.Lerp(Core, Fire, t / 0.15f) : Color.Lerp(Fire, Smoke, (t - 0.15f) / 0.85f);
        }
    }
}
