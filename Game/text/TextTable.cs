using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Game.Text;

/// <summary>
/// The texts of one language, keyed by the game's own Chinese text. Labels keep their Chinese text; the
/// table is asked where a text is drawn, so a language change shows at the next frame. Numbers in a text
/// are matched by a key that holds "{0}", "{1}"... in their place ("第 {0} 关" for "第 3 关"), and a text
/// being typed out letter by letter shows the same share of its translation. A Chinese lead-in ending in "："
/// is translated before a detail that has no Chinese (a file name, a system message).
/// </summary>
public sealed partial class TextTable
{
    private const int CacheLimit = 4096;
    // Only long texts are typed out; a short text that misses is a missing entry, not a typed beginning.
    private const int TypedTextLength = 40;
    private static readonly string[] Separators = { "\n", " · " };
    // Most numbered texts hold one or two numbers; more go the slower way.
    private const int MostNumbers = 8;
    private const int LongestNumberedKey = 256;
    private readonly Dictionary<string, string> _entries;
    private readonly ConcurrentDictionary<string, string> _shown = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _entriesByChars;
    private readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _shownByChars;
    private readonly bool _byChars;

    private TextTable(GameLanguage language, Dictionary<string, string> entries)
    {
        Language = language;
        _entries = entries;
        _shownByChars = _shown.GetAlternateLookup<ReadOnlySpan<char>>();
        _byChars = entries != null && entries.TryGetAlternateLookup(out _entriesByChars);
    }

    public static TextTable Chinese { get; } = new(GameLanguage.Chinese, null);
    public static TextTable English { get; } = new(GameLanguage.English, Load("en.json"));

    public static TextTable For(GameLanguage language) => language == GameLanguage.English ? English : Chinese;

    public GameLanguage Language { get; }
    public IReadOnlyDictionary<string, string> Entries => _entries ?? new Dictionary<string, string>();

    /// <summary>The text as the player reads it; a text without an entry is shown as it is.</summary>
    public string Show(string text)
    {
        if (_entries == null || string.IsNullOrEmpty(text) || !HasChinese(text)) return text;
        if (_shown.TryGetValue(text, out var shown)) return shown;
        shown = Lookup(text) ?? text;
        // Texts with changing numbers (ammunition, coins) would grow the cache without end.
        if (_shown.Count >= CacheLimit) _shown.Clear();
        _shown[text] = shown;
        return shown;
    }

    /// <summary>
    /// The text as the player reads it, read from characters (a counter rewritten on every shot): a text with
    /// changing numbers is filled into the buffer from its numbered entry, with no new string. Any other text
    /// is shown as <see cref="Show(string)"/> shows it.
    /// </summary>
    public ReadOnlySpan<char> Show(ReadOnlySpan<char> text, ref char[] buffer)
    {
        if (_entries == null || text.IsEmpty || !HasChinese(text)) return text;
        if (_shownByChars.TryGetValue(text, out var shown)) return shown;
        if (_byChars)
        {
            if (_entriesByChars.TryGetValue(text, out var found)) return found;
            if (TryFillNumbered(text, ref buffer, out int length)) return buffer.AsSpan(0, length);
        }
        return Show(text.ToString());
    }

    /// <summary>Whether a text has an entry in this table (always true for Chinese and for texts without Chinese).</summary>
    public bool Covers(string text) => _entries == null || string.IsNullOrEmpty(text) || !HasChinese(text) || Lookup(text) != null;

    /// <summary>Whether a text holds Chinese characters (punctuation alone does not count).</summary>
    public static bool HasChinese(string text) => HasChinese(text.AsSpan());

    public static bool HasChinese(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c is >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF') return true;
        return false;
    }

    private string Lookup(string text)
    {
        if (_entries.TryGetValue(text, out var found)) return found;
        var numbers = new List<string>();
        string key = Number().Replace(text, m =>
        {
            numbers.Add(m.Value);
            return "{" + (numbers.Count - 1).ToString(CultureInfo.InvariantCulture) + "}";
        });
        if (numbers.Count > 0 && _entries.TryGetValue(key, out var template))
            return Slot().Replace(template, m => int.TryParse(m.Groups[1].Value, out int i) && i < numbers.Count ? numbers[i] : m.Value);
        // Lines, and parts joined by " · " (a campaign and a level name), are translated one by one.
        foreach (var separator in Separators)
        {
            if (!text.Contains(separator, StringComparison.Ordinal)) continue;
            var parts = text.Split(separator).Select(part => HasChinese(part) ? Lookup(part) : part).ToList();
            if (parts.All(p => p != null)) return string.Join(separator, parts);
        }
        return WithDetail(text) ?? TypedBeginning(text);
    }

    // "弹药 : 12 / 240" through "弹药 : {0} / {1}", as Lookup does it, without a string on the way.
    private bool TryFillNumbered(ReadOnlySpan<char> text, ref char[] buffer, out int length)
    {
        length = 0;
        Span<char> key = stackalloc char[LongestNumberedKey];
        Span<int> starts = stackalloc int[MostNumbers];
        Span<int> lengths = stackalloc int[MostNumbers];
        int keyLength = 0, numbers = 0;
        for (int i = 0; i < text.Length;)
        {
            if (!char.IsDigit(text[i]))
            {
                if (keyLength == key.Length) return false;
                key[keyLength++] = text[i++];
                continue;
            }
            if (numbers == MostNumbers || keyLength + 3 > key.Length) return false;
            int start = i;
            while (i < text.Length && char.IsDigit(text[i])) i++;
            starts[numbers] = start;
            lengths[numbers] = i - start;
            key[keyLength++] = '{';
            key[keyLength++] = (char)('0' + numbers++);
            key[keyLength++] = '}';
        }
        if (numbers == 0 || !_entriesByChars.TryGetValue(key[..keyLength], out var template)) return false;

        int needed = template.Length + text.Length;
        if (buffer == null || buffer.Length < needed) buffer = new char[Math.Max(64, needed)];
        for (int i = 0; i < template.Length;)
        {
            int close = template[i] == '{' ? template.IndexOf('}', i + 1) : -1;
            if (close > i + 1 && int.TryParse(template.AsSpan(i + 1, close - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int slot) && slot < numbers)
            {
                text.Slice(starts[slot], lengths[slot]).CopyTo(buffer.AsSpan(length));
                length += lengths[slot];
                i = close + 1;
            }
            else buffer[length++] = template[i++];
        }
        return true;
    }

    // "无法保存进度，稍后重试：" + a file name or a system message: the Chinese lead-in is the entry.
    private string WithDetail(string text)
    {
        int colon = text.IndexOf('：');
        if (colon < 0 || colon == text.Length - 1 || HasChinese(text[(colon + 1)..])) return null;
        return _entries.TryGetValue(text[..(colon + 1)], out var lead) ? lead + text[(colon + 1)..] : null;
    }

    private string TypedBeginning(string text)
    {
        foreach (var (key, value) in _entries)
        {
            if (key.Length < TypedTextLength || key.Length <= text.Length || !key.StartsWith(text, StringComparison.Ordinal)) continue;
            int letters = (int)Math.Round((double)value.Length * text.Length / key.Length);
            return value[..Math.Clamp(letters, 1, value.Length)];
        }
        return null;
    }

    private static Dictionary<string, string> Load(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Game.Text." + name)
            ?? throw new InvalidOperationException($"The text table '{name}' is not built into the game.");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(stream) ?? new Dictionary<string, string>();
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Slot();
}
