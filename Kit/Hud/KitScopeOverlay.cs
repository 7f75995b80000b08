using Engine;
using Engine.UI;

namespace Kit;

/// <summary>Shows the scope picture while the weapon in hand is zoomed in.</summary>
public sealed class KitScopeOverlay : Component
{
    public KitWeaponSet Weapons;
    public UiImage Image;

    public override void LateUpdate()
    {
        if (Image == null) return;
        var cam = Weapons?.Player?.Camera;
        bool show = Weapons != null && Weapons.IsZoomed && cam != null && cam.FieldOfView < (Weapons.NormalFieldOfView + Weapons.Current.ZoomFieldOfView) * 0.5f;
        Image.Color = Image.Color.WithAlpha(show ? (byte)255 : (byte)0);
    }
}
