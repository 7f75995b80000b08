using Engine;
using Engine.Rendering;
using Engine.UI;
using Kit;

namespace Game.Objects;

/// <summary>The HUD ammunition label. The kit writes the two counts; the text changes only when they do.</summary>
public sealed class AmmoText : Component, IKitAmmoLabel
{
    public int ammoGui;
    public int ammoGui2;
    public bool showMags;
    public int oldAmmo;
    public int oldAmmo2;
    public Color textColor = Color.White;
    public UiText uiTextComponent;

    public override void OnEnable() => uiTextComponent = GetComponent<UiText>();

    public override void Update()
    {
        if (ammoGui == oldAmmo && ammoGui2 == oldAmmo2) return;
        // Rewritten on every shot: into the label's own characters, no new string.
        if (uiTextComponent != null)
        {
            if (showMags) CounterText.Set(uiTextComponent, "弹药 : ", ammoGui, " / ", ammoGui2);
            else CounterText.Set(uiTextComponent, "弹药 : ", ammoGui2);
        }
        oldAmmo = ammoGui;
        oldAmmo2 = ammoGui2;
    }

    void IKitAmmoLabel.SetCounts(int inMagazine, int reserve)
    {
        ammoGui = inMagazine;
        ammoGui2 = reserve;
    }
}
