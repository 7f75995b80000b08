using Engine;
using Engine.Physics;
using Kit;

namespace Game.Objects;

/// <summary>An area whose dormant enemies wake when the player enters it; fires once.</summary>
public sealed class AIAlert : Component
{
    public List<KitEnemy> Enemies = new();

    public override void OnTriggerEnter(Collider other)
    {
        if (other?.Object.Tag != "Player") return;
        if (Enemies != null)
            foreach (var enemy in Enemies)
                if (enemy != null && !enemy.Object.IsDestroyed) enemy.Object.SetActive(true);
        World.Destroy(Object);
    }
}
