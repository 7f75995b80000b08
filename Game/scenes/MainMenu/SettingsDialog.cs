/*
 * Lays out the settings as numbered rows and connects them to the objects that act on them. Build
 * creates the dialog, fills the menu handler's fields with it and the quality buttons, and adds
 * two components to the body for the mouse, full-screen and language settings. The music and sound
 * sliders are connected to nothing here: they go back in Built, and MainMenuScene passes them to
 * the sound manager. Row, SliderRow, QualityButton and Toggle take their vertical place from
 * RowTop.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// Builds the settings dialog: the three graphics qualities, the music and sound sliders (the sound
/// manager's), mouse sensitivity, inverted mouse look, full screen and the language. Returns the dialog and its sliders.
/// </summary>
public static class SettingsDialog
{
    public const string ObjectName = "SettingsDialog";
    private const float RowHeight = 70;
    private const float LabelWidth = 330;

    public readonly record struct Built(SceneObject Dialog, MainMenuDialogs.VolumeSliders Sliders);

    public static Built Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        var dialog = Widgets.Dialog(canvas, ObjectName, "设置  SETTINGS", Theme.Steel, 920, 670, out var body);
        // Closing goes through the menu, which asks the host for its ad.
        Widgets.RebindClose(dialog, () => handler.settingsDialoug(false));
        handler.settings_Dialoug = dialog;

        Row(body, 0, "QualityLabel", "画质  QUALITY");
        // Columns count from 0, but the quality handed to the handler counts from 1: column 0
        // sends 1.
        handler.lowButton = QualityButton(body, "LowButton", "低  LOW", 0, () => handler.changeQuality_Settings(1));
        handler.mediumButton = QualityButton(body, "MediumButton", "中  MEDIUM", 1, () => handler.changeQuality_Settings(2));
        handler.highButton = QualityButton(body, "HighButton", "高  HIGH", 2, () => handler.changeQuality_Settings(3));
        // The three buttons share one pair of sprites, so a change to either sprite shows on all
        // of them.
        handler.lowButton_ON = handler.mediumButton_ON = handler.highButton_ON = QualityOn;
        handler.lowButton_OFF = handler.mediumButton_OFF = handler.highButton_OFF = QualityOff;

        var music = SliderRow(body, 1, "MusicSlider", "音乐  MUSIC");
        var effects = SliderRow(body, 2, "VolumeSlider", "音效  SOUND");

        // Created before its rows because the toggles below need its methods as click actions; its
        // fields are then filled row by row.
        var controls = body.AddComponent<PlayerControlsView>();
        // Narrower than the default 400, to leave room for the value shown at the right of the
        // row.
        var sensitivity = SliderRow(body, 3, "MouseSensitivitySlider", "鼠标灵敏度  MOUSE SENSITIVITY", width: 300);
        // The limits come from the mouse-look code, so the slider cannot offer a value outside its
        // range.
        sensitivity.MinValue = Kit.KitMouseLook.MinSensitivity;
        sensitivity.MaxValue = Kit.KitMouseLook.MaxSensitivity;
        controls.sensitivitySlider = sensitivity;
        controls.sensitivityText = Label(body, "MouseSensitivityText", "1.00x", 26, Theme.Gold, At(1, 0, 90, RowHeight, 0, RowTop(3)), TextAlign.Right);

        Row(body, 4, "InvertLabel", "反转鼠标Y轴  INVERT MOUSE Y");
        controls.invertText = Toggle(body, "InvertMouseButton", 4, controls.ToggleInvertY);
        Row(body, 5, "FullscreenLabel", "全屏 (F11)  FULLSCREEN");
        controls.fullscreenText = Toggle(body, "FullscreenButton", 5, controls.ToggleFullscreen);
        Row(body, 6, "LanguageLabel", "语言  LANGUAGE");
        var language = body.AddComponent<LanguageToggle>();
        language.label = Toggle(body, "LanguageButton", 6, language.Toggle);

        // The sound slider goes first here, although the music row stands above it.
        return new Built(dialog, new MainMenuDialogs.VolumeSliders(effects, music));
    }

    /// <summary>
    /// Row 0 starts at 8 and row 3 at 218; a new row takes the next free number.
    /// </summary>
    private static float RowTop(int row) => 8 + row * RowHeight;

    private static void Row(SceneObject body, int row, string name, string caption) =>
        Label(body, name, caption, 26, Theme.Text, At(0, 0, LabelWidth, RowHeight, 12, RowTop(row)), TextAlign.Left);

    private static UiSlider SliderRow(SceneObject body, int row, string name, string caption, float width = 400)
    {
        Row(body, row, name + "Label", caption);
        // Half the row less half the slider's height of 22 centres it: row 1 gives 78 + 35 - 11 =
        // 102.
        return Slider(body, name, Color.Hex(0x0A1020), Theme.Accent, At(0, 0, width, 22, LabelWidth + 40, RowTop(row) + RowHeight / 2 - 11));
    }

    private static UiImage QualityButton(SceneObject body, string name, string caption, int column, Action click)
    {
        // Left edges fall at 360, 526 and 692, a gap of 16 between buttons 150 wide.
        var obj = Group(body, name, At(0, 0, 150, 52, LabelWidth + 30 + column * 166, RowTop(0) + (RowHeight - 52) / 2));
        var image = obj.AddComponent<UiImage>(i => i.Sprite = QualityOff);
        obj.AddComponent<UiButton>().AddListener(click);
        Label(obj, "Text", caption, 24, Theme.Text, Fill()).Shadow = false;
        return image;
    }

    /// <summary>
    /// Returns the button's text, not the button, so that Build can give it to the component whose
    /// method the click calls.
    /// </summary>
    private static UiText Toggle(SceneObject body, string name, int row, Action click)
    {
        var button = Widgets.Button(body, name, "OFF", Theme.PanelLight, At(0, 0, 150, 52, LabelWidth + 30, RowTop(row) + (RowHeight - 52) / 2),
            click, fontSize: 24);
        return button.Object.GetComponentInChildren<UiText>(includeInactive: true);
    }

    public static readonly Sprite QualityOn = Sprite.Still("QualityOn", (p, r, tint) =>
        p.FillRoundedRect(r, 0.45f, Theme.Tinted(Theme.Accent, tint)));

    public static readonly Sprite QualityOff = Sprite.Still("QualityOff", (p, r, tint) =>
    {
        p.FillRoundedRect(r, 0.45f, Theme.Tinted(Theme.PanelEdge, tint));
        // The inset of 3 leaves the edge colour visible as a border.
        var inner = new RectF(r.X + 3, r.Y + 3, r.Width - 6, r.Height - 6);
        p.FillRoundedRect(inner, 0.45f, Theme.Tinted(Theme.PanelLight, tint));
    });
}
