using System.Numerics;
using Engine;

namespace Kit;

/// <summary>Ends its object after some seconds, optionally growing it on the way (puffs, flashes); a pooled one goes back to its pool.</summary>
public sealed class KitTimedLife : Component
{
    public float Seconds = 1f;
    public float GrowTo = 1f;
    internal KitEffectPool Pool;
    internal KitEffectPool.Kind PoolKind;
    private float _age;
    private Vector3 _startScale;

    public override void OnEnable()
    {
        _age = 0f;
        _startScale = Transform.LocalScale;
    }

    public override void Update()
    {
        _age += Time.DeltaTime;
        if (GrowTo != 1f) Transform.LocalScale = _startScale * (1f + (GrowTo - 1f) * Math.Clamp(_age / Seconds, 0f, 1f));
        if (_age < Seconds) return;
        if (Pool != null && !Pool.IsDestroyed) Pool.Return(this);
        else Object.Destroy();
    }
}
