/*
 * Eases a roll toward the side picked by two animator flags and lays it over the angles captured
 * in Awake, so the rest pose itself stays untouched.
 */
using System.Numerics;
using Engine;
using Engine.Animation;

namespace Game.Controls;

/// <summary>Leans the seated paratrooper into a turn while its animator says "isLeft" or "isRight".</summary>
public sealed class TrooperLean : Component
{
    public float Degrees = 18f;
    public float Speed = 4f;

    private Animator _animator;
    private Vector3 _rest;
    private float _roll;

    public override void Awake()
    {
        _animator = GetComponent<Animator>();
        _rest = Transform.LocalEulerAngles;
    }

    public override void Update()
    {
        if (_animator == null) return;
        float target = _animator.GetBool("isLeft") ? Degrees : _animator.GetBool("isRight") ? -Degrees : 0f;
        // Closes part of the remaining gap: 0.1 s at Speed 4 moves 0 to 7.2 of 18. The cap at 1
        // keeps a long frame from overshooting.
        _roll += (target - _roll) * MathF.Min(1f, Speed * Time.DeltaTime);
        Transform.LocalEulerAngles = _rest with { Z = _rest.Z + _roll };
    }
}
