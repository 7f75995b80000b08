/*
 * Builds two overlays on the weapon screen's root, which WeaponScreen.Build stores in the
 * selection script's fields. One replaces the weapon panel and 3D display until it is closed; the
 * other covers the screen with a progress bar.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.Selection;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>The weapon screen's not-enough-cash dialog and the overlay shown while equipping starts the level.</summary>
public static class WeaponScreenDialogs
{
    /// <summary>The dialog stands in for the panel and the display, so closing it brings both back.</summary>
    public static SceneObject NotEnoughCash(SceneObject root, WeaponSelectionScript s, SceneObject display)
    {
        // Declared before Close so that the function can capture it; Close may run only once the
        // dialog has been assigned.
        SceneObject dialog = null;
        void Close()
        {
            dialog.SetActive(false);
            // Read when the dialog closes, not when it is built, so the panel stored at that
            // moment is shown.
            s._dialogue?.SetActive(true);
            display.SetActive(true);
        }
        dialog = Widgets.Dialog(root, "NotEnoughCashDialog", "现金不足!", Theme.Danger, 620, 380, out var body, Close);
        Image(body, "Cash", WeaponScreenSprites.Cash, Color.White, Centered(0.5f, 0, 120, 80, 0, 56));
        Label(body, "Text", "你的现金不够购买这把武器", 28, Theme.Text, Centered(0.5f, 0, 540, 40, 0, 130));
        Label(body, "Hint", "去商店获取更多现金", 22, Theme.TextDim, Centered(0.5f, 0, 540, 34, 0, 170)).Shadow = false;
        // Ends in the same Close as the dialog's own closing, so both ways out restore the panel
        // and display.
        Widgets.Button(body, "OkButton", "好的", Theme.Accent, Centered(0.5f, 1, 220, 62, 0, -38), () =>
        {
            Widgets.Click();
            Close();
        }, fontSize: 30, textColor: Theme.Night);
        return dialog;
    }

    public static SceneObject Loading(SceneObject root)
    {
        var screen = Panel(root, "WeaponLoading", Theme.Night, Fill(), roundness: 0f);
        Image(screen, "Emblem", Icons.Crosshair, Theme.Accent, Centered(0.5f, 0.36f, 96, 96));
        Label(screen, "TitleText", "SHADOW STRIKE", 64, Theme.Accent, Centered(0.5f, 0.5f, 900, 80));
        var track = Panel(screen, "ProgressTrack", Theme.Panel, Centered(0.5f, 0.7f, 520, 14), roundness: 1f);
        var fill = Panel(track, "ProgressFill", Theme.Accent, Fill(), roundness: 1f).GetComponent<UiImage>();
        // The bar spans its whole track and is revealed by fill amount, through the image given to
        // LoadingOverlay.
        fill.FillMethod = FillMethod.Horizontal;
        Label(screen, "LoadingText", "加载中…", 24, Theme.Text, Centered(0.5f, 0.76f, 400, 32));
        screen.AddComponent<LoadingOverlay>(o => o.ProgressFill = fill);
        // Hidden from the start, so it must be activated when loading begins.
        screen.SetActive(false);
        return screen;
    }
}
