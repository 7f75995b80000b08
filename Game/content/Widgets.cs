using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.State;

namespace Game.Content;

/// <summary>The game's own look for common widgets: outlined rounded buttons, icon tiles, pills and dialogs.</summary>
public static class Widgets
{
    /// <summary>Plays the click when a sound manager is there.</summary>
    public static void Click() => SoundManager_Script._instance?.buttonClickSound();

    /// <summary>A rounded, outlined button; an icon sits left of the caption when given.</summary>
    public static UiButton Button(SceneObject parent, string name, string caption, Color color, Action<UiRect> layout,
        Action onClick = null, float fontSize = 28, Sprite icon = null, Color? textColor = null)
    {
        var obj = UiBuilder.Panel(parent, name, color, layout, roundness: 0.45f);
        var image = obj.GetComponent<UiImage>();
        image.OutlineColor = color.Scale(1.35f).WithAlpha((byte)200);
        var button = obj.AddComponent<UiButton>();
        if (onClick != null) button.AddListener(onClick);
        if (icon != null)
        {
            float side = fontSize * 1.25f;
            UiBuilder.Image(obj, "Icon", icon, Color.White, UiBuilder.At(0, 0.5f, side, side, 18, 0)).GetComponent<UiRect>().Pivot = new(0, 0.5f);
            var label = UiBuilder.Label(obj, "Text", caption, fontSize, textColor ?? Theme.Text, UiBuilder.Fill(), TextAlign.Center);
            label.GetComponent<UiRect>().SizeDelta = new(-side - 24, 0);
            label.GetComponent<UiRect>().AnchoredPosition = new(side / 2 + 8, 0);
        }
        else if (!string.IsNullOrEmpty(caption))
        {
            UiBuilder.Label(obj, "Text", caption, fontSize, textColor ?? Theme.Text, UiBuilder.Fill());
        }
        return button;
    }

    /// <summary>A square tile with an icon over a short caption (the menu's bottom row).</summary>
    public static UiButton IconTile(SceneObject parent, string name, Sprite icon, string caption, Color color,
        Action<UiRect> layout, Action onClick = null)
    {
        var obj = UiBuilder.Panel(parent, name, color, layout, roundness: 0.3f);
        obj.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        var button = obj.AddComponent<UiButton>();
        if (onClick != null) button.AddListener(onClick);
        UiBuilder.Image(obj, "Icon", icon, Color.White, UiBuilder.Centered(0.5f, 0.4f, 46, 46));
        UiBuilder.Label(obj, "Text", caption, 17, Theme.Text, UiBuilder.Centered(0.5f, 0.82f, 110, 24));
        return button;
    }

    /// <summary>A round button showing only an icon.</summary>
    public static UiButton RoundIcon(SceneObject parent, string name, Sprite icon, Color color, Action<UiRect> layout, Action onClick = null)
    {
        var obj = UiBuilder.Panel(parent, name, color, layout, roundness: 1f);
        obj.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        var button = obj.AddComponent<UiButton>();
        if (onClick != null) button.AddListener(onClick);
        UiBuilder.Image(obj, "Icon", icon, Color.White, UiBuilder.Fill(12));
        // A screen's back arrow and a dialog's close cross are what Escape presses.
        if (icon == Icons.Back || icon == CloseIcon) BackKeyTarget.On(button);
        return button;
    }

    /// <summary>A dark rounded strip for status values (coins, energy).</summary>
    public static SceneObject Pill(SceneObject parent, string name, Action<UiRect> layout)
    {
        var obj = UiBuilder.Panel(parent, name, Theme.Panel, layout, roundness: 1f);
        obj.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        return obj;
    }

    /// <summary>A large title with a smaller line under it.</summary>
    public static void Title(SceneObject parent, string title, string subtitle, Color titleColor, Action<UiRect> layout, TextAlign align = TextAlign.Center)
    {
        var block = UiBuilder.Group(parent, "Title", layout);
        UiBuilder.Label(block, "TitleText", title, 44, titleColor, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0.62f); r.SizeDelta = default; }, align);
        var sub = UiBuilder.Label(block, "SubtitleText", subtitle, 20, Theme.TextDim, r => { r.AnchorMin = new(0, 0.62f); r.AnchorMax = new(1, 1); r.SizeDelta = default; }, align);
        sub.Shadow = false;
    }

    /// <summary>
    /// A dialog over a dimmed screen: a panel with a coloured header, a title and a close button. Returns the
    /// dialog's root (hidden by default); the body is the panel to fill.
    /// </summary>
    public static SceneObject Dialog(SceneObject parent, string name, string title, Color header, float width, float height,
        out SceneObject body, Action onClose = null)
    {
        var root = UiBuilder.Panel(parent, name, Theme.Scrim, UiBuilder.Fill(), roundness: 0f);
        var panel = UiBuilder.Panel(root, "Panel", Theme.Panel, UiBuilder.Centered(0.5f, 0.5f, width, height), roundness: 0.08f);
        panel.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        UiBuilder.Panel(panel, "Header", header, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(0, 72); }, roundness: 0.5f);
        UiBuilder.Label(panel, "TitleText", title, 32, Theme.Text, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(-140, 72); });
        RoundIcon(panel, "CloseButton", CloseIcon, Theme.Danger, UiBuilder.Centered(1, 0, 52, 52, -40, 36), () =>
        {
            Click();
            if (onClose != null) onClose();
            else root.SetActive(false);
        });
        body = UiBuilder.Group(panel, "Body", r => { r.Stretch(); r.SizeDelta = new(-48, -72 - 32); r.AnchoredPosition = new(0, 36); });
        root.SetActive(false);
        return root;
    }

    /// <summary>Makes a dialog's cross run only the given close operation (one that plays the click itself).</summary>
    public static UiButton RebindClose(SceneObject dialog, Action close)
    {
        var cross = dialog.Transform.Find("Panel/CloseButton").Object.GetComponent<UiButton>();
        cross.RemoveAllListeners();
        if (close != null) cross.AddListener(close);
        return cross;
    }

    public static readonly Sprite CloseIcon = Sprite.Still("Close", (p, r, tint) =>
    {
        float s = MathF.Min(r.Width, r.Height) * 0.28f;
        var c = r.Center;
        var color = Theme.Tinted(Color.White, tint);
        p.Line(c + new System.Numerics.Vector2(-s, -s), c + new System.Numerics.Vector2(s, s), s * 0.45f, color);
        p.Line(c + new System.Numerics.Vector2(-s, s), c + new System.Numerics.Vector2(s, -s), s * 0.45f, color);
    });
}
