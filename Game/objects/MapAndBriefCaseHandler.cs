using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Level;

namespace Game.Objects;

/// <summary>
/// The follow-up task's item: the map, the briefcase of secret files or, in the second campaign, the bone
/// collector. Taking it wins the level; on the second campaign's last level it starts the skeleton cutscene.
/// </summary>
public sealed class MapAndBriefCaseHandler : Component
{
    public SceneObject ArrowBrief, ArrowMap;

    private bool _taken;

    public override void OnTriggerEnter(Collider other)
    {
        var gsh = Gameplay_Script_Handler.gsh;
        if (_taken || gsh == null || other == null) return;

        if (gsh.HalloweenMode)
        {
            // Bones are taken by whatever reaches them first, enemies included.
            if (Name == "BoneCollector") ArrowMap?.SetActive(false);
            SwitchOff();
            bool lastLevel = gsh.selectedLevel_Prefs == gsh.totalLevels.Count - 1;
            var skeleton = gsh.CurrentLevel?.CutsceneSkeleton;
            if (lastLevel && skeleton != null) skeleton.SetActive(true);
            else gsh.AllEnemiesKilled();
            return;
        }

        if (other.Object.Tag != "Player") return;
        if (Name == "case") ArrowBrief?.SetActive(false);
        else if (Name == "map") ArrowMap?.SetActive(false);
        SwitchOff();
        gsh.AllEnemiesKilled();
    }

    /// <summary>The item stays in the scene but can no longer be seen, touched or found on the mini-map.</summary>
    private void SwitchOff()
    {
        _taken = true;
        MiniMapMarker.HideOn(Object, clearActive: true);
        foreach (var collider in Object.GetComponents<Collider>()) collider.Enabled = false;
        foreach (var shape in Object.GetComponentsInChildren<MeshShape>(includeInactive: true)) shape.Enabled = false;
    }
}
