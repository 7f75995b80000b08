using Engine;
using Engine.Rendering;

namespace Kit;

/// <summary>
/// The player's ordered weapons (see <see cref="KitWeaponSlots"/>): which one is drawn, switching to owned ones,
/// the grenade throw, aiming and zoom, and the HUD ammunition label.
/// </summary>
public sealed class KitWeaponSet : Component
{
    public List<KitWeapon> Weapons = new();
    /// <summary>Index drawn when the player starts; written by the level setup before that.</summary>
    public int FirstWeaponIndex = KitWeaponSlots.Knife;
    public KitPlayer Player;
    /// <summary>The HUD label kept up to date; found in the scene when not set.</summary>
    public IKitAmmoLabel AmmoLabel;
    public float NormalFieldOfView = 65f;
    public float AimFieldOfView = 50f;
    /// <summary>How fast the view zooms in and out (per second).</summary>
    public float ZoomSpeed = 10f;

    public int WeaponCount => Weapons.Count;
    public int CurrentIndex { get; private set; } = -1;
    public KitWeapon Current => CurrentIndex >= 0 && CurrentIndex < Weapons.Count ? Weapons[CurrentIndex] : null;
    public bool IsAiming { get; private set; }
    public bool IsZoomed => IsAiming && Current != null && Current.ZoomFieldOfView > 0;
    public KitWeapon GrenadeWeapon => Weapons.Find(w => w != null && w.Kind == KitWeaponKind.Grenade);

    private float _labelSearch;

    public override void Awake()
    {
        Player ??= Object.GetComponentInParent<KitPlayer>();
        foreach (var w in Weapons)
            if (w != null) w.Set = this;
    }

    public override void Start()
    {
        foreach (var w in Weapons)
        {
            if (w == null) continue;
            w.Set = this;
            w.Object.SetActive(false);
        }
        if (!Select(FirstWeaponIndex)) Select(KitWeaponSlots.Knife);
        PushLabel();
    }

    /// <summary>Draws the weapon at the index when it is owned. Returns whether it is now in hand.</summary>
    public bool Select(int index)
    {
        if (index < 0 || index >= Weapons.Count || Weapons[index] == null || !Weapons[index].Owned) return false;
        if (index == CurrentIndex) return true;
        Current?.Object.SetActive(false);
        CurrentIndex = index;
        var w = Weapons[index];
        w.Set = this;
        w.Object.SetActive(true);
        return true;
    }

    /// <summary>Draws the next owned weapon after the one in hand, wrapping round. Grenades without stock are skipped.</summary>
    public void NextWeapon(int direction = 1)
    {
        if (Weapons.Count == 0) return;
        int start = CurrentIndex < 0 ? 0 : CurrentIndex;
        for (int step = 1; step <= Weapons.Count; step++)
        {
            int i = ((start + direction * step) % Weapons.Count + Weapons.Count) % Weapons.Count;
            var w = Weapons[i];
            if (w == null || !w.Owned) continue;
            if (w.Kind == KitWeaponKind.Grenade && w.ammo <= 0) continue;
            Select(i);
            return;
        }
    }

    /// <summary>Throws a grenade from the grenade weapon's stock without putting the weapon in hand away.</summary>
    /// <summary>
    /// Throws one grenade from the pocket. Carried grenades can always be thrown (the HUD counts them);
    /// ownership of the grenade slot only decides whether it can be taken in hand as a weapon.
    /// </summary>
    public bool ThrowGrenade()
    {
        var g = GrenadeWeapon;
        if (g == null || g.ammo <= 0 || Player == null || Player.IsDead) return false;
        g.Set = this;
        return g.TryFire();
    }

    public override void Update()
    {
        if (Player == null || Player.IsDead) return;
        var input = Player.GetComponent<KitInput>();
        if (input == null) return;
        int key = input.WeaponKeyPressed;
        if (key > 0) Select(key);
        if (input.NextWeaponPressed) NextWeapon(1);
        else if (input.PreviousWeaponPressed) NextWeapon(-1);
        if (input.GrenadePressed && Current?.Kind != KitWeaponKind.Grenade) ThrowGrenade();
        IsAiming = input.AimHeld && Current != null && Current.Kind is KitWeaponKind.Gun or KitWeaponKind.Shotgun;
    }

    public override void LateUpdate()
    {
        UpdateZoom();
        PushLabel();
    }

    private void UpdateZoom()
    {
        var cam = Player?.Camera;
        if (cam == null) return;
        float target = !IsAiming ? NormalFieldOfView : IsZoomed ? Current.ZoomFieldOfView : AimFieldOfView;
        float k = Math.Clamp(ZoomSpeed * Time.UnscaledDeltaTime, 0f, 1f);
        cam.FieldOfView += (target - cam.FieldOfView) * k;
        if (MathF.Abs(cam.FieldOfView - target) < 0.05f) cam.FieldOfView = target;
        // The scope replaces the model in view while zoomed.
        if (Current?.Model != null) Current.Model.SetActive(!(IsZoomed && cam.FieldOfView < (NormalFieldOfView + target) * 0.5f));
        var look = Player.CameraObject?.GetComponent<KitMouseLook>();
        if (look != null) look.SensitivityScale = cam.FieldOfView / NormalFieldOfView;
    }

    private void PushLabel()
    {
        if (AmmoLabel == null || (AmmoLabel is Component c && c.Object.IsDestroyed))
        {
            AmmoLabel = null;
            _labelSearch -= Time.UnscaledDeltaTime;
            if (_labelSearch > 0) return;
            _labelSearch = 1f;
            AmmoLabel = World.FindObjectOfType<IKitAmmoLabel>(includeInactive: true);
            if (AmmoLabel == null) return;
        }
        var w = Current;
        AmmoLabel.SetCounts(w?.LoadedCount ?? 0, w?.ammo ?? 0);
    }
}
