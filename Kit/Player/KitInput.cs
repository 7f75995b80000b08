using Engine;

namespace Kit;

/// <summary>
/// The player's controls, read from the engine's named buttons and axes. The desktop feeds them from keyboard
/// and mouse; on-screen buttons hold the same names, so both drive the kit alike.
/// </summary>
public sealed class KitInput : Component
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Fire = "Fire";
    public const string Aim = "Aim";
    public const string Jump = "Jump";
    public const string Reload = "Reload";
    public const string Grenade = "Grenade";
    public const string Run = "Run";
    public const string Crouch = "Crouch";
    public const string NextWeapon = "NextWeapon";

    private static readonly string[] WeaponKeys = Enumerable.Range(0, 10).Select(n => "Weapon" + n).ToArray();

    /// <summary>Name of the button that draws weapon slot key n (1..9); made once, as it is asked for every frame.</summary>
    public static string WeaponKey(int n) => n >= 0 && n < WeaponKeys.Length ? WeaponKeys[n] : "Weapon" + n;

    /// <summary>Off while the player is dead or a dialog owns the controls.</summary>
    public bool Active = true;

    public float MoveX => Active ? Input.GetAxis(Horizontal) : 0f;
    public float MoveY => Active ? Input.GetAxis(Vertical) : 0f;
    public float LookX => Active ? Input.GetAxis(MouseX) : 0f;
    public float LookY => Active ? Input.GetAxis(MouseY) : 0f;
    public bool FireHeld => Active && Input.GetButton(Fire) && !ClickingOtherUi;
    public bool FirePressed => Active && Input.GetButtonDown(Fire) && !ClickingOtherUi;
    public bool AimHeld => Active && Input.GetButton(Aim);
    public bool JumpPressed => Active && Input.GetButtonDown(Jump);
    public bool ReloadPressed => Active && Input.GetButtonDown(Reload);
    public bool GrenadePressed => Active && Input.GetButtonDown(Grenade);
    public bool RunHeld => Active && Input.GetButton(Run);
    public bool CrouchHeld => Active && Input.GetButton(Crouch);
    public bool NextWeaponPressed => Active && (Input.GetButtonDown(NextWeapon) || Input.WheelDelta < 0);
    public bool PreviousWeaponPressed => Active && Input.WheelDelta > 0;

    /// <summary>
    /// The mouse button also means "Fire", so a click on a dialog or on another on-screen button must not shoot;
    /// a click on the on-screen fire button does.
    /// </summary>
    private bool ClickingOtherUi
    {
        get
        {
            if (!Input.PointerOverUi) return false;
            var hit = World.Ui.HitTest(Input.PointerPosition);
            return hit?.GetComponentInParent<Engine.UI.UiButton>()?.HoldsInputButton != Fire;
        }
    }

    /// <summary>The weapon key pressed this frame (1..9), or 0.</summary>
    public int WeaponKeyPressed
    {
        get
        {
            if (!Active) return 0;
            for (int n = 1; n <= 9; n++)
                if (Input.GetButtonDown(WeaponKey(n))) return n;
            return 0;
        }
    }
}
