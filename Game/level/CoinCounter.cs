using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Level;

/// <summary>
/// Shows a coin amount counting up to the value of a source label. The source keeps the exact text the
/// controller writes; this only animates the visible copy, on unscaled time so it finishes under a freeze.
/// </summary>
public sealed class CoinCounter : Component
{
    public UiText Source;
    public UiText Display;
    public float Seconds = 0.9f;

    private int _from, _to, _shown;
    private float _elapsed;
    private string _lastSource;

    public override void LateUpdate()
    {
        if (Source == null || Display == null) return;
        if (Source.Text != _lastSource)
        {
            _lastSource = Source.Text;
            if (!int.TryParse(_lastSource, NumberStyles.Integer, CultureInfo.InvariantCulture, out _to))
            {
                Display.Text = _lastSource;
                return;
            }
            _from = _shown;
            _elapsed = 0;
        }
        if (_lastSource == null || _shown == _to && _elapsed >= Seconds) return;
        _elapsed += Time.UnscaledDeltaTime;
        float t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t);
        _shown = (int)MathF.Round(_from + (_to - _from) * eased);
        Display.Text = " " + _shown;
    }
}
