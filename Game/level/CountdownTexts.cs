using System.Globalization;

namespace Game.Level;

/// <summary>
/// A countdown's texts for every whole second from its start down to 0, made when it starts, so the ticks of a
/// level make no new string. Other values (a fraction, past zero, the other format) are formatted as met.
/// </summary>
public sealed class CountdownTexts
{
    /// <summary>An hour of countdown at most is made ahead.</summary>
    public const int MostSeconds = 3600;

    private string[] _texts = Array.Empty<string>();
    private bool _minutesAndSeconds;

    public void Prepare(float from, bool minutesAndSeconds)
    {
        int upTo = (int)Math.Clamp(MathF.Floor(from), 0, MostSeconds);
        _minutesAndSeconds = minutesAndSeconds;
        _texts = new string[upTo + 1];
        for (int s = 0; s <= upTo; s++) _texts[s] = Format(s, minutesAndSeconds);
    }

    public string For(float seconds, bool minutesAndSeconds)
    {
        int whole = (int)seconds;
        return whole == seconds && whole >= 0 && whole < _texts.Length && minutesAndSeconds == _minutesAndSeconds
            ? _texts[whole]
            : Format(seconds, minutesAndSeconds);
    }

    public static string Format(float seconds, bool minutesAndSeconds) => minutesAndSeconds
        ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", MathF.Floor(seconds / 60f), seconds % 60f)
        : seconds.ToString(CultureInfo.InvariantCulture);
}
