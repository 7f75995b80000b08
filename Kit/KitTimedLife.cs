using System.Numerics;
using Engine;

namespace Kit;

/// <summary>Removes its object after some seconds, optionally growing it on the way (puffs, flashes).</summary>
public sealed class KitTimedLife : Component
{
    public float Seconds = 1f;
    public float GrowTo = 1f;
    private float _age;
    private Vector3 _startScale;

    public override void Start() => _startScale = Transform.LocalScale;

    public override void Update()
    {
        _age += Time.DeltaTime;
        if (GrowTo != 1f) Transform.LocalScale = _startScale * (1f + (GrowTo - 1f) * Math.Clamp(_age / Seconds, 0f, 1f));
        if (_age >= Seconds) Object.Destroy();
    }
}
