using Engine.UI;

namespace Desktop.UI;

/// <summary>
/// Finds the last image of the UI that hides the whole screen (a loading screen): nothing drawn before it,
/// the 3D view included, would show, so none of it needs drawing.
/// </summary>
public static class UiCover
{
    /// <summary>Index in the draw list of the last item whose image hides every pixel of the screen; -1 when none does.</summary>
    public static int Find(IReadOnlyList<UiDrawItem> items, int screenWidth, int screenHeight)
    {
        for (int i = items.Count - 1; i >= 0; i--)
            if (Hides(items[i], screenWidth, screenHeight)) return i;
        return -1;
    }

    private static bool Hides(in UiDrawItem item, int width, int height)
    {
        if (item.Rect == null || item.Clipped || item.Object.IsDestroyed) return false;
        var r = item.Rect.ScreenRect;
        if (r.X > 0 || r.Y > 0 || r.Right < width || r.Bottom < height) return false;
        var components = item.Object.Components;
        for (int c = 0; c < components.Count; c++)
            if (components[c] is UiImage image && image.Enabled && Opaque(image)) return true;
        return false;
    }

    // A plain rectangle or a picture known to paint every pixel, at full alpha and shown whole.
    private static bool Opaque(UiImage image) =>
        image.DrawColor.A == 255 && (image.FillMethod == FillMethod.None || image.FillAmount >= 1f) &&
        (image.Sprite?.Paint == null ? image.Roundness <= 0 : image.Sprite.IsOpaque);
}
