using Engine;
using Engine.UI;
using Kit;

namespace Game.Frontend;

/// <summary>
/// The desktop rows of the settings dialog: full screen (also F11), mouse sensitivity and inverted mouse
/// look. Each change is stored at once under a key of its own and takes effect at once; showing the dialog
/// reads the stored values again (F11 may have changed the window meanwhile).
/// </summary>
public sealed class PlayerControlsView : Component
{
    public UiSlider sensitivitySlider;
    public UiText sensitivityText;
    public UiText fullscreenText;
    public UiText invertText;

    public override void Awake() => sensitivitySlider?.AddListener(SensitivityChanged);

    public override void OnEnable() => Refresh();

    public override void Update()
    {
        // F11 switches the window while the dialog is open too.
        if (fullscreenText != null && fullscreenText.Text != OnOff(World.Platform.Fullscreen)) Refresh();
    }

    public void ToggleFullscreen()
    {
        Click();
        World.Platform.Fullscreen = !World.Platform.Fullscreen;
        Refresh();
    }

    public void ToggleInvertY()
    {
        Click();
        Settings.SetInt(KitMouseLook.InvertYKey, KitMouseLook.InvertY(Settings) ? 0 : 1);
        Refresh();
    }

    private void SensitivityChanged(float value)
    {
        Settings.SetFloat(KitMouseLook.SensitivityKey, value);
        ShowSensitivity(value);
    }

    private void Refresh()
    {
        float sensitivity = KitMouseLook.StoredSensitivity(Settings);
        sensitivitySlider?.SetValueWithoutNotify(sensitivity);
        ShowSensitivity(sensitivity);
        if (fullscreenText != null) fullscreenText.Text = OnOff(World.Platform.Fullscreen);
        if (invertText != null) invertText.Text = OnOff(KitMouseLook.InvertY(Settings));
    }

    private void ShowSensitivity(float value)
    {
        if (sensitivityText != null) sensitivityText.Text = value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + "x";
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static void Click() => Game.State.SoundManager_Script._instance?.buttonClickSound();
}
