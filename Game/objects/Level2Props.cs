using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Level;

namespace Game.Objects;

/// <summary>One of the eight props of the collection level; the eighth one collected wins it.</summary>
public sealed class Level2Props : Component
{
    public SceneObject SoundManager;

    public override void OnTriggerEnter(Collider other)
    {
        if (!Object.ActiveInHierarchy || other?.Object.Tag != "Player") return;
        var gsh = Gameplay_Script_Handler.gsh;
        if (gsh == null) return;

        gsh.Level2CollectionProps++;
        gsh.TotalCountCheck();
        SoundManager?.GetComponent<AudioSource>()?.Play();
        var counter = gsh.PickupCounter;
        counter?.GetComponent<Engine.Animation.Animation>()?.Play();
        MiniMapMarker.HideOn(Object, clearActive: true);
        var label = CounterLabel(counter);
        if (label != null) label.Text = gsh.Level2CollectionProps + "/ 8";
        Object.SetActive(false);
    }

    /// <summary>The counter's text sits on its first child's first child.</summary>
    private static UiText CounterLabel(SceneObject counter)
    {
        if (counter == null || counter.Transform.ChildCount == 0) return null;
        var first = counter.Transform.GetChild(0);
        return first.ChildCount == 0 ? null : first.GetChild(0).Object.GetComponent<UiText>();
    }
}
