/*
 * Holds the two gameplay palettes and builds the widgets that depend on them. Callers pick Regular
 * or Halloween, make a frame with Dialog, get its content panel through PanelOf and add buttons
 * with DialogButton. The colours are init-only, so a palette cannot change once built and can be
 * shared by all screens.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;

namespace Game.Scenes;

/// <summary>Colours and panel styles of the gameplay screens, one palette per campaign.</summary>
public sealed class GamePlayTheme
{
    /// <summary>
    /// Both palettes set all twelve colours. A colour property added later must be set in each,
    /// since one left out silently becomes the default Color value.
    /// </summary>
    public static readonly GamePlayTheme Regular = new()
    {
        Accent = Theme.Accent,
        AccentDark = Theme.AccentDark,
        Panel = Theme.Panel,
        PanelEdge = Theme.PanelEdge,
        Header = Theme.PanelLight,
        Button = Theme.Olive,
        ButtonAlt = Theme.Steel,
        HudPanel = new Color(10, 16, 26, 170),
        Text = Theme.Text,
        SubText = Theme.TextDim,
        LoadingTop = Color.Hex(0x24323F),
        LoadingBottom = Color.Hex(0x0E141A),
    };

    /// <summary>
    /// Mixes shared Theme colours with its own; the panel, its edge and the HUD panel are partly
    /// transparent, with alpha 232, 190 and 175.
    /// </summary>
    public static readonly GamePlayTheme Halloween = new()
    {
        Accent = Theme.Pumpkin,
        AccentDark = Color.Hex(0x7A2E05),
        Panel = new Color(24, 14, 34, 232),
        PanelEdge = Color.Hex(0x9BE15D, 190),
        Header = Theme.HalloweenDark,
        Button = Theme.Halloween,
        ButtonAlt = Color.Hex(0x4B3A5C),
        HudPanel = new Color(16, 8, 24, 175),
        Text = Color.Hex(0xF6EEDD),
        SubText = Color.Hex(0xC9B8D8),
        LoadingTop = Color.Hex(0x2A1740),
        LoadingBottom = Color.Hex(0x07040C),
    };

    public Color Accent { get; init; }
    public Color AccentDark { get; init; }
    public Color Panel { get; init; }
    public Color PanelEdge { get; init; }
    public Color Header { get; init; }
    public Color Button { get; init; }
    public Color ButtonAlt { get; init; }
    public Color HudPanel { get; init; }
    public Color Text { get; init; }
    public Color SubText { get; init; }
    public Color LoadingTop { get; init; }
    public Color LoadingBottom { get; init; }

    /// <summary>A dialog frame: a rounded panel with an outline and a header strip carrying the title.</summary>
    public SceneObject Dialog(SceneObject parent, string name, string title, float width, float height)
    {
        // This outer group is what callers get back, so switching it off removes the backdrop and
        // the panel together.
        var dialog = UiBuilder.Group(parent, name);
        // The dimmed backdrop catches clicks so nothing behind the dialog reacts.
        UiBuilder.Panel(dialog, "Dim", new Color(0, 0, 0, 120), UiBuilder.Fill(), roundness: 0);
        // PanelOf finds this child by the name "Panel"; renaming it here alone breaks every dialog
        // builder that calls PanelOf.
        var panel = UiBuilder.Panel(dialog, "Panel", Panel, UiBuilder.Centered(0.5f, 0.5f, width, height), roundness: 0.06f);
        panel.GetComponent<UiImage>().OutlineColor = PanelEdge;
        // Covers 8 to 68 from the panel's top, with 8 free at either side, so dialog content has
        // to start below 68.
        var header = UiBuilder.Panel(panel, "Header", Header, UiBuilder.At(0.5f, 0, width - 16, 60, 0, 8), roundness: 0.3f);
        UiBuilder.Panel(header, "Stripe", Accent, UiBuilder.At(0.5f, 1, width - 80, 4, 0, 0), roundness: 1f);
        var caption = UiBuilder.Label(header, "Title", title, 32, Accent, UiBuilder.Fill());
        caption.Shadow = true;
        return dialog;
    }

    /// <summary>The content panel of a dialog made by <see cref="Dialog"/>.</summary>
    public static SceneObject PanelOf(SceneObject dialog) => dialog.Transform.Find("Panel").Object;

    /// <summary>
    /// Places a button in the common bottom row, with ax as the share of the panel's width where
    /// its centre lies. On a 900-wide panel, 0.2, 0.5 and 0.8 give centres 180, 450 and 720, so
    /// buttons 230 wide stay 40 apart.
    /// </summary>
    public UiButton DialogButton(SceneObject panel, string name, string caption, float ax, float width, Color color, System.Action onClick) =>
        UiBuilder.Button(panel, name, caption, color, UiBuilder.Centered(ax, 1, width, 62, 0, -52), onClick, 30, Text);

    /// <summary>A round HUD button with a painted icon; holds a named input button while pressed.</summary>
    public UiButton IconButton(SceneObject parent, string name, Sprite icon, Action<UiRect> layout, string inputButton = null, System.Action onClick = null, Color? ring = null)
    {
        var obj = UiBuilder.Panel(parent, name, HudPanel, layout, roundness: 1f);
        obj.GetComponent<UiImage>().OutlineColor = ring ?? new Color(255, 255, 255, 150);
        // With no inputButton the name stays null and the button acts only through onClick; a
        // button may also have both.
        var button = obj.AddComponent<UiButton>(b => b.HoldsInputButton = inputButton);
        if (onClick != null) button.AddListener(onClick);
        UiBuilder.Image(obj, "Icon", icon, Text, UiBuilder.Fill(14));
        return button;
    }
}
