using System.Numerics;
using Engine;
using Engine.Animation;
using Game.Content;
using Anim = Engine.Animation.Animation;

namespace Game.Controls;

/// <summary>
/// Cutscene figures: a holder object that the cutscene moves, with the chosen character's body inside,
/// posed by clips of the holder's animation (limbs swing at the shoulders and hips, the body sinks).
/// </summary>
public static class CutscenePoses
{
    public const string Sitting = "Sitting";
    public const string Rappelling = "Rappelling";

    /// <summary>One holder per character body of the regular campaign, all switched off.</summary>
    public static SceneObject[] Figures(World world, SceneObject parent, string name, Vector3 position, float yaw,
        params AnimationClip[] clips)
    {
        var figures = new SceneObject[CharacterModels.Count];
        for (int i = 0; i < figures.Length; i++)
        {
            var holder = world.CreateObject(name + i, parent);
            holder.Transform.LocalPosition = position;
            holder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            CharacterModels.Build(world, holder, false, i);
            var animation = holder.AddComponent<Anim>(a => a.PlayAutomatically = clips.Length > 0 ? clips[0].Name : null);
            foreach (var clip in clips) animation.AddClip(clip);
            holder.SetActive(false);
            figures[i] = holder;
        }
        return figures;
    }

    /// <summary>Seated on a bench, legs forward, hands on the knees.</summary>
    public static AnimationClip SittingClip() => new(Sitting, 2f, (holder, t) =>
    {
        float sway = MathF.Sin(t * MathF.PI) * 3f;
        Pose(holder, armL: 35 + sway, armR: 35 - sway, legL: 85, legR: 80, head: -5, sink: 1f);
    }, loop: true);

    /// <summary>Sliding down a rope at a steady speed, hands up on the rope.</summary>
    public static AnimationClip RappelClip(float metresPerSecond) => new(Rappelling, 30f, (holder, t) =>
    {
        float kick = MathF.Sin(t * 7f) * 8f;
        Pose(holder, armL: 165, armR: 175, legL: 25 + kick, legR: 15 - kick, head: 15, sink: 0f);
        Body(holder).Transform.LocalPosition = new Vector3(0, -metresPerSecond * t, 0);
    });

    /// <summary>Kneeling over the charge, hands working at it.</summary>
    public static AnimationClip PlantingClip() => new(CutSceneBombHandler.PlantingClip, 0.8f, (holder, t) =>
    {
        float work = MathF.Sin(t / 0.8f * MathF.Tau) * 12f;
        Pose(holder, armL: 70 + work, armR: 70 - work, legL: 80, legR: -40, head: -35, sink: 0.45f);
    }, loop: true);

    /// <summary>Standing at the detonator, pushing its handle down.</summary>
    public static AnimationClip DeviceClip() => new(CutSceneBombHandler.DeviceClip, 1.1f, (holder, t) =>
    {
        float push = MathF.Min(t / 0.5f, 1f);
        Pose(holder, armL: 80 - 35 * push, armR: 80 - 35 * push, legL: 10, legR: -5, head: -20, sink: 0.08f * push);
    }, loop: true);

    private static SceneObject Body(SceneObject holder) =>
        holder.Transform.ChildCount > 0 ? holder.Transform.GetChild(0).Object : holder;

    /// <summary>
    /// Limb angles swing forward in degrees from hanging down; sink lowers the body by that share of its
    /// hip height (1 puts the hips where the feet were).
    /// </summary>
    private static void Pose(SceneObject holder, float armL, float armR, float legL, float legR, float head, float sink)
    {
        var body = Body(holder).Transform;
        Swing(body, "ArmL", armL, -6);
        Swing(body, "ArmR", armR, 6);
        Swing(body, "LegL", legL, 0);
        Swing(body, "LegR", legR, 0);
        Swing(body, "Head", head, 0);
        var hip = body.Find("LegL");
        float hipHeight = hip?.LocalPosition.Y ?? 0.85f;
        body.LocalPosition = new Vector3(0, -hipHeight * sink, 0);
    }

    private static void Swing(Transform body, string pivot, float degrees, float roll)
    {
        var t = body.Find(pivot);
        if (t != null) t.LocalEulerAngles = new Vector3(degrees, 0, roll);
    }
}
