/*
 * Derives both the bar and the dots from one elapsed time, restarted on each enable and advanced
 * by unscaled time, so slowing or pausing the game's time scale does not affect it.
 */
using Engine;
using Engine.UI;

namespace Game.Frontend;

/// <summary>Animates the loading overlay: a filling progress bar and a ring of dots chasing round.</summary>
public sealed class LoadingOverlay : Component
{
    public UiImage ProgressFill;
    public UiImage[] Dots = Array.Empty<UiImage>();
    public float FillSeconds = Menus_Script_Handler.LoadingScreenSeconds;
    public float TurnsPerSecond = 0.8f;

    private float _elapsed;

    public override void OnEnable()
    {
        _elapsed = 0f;
        Animate();
    }

    public override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        Animate();
    }

    private void Animate()
    {
        if (ProgressFill != null)
        {
            float t = Math.Clamp(_elapsed / FillSeconds, 0f, 1f);
            // Fast at first, then slowing: t = 0.5 gives 0.08 + 0.92 * 0.75 = 0.77.
            ProgressFill.FillAmount = 0.08f + 0.92f * (1f - (1f - t) * (1f - t));
        }
        int n = Dots.Length;
        if (n == 0) return;
        float head = _elapsed * TurnsPerSecond * n;
        for (int i = 0; i < n; i++)
        {
            // The second modulo wraps negatives: head 1, dot 3 of 8 gives -2, then 6 behind, so
            // alpha is 0.25.
            float behind = ((head - i) % n + n) % n;
            float alpha = 1f - behind / n;
            var dot = Dots[i];
            if (dot != null) dot.Color = dot.Color.WithAlpha(0.15f + 0.85f * alpha * alpha);
        }
    }
}
