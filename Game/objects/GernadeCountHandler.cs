using System.Collections;
using Engine;
using Engine.UI;
using Kit;

namespace Game.Objects;

/// <summary>The HUD grenade count: polls the grenade weapon once a second and rewrites its label.</summary>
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
        yield return new WaitSeconds(1f);
        int count = Ref?.ammo ?? 0;
        if (count != previous) previous = count;
        if (textComponent != null) textComponent.Text = count.ToString();
        StartRoutine(UpdateAmmo());
    }
}
