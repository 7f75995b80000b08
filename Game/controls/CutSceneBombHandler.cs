using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Level;
using Anim = Engine.Animation.Animation;

namespace Game.Controls;

/// <summary>
/// The bomb site of the base level: the player's character plants the bomb and works the detonator,
/// the base blows up and the level is won.
/// </summary>
public sealed class CutSceneBombHandler : Component
{
    public const string PlantingClip = "Planting Bomb";
    public const string DeviceClip = "Using Device";

    public SceneObject[] Level4Chars = Array.Empty<SceneObject>();
    public SceneObject Character;
    public Transform DummyPosition;
    public SceneObject ParticlesBlast, MainCamBlast;

    private bool _triggered;

    public override void OnTriggerEnter(Collider other)
    {
        if (_triggered || other?.Object.Tag != "Player") return;
        _triggered = true;
        StartRoutine(PlantBomb());
        // The site's look may be several shapes on the object; they are its renderer together.
        foreach (var shape in Object.GetComponents<MeshShape>()) shape.Enabled = false;
        foreach (var collider in Object.GetComponents<Collider>()) collider.Enabled = false;
        if (Transform.ChildCount > 0) Transform.GetChild(0).Object.SetActive(false);
    }

    private IEnumerator PlantBomb()
    {
        var gsh = Gameplay_Script_Handler.gsh;
        gsh?.hide_all_game_play_buttons();
        Character = CutsceneBody.Pick(Level4Chars, CutsceneBody.StoredIndex(Settings), Log, nameof(CutSceneBombHandler));
        Character?.SetActive(true);
        Character?.GetComponent<Anim>()?.CrossFade(PlantingClip);
        yield return new WaitSeconds(3.2f);

        if (Character != null && DummyPosition != null)
        {
            Character.Transform.Position = DummyPosition.Position;
            Character.Transform.Rotation = DummyPosition.Rotation;
        }
        Character?.GetComponent<Anim>()?.CrossFade(DeviceClip);
        yield return new WaitSeconds(3.4f);

        Character?.SetActive(false);
        yield return new WaitSeconds(0.01f);

        MainCamBlast?.SetActive(true);
        ParticlesBlast?.SetActive(true);
        gsh?.StartRoutine(gsh.LevelOver(true));
    }
}
