/*
 * Turns on one bone part per level up to the selected one when the component starts, then plays
 * the newest part's animation; from level 10 that part's first child plays too.
 */
using Engine;
using Game.Level;
using Anim = Engine.Animation.Animation;

namespace Game.Objects;

/// <summary>The second campaign's skeleton picture: one part per level played, the newest one animating in.</summary>
public sealed class SkeletonImageHandler : Component
{
    public List<SceneObject> SkeletonParts = new();

    public override void Start()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        if (gsh == null || SkeletonParts == null) return;
        int level = gsh.selectedLevel_Prefs;
        int shown = Math.Min(level, SkeletonParts.Count);
        for (int i = 0; i < shown; i++) SkeletonParts[i]?.SetActive(true);

        // Levels count from 1 and parts from 0, so level 3 plays part 2; a level beyond the list
        // shows the parts but animates none.
        int newest = level - 1;
        if (newest < 0 || newest >= SkeletonParts.Count || SkeletonParts[newest] == null) return;
        var part = SkeletonParts[newest];
        part.GetComponent<Anim>()?.Play();
        if (level > 9 && part.Transform.ChildCount > 0)
            part.Transform.GetChild(0).Object.GetComponent<Anim>()?.Play();
    }
}
