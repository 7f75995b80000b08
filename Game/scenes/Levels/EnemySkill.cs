using Kit;

namespace Game.Scenes.Levels;

/// <summary>
/// How well a level's enemies fight, as scales on their kind's own figures: the chance a shot lands, the
/// damage it does and how long they take to react. Rises with the level number, so the first level is
/// forgiving and the last is hard; a blueprint may set its own.
/// </summary>
public sealed record EnemySkill(float Accuracy, float Damage, float Reaction)
{
    public const int HardestLevel = 12;
    public static readonly EnemySkill Easiest = new(0.35f, 0.45f, 2.2f);
    public static readonly EnemySkill Hardest = new(1.15f, 1.2f, 0.8f);

    /// <summary>The skill of a level by its number: the easiest at level 1, the hardest from level 12 on.</summary>
    public static EnemySkill ForLevel(int number)
    {
        // Steepest over the first levels: only the very first is gentle.
        float t = MathF.Sqrt(Math.Clamp((number - 1) / (float)(HardestLevel - 1), 0f, 1f));
        return new EnemySkill(Lerp(Easiest.Accuracy, Hardest.Accuracy, t), Lerp(Easiest.Damage, Hardest.Damage, t),
            Lerp(Easiest.Reaction, Hardest.Reaction, t));
    }

    public void ApplyTo(KitEnemy enemy)
    {
        enemy.Gun.HitChance *= Accuracy;
        enemy.Gun.ShotDamage *= Damage;
        enemy.ReactionTime *= Reaction;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
