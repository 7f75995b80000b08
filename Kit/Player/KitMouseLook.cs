using System.Numerics;
using Engine;

namespace Kit;

/// <summary>
/// Mouse look on the player's camera: yaw turns the parent (the body), pitch tilts the camera. The start yaw
/// comes from the level controller when there is one, else from the parent.
/// </summary>
public sealed class KitMouseLook : Component
{
    /// <summary>The player's multiplier of <see cref="Sensitivity"/>, stored by the settings dialog.</summary>
    public const string SensitivityKey = "MouseSensitivity";
    /// <summary>1 when moving the mouse up looks down.</summary>
    public const string InvertYKey = "MouseInvertY";
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;

    /// <summary>Degrees per unit of the look axes.</summary>
    public float Sensitivity = 0.15f;
    public float MinPitch = -80f;
    public float MaxPitch = 80f;
    /// <summary>When set, looking only works while the game has the cursor captured.</summary>
    public bool OnlyWhenCursorLocked;

    public float Yaw { get; private set; }
    public float Pitch { get; private set; }
    /// <summary>Scales the sensitivity (zoomed views turn slower).</summary>
    public float SensitivityScale { get; set; } = 1f;

    private KitInput _input;
    private float _recoil;

    public override void Awake() => _input = GetComponentInParentOrSelf();

    public override void Start()
    {
        var controller = KitGameLink.Controller(World);
        Yaw = controller != null ? controller.GetYRotation() : ParentYaw();
        Pitch = 0f;
        Apply();
    }

    /// <summary>Kicks the view up (weapon recoil); it settles back by itself.</summary>
    public void AddRecoil(float degrees) => _recoil += degrees;

    /// <summary>Turns the view to a yaw at once (spawn points, cutscenes).</summary>
    public void SetYaw(float yaw)
    {
        Yaw = yaw;
        Apply();
    }

    public override void Update()
    {
        if (!OnlyWhenCursorLocked || World.Screen.CursorCaptured)
        {
            // Read every frame: a change in the settings counts at once.
            float k = Sensitivity * SensitivityScale * StoredSensitivity(Settings);
            float up = InvertY(Settings) ? -1f : 1f;
            Yaw -= (_input?.LookX ?? 0f) * k;
            Pitch = Math.Clamp(Pitch + (_input?.LookY ?? 0f) * k * up, MinPitch, MaxPitch);
        }
        _recoil *= MathF.Max(0f, 1f - 10f * Time.DeltaTime);
        Apply();
    }

    /// <summary>The stored multiplier, kept within its range; 1 when none is stored or it is not a number.</summary>
    public static float StoredSensitivity(Engine.Settings.SettingsStore settings)
    {
        float v = settings.GetFloat(SensitivityKey, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, MinSensitivity, MaxSensitivity) : 1f;
    }

    public static bool InvertY(Engine.Settings.SettingsStore settings) => settings.GetInt(InvertYKey, 0) == 1;

    private void Apply()
    {
        var parent = Transform.Parent;
        if (parent != null) parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * Angles.Deg2Rad);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Math.Clamp(Pitch + _recoil, MinPitch, MaxPitch) * Angles.Deg2Rad);
    }

    private float ParentYaw()
    {
        var parent = Transform.Parent;
        return parent == null ? 0f : Angles.YawOf(parent.Forward);
    }

    private KitInput GetComponentInParentOrSelf() => Object.GetComponentInParent<KitInput>();
}
