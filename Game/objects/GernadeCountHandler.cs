using System.Collections;
using Engine;
using Engine.UI;
using Kit;

namespace Game.Objects;

/// <summary>The HUD grenade count: polls the grenade weapon once a second and rewrites its label (for as long as it is active).</summary>
public sealed class GernadeCountHandler : Component
{
    public KitWeapon Ref;
    public UiText textComponent;
    public int previous;

    public override void Start()
    {
        textComponent = GetComponent<UiText>();
        StartRoutine(UpdateAmmo());
        previous = Ref?.ammo ?? 0;
    }

    public IEnumerator UpdateAmmo()
    {
        var second = new WaitSeconds(1f);
        while (true)
        {
            yield return second;
            int count = Ref?.ammo ?? 0;
            if (count != previous) previous = count;
            if (textComponent != null) textComponent.Text = NumberText.Of(count);
        }
    }
}
