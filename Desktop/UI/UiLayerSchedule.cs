namespace Desktop.UI;

public enum UiLayerStep
{
    /// <summary>Draw every item, as always.</summary>
    Direct,
    /// <summary>Draw every item into the layer, then the layer onto the screen.</summary>
    Compose,
    /// <summary>Draw only the layer composed before.</summary>
    Reuse,
}

/// <summary>
/// Decides how the UI is drawn this frame: once its looks held for two frames running it is composed into one
/// layer, which is drawn again while nothing changes; any change goes back to drawing every item at once, so a
/// UI that changes every frame (a pulse, a slide) pays nothing extra. Free of Raylib.
/// </summary>
public sealed class UiLayerSchedule
{
    private bool _composed;

    public UiLayerStep Next(bool sameAsLast)
    {
        if (!sameAsLast) _composed = false;
        else if (_composed) return UiLayerStep.Reuse;
        else
        {
            _composed = true;
            return UiLayerStep.Compose;
        }
        return UiLayerStep.Direct;
    }

    /// <summary>The layer no longer holds what was composed (drawn some other way, or lost).</summary>
    public void Forget() => _composed = false;
}
