/*
 * Runs the drop as a timed sequence. Awake resolves both figures from the stored body index,
 * OnEnable raises the briefing, and nothing moves on until OKObjective starts the DropOff routine.
 * That routine opens the door, swaps the sitting figure for the dropping one, switches on the
 * landing and, last, switches off its own object.
 */
using System.Collections;
using Engine;
using Game.State;
using Anim = Engine.Animation.Animation;

namespace Game.Controls;

/// <summary>
/// The helicopter drop-off: after the player confirms the briefing, the door opens, the chosen character
/// drops out and the landing takes over.
/// </summary>
public sealed class CuTsceneHeli : Component
{
    public const string DoorClip = "HeliDOrrANim";

    public int characternumb;
    public SceneObject HelicopterDoor;
    public SceneObject[] CutsceneSittingHeli = Array.Empty<SceneObject>();
    public SceneObject[] CutsceneJumpingHeli = Array.Empty<SceneObject>();
    public SceneObject DummySittingCommando;
    public SceneObject DummyDroppingCommando;
    public SceneObject LandingObject;
    public SceneObject SecondaryDialogue;

    public override void Awake()
    {
        // Pick falls back to figure 0 without changing this field: a stored 7 with three figures
        // leaves 7 here.
        characternumb = CutsceneBody.StoredIndex(Settings);
        DummySittingCommando = CutsceneBody.Pick(CutsceneSittingHeli, characternumb, Log, nameof(CuTsceneHeli));
        DummyDroppingCommando = CutsceneBody.Pick(CutsceneJumpingHeli, characternumb, Log, nameof(CuTsceneHeli));
        DummySittingCommando?.SetActive(true);
    }

    public override void OnEnable() => SecondaryDialogue?.SetActive(true);

    public void OKObjective()
    {
        SoundManager_Script._instance?.buttonClickSound();
        SecondaryDialogue?.SetActive(false);
        StartRoutine(DropOff());
    }

    private IEnumerator DropOff()
    {
        yield return new WaitSeconds(3f);
        HelicopterDoor?.GetComponent<Anim>()?.CrossFade(DoorClip);
        yield return new WaitSeconds(2f);
        DummySittingCommando?.SetActive(false);
        DummyDroppingCommando?.SetActive(true);
        // CutsceneHeliDrop starts its landing rig DropSpeed * 1.6 below the doorway, so this wait
        // and that factor must change together.
        yield return new WaitSeconds(1.6f);
        LandingObject?.SetActive(true);
        Object.SetActive(false);
    }
}
