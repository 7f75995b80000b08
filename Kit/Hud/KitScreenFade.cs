using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Kit;

/// <summary>A full-screen colour drawn over everything, faded in or out over a time.</summary>
public sealed class KitScreenFade : Component
{
    public int SortOrder = 900;

    private UiImage _image;
    private Routine _running;

    public float Alpha => _image == null ? 0f : _image.Color.A / 255f;
    public Color Color => _image?.Color ?? Color.Clear;
    public bool IsFading => _running is { IsRunning: true };

    public override void Awake()
    {
        var canvas = UiBuilder.Canvas(World, "Screen Fade", SortOrder);
        canvas.Transform.SetParent(Transform);
        _image = UiBuilder.Panel(canvas, "Fade", Color.Clear, UiBuilder.Fill(), roundness: 0f).GetComponent<UiImage>();
        _image.RaycastTarget = false;
    }

    /// <summary>
    /// With fadeIn the screen starts covered in the colour and clears over the seconds; without it the colour
    /// covers the screen by the end.
    /// </summary>
    public void Fade(Color color, float seconds, bool fadeIn)
    {
        if (_running != null) StopRoutine(_running);
        _running = StartRoutine(Run(color, seconds, fadeIn));
    }

    /// <summary>Shows or clears the colour at once.</summary>
    public void Set(Color color, float alpha)
    {
        if (_running != null) StopRoutine(_running);
        _image.Color = color.WithAlpha(alpha);
    }

    private IEnumerator Run(Color color, float seconds, bool fadeIn)
    {
        float from = fadeIn ? 1f : Alpha, to = fadeIn ? 0f : 1f;
        double start = Time.Time;
        while (true)
        {
            float k = seconds <= 0 ? 1f : (float)Math.Min(1.0, (Time.Time - start) / seconds);
            _image.Color = color.WithAlpha(from + (to - from) * k);
            if (k >= 1f) yield break;
            yield return null;
        }
    }
}
