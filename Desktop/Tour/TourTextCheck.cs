using System.Globalization;
using Desktop.UI;
using Engine;
using Engine.UI;
using Game.Text;

namespace Desktop.Tour;

/// <summary>
/// Looks over the texts on screen the way the renderer shows them, in the player's language: lines that do
/// not fit their boxes even at the smallest size the renderer shrinks to, characters the font does not have
/// (drawn as a fallback glyph), and Chinese texts with no entry in the English table.
/// </summary>
public sealed class TourTextCheck
{
    private readonly Func<char, float, float> _advance;
    private readonly HashSet<int> _charset;
    private readonly Func<IEnumerable<string>> _spilledCaptions;

    /// <param name="spilledCaptions">Captions painted by pictures in the last drawn frame that ran out of them.</param>
    public TourTextCheck(Func<char, float, float> advance, IEnumerable<int> charset, Func<IEnumerable<string>> spilledCaptions = null)
    {
        _advance = advance;
        _charset = new HashSet<int>(charset);
        _spilledCaptions = spilledCaptions;
    }

    public static TourTextCheck For(GameFont font, UiRenderer renderer) => new(font.Advance,
        GameFont.ReadCharset(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", GameFont.CharsetFile)),
        () => renderer.SpilledCaptions);

    public List<string> Problems(World world)
    {
        var problems = new List<string>(_spilledCaptions?.Invoke() ?? Enumerable.Empty<string>());
        var language = TextTable.For(LanguageSetting.Read(world.Settings));
        foreach (var item in world.Ui.DrawList)
        {
            var text = item.Object.GetComponent<UiText>();
            if (text == null || item.Rect == null || !text.IsActiveAndEnabled || string.IsNullOrEmpty(text.Text) || text.DrawColor.A == 0) continue;
            string shown = language.Show(text.Text);
            string where = $"'{TourTargets.PathOf(item.Object)}' \"{Shorten(shown)}\"";
            if (!language.Covers(text.Text))
                problems.Add($"{where} has no {language.Language} text");
            var missing = shown.Where(c => !char.IsWhiteSpace(c) && !_charset.Contains(c)).Distinct().ToList();
            if (missing.Count > 0)
                problems.Add($"{where} has characters the font lacks: {string.Join(" ", missing.Select(c => "U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture)))}");

            var box = item.Rect.ScreenRect;
            var layout = TextFit.Fit(shown, MathF.Max(1f, text.FontSize * item.Scale), box.Width, box.Height, text.Wrap, _advance);
            if (layout.Fits) continue;
            float widest = layout.Widths.Count == 0 ? 0 : layout.Widths.Max();
            if (widest > box.Width + layout.Size * TextFit.Slack + 1)
                problems.Add($"{where} is {widest:F0} px wide in a {box.Width:F0} px box");
            else
                problems.Add($"{where} needs {layout.Height:F0} px ({layout.Lines.Count} lines) in a {box.Height:F0} px tall box");
        }
        return problems;
    }

    private static string Shorten(string text) => text.Length <= 24 ? text.Replace('\n', ' ') : text[..24].Replace('\n', ' ') + "…";
}
