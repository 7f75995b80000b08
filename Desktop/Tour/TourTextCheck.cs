using System.Globalization;
using Desktop.UI;
using Engine;
using Engine.UI;

namespace Desktop.Tour;

/// <summary>
/// Looks over the texts on screen the way the renderer lays them out, for lines wider or taller than their
/// boxes and for characters the font does not have (drawn as a fallback glyph).
/// </summary>
public sealed class TourTextCheck
{
    // The renderer's own measures: a line is 1.22 sizes tall, and a box may be overrun by a twentieth of a size.
    private const float LineHeight = 1.22f;
    private const float Slack = 0.05f;

    private readonly Func<char, float, float> _advance;
    private readonly HashSet<int> _charset;

    public TourTextCheck(Func<char, float, float> advance, IEnumerable<int> charset)
    {
        _advance = advance;
        _charset = new HashSet<int>(charset);
    }

    public static TourTextCheck For(GameFont font) => new(font.Advance,
        GameFont.ReadCharset(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", GameFont.CharsetFile)));

    public List<string> Problems(World world)
    {
        var problems = new List<string>();
        foreach (var item in world.Ui.DrawList)
        {
            var text = item.Object.GetComponent<UiText>();
            if (text == null || item.Rect == null || !text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text) || text.DrawColor.A == 0) continue;
            string where = $"'{TourTargets.PathOf(item.Object)}' \"{Shorten(text.Text)}\"";
            var missing = text.Text.Where(c => !char.IsWhiteSpace(c) && !_charset.Contains(c)).Distinct().ToList();
            if (missing.Count > 0)
                problems.Add($"{where} has characters the font lacks: {string.Join(" ", missing.Select(c => "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture)))}");

            var box = item.Rect.ScreenRect;
            float size = MathF.Max(1f, text.FontSize * item.Scale);
            float spacing = GameFont.Spacing(size);
            var lines = TextLayout.Wrap(text.Text, box.Width + size * Slack, c => _advance(c, size), spacing, text.Wrap);
            float widest = lines.Count == 0 ? 0 : lines.Max(l => TextLayout.Width(l, c => _advance(c, size), spacing));
            float height = size + (lines.Count - 1) * size * LineHeight;
            if (widest > box.Width + size * Slack + 1)
                problems.Add($"{where} is {widest:F0} px wide in a {box.Width:F0} px box");
            else if (height > box.Height + size * Slack + 1)
                problems.Add($"{where} needs {height:F0} px ({lines.Count} lines) in a {box.Height:F0} px tall box");
        }
        return problems;
    }

    private static string Shorten(string text) => text.Length <= 24 ? text.Replace('\n', ' ') : text[..24].Replace('\n', ' ') + "…";
}
