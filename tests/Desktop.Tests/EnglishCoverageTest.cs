using System.Text;
using System.Text.RegularExpressions;
using Game.Text;

namespace Desktop.Tests;

/// <summary>Every Chinese text in the game's code has an English entry, so no screen stays Chinese in English.</summary>
public sealed class EnglishCoverageTest
{
    private static readonly Regex Literal = new(@"(\$?@?)""((?:[^""\\\n]|\\.)*)""");
    private static readonly Regex Hole = new(@"\{[^{}]*\}");

    [Fact]
    public void Every_chinese_string_in_the_code_has_an_english_entry()
    {
        var root = RepoRoot.Find();
        var keys = TextTable.English.Entries.Keys.ToList();
        var missing = new List<string>();
        foreach (var folder in new[] { "Game", "Kit", "Desktop" })
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (var line in File.ReadLines(file, Encoding.UTF8))
            {
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                foreach (Match m in Literal.Matches(line))
                {
                    string text = m.Groups[2].Value;
                    if (!TextTable.HasChinese(text)) continue;
                    text = text.Replace("\\n", "\n").Replace("\\\"", "\"").Replace("\\\\", "\\");
                    if (m.Groups[1].Value.Contains('$')) text = Hole.Replace(text, "{0}");
                    if (TextTable.English.Covers(text)) continue;
                    if (!keys.Any(k => IsPieceOf(text, k))) missing.Add($"\"{text}\" ({Path.GetRelativePath(root, file)})");
                }
            }
        }
        Assert.True(missing.Count == 0, "No English entry in Game/text/en.json for: " + string.Join(", ", missing.Distinct()));
    }

    /// <summary>
    /// A piece of a text put together in code: beside a number's place ("第 " + level + " 关" in "第 {0} 关"),
    /// or one of the long constants a story is joined from.
    /// </summary>
    private static bool IsPieceOf(string piece, string key)
    {
        for (int i = key.IndexOf(piece, StringComparison.Ordinal); i >= 0; i = key.IndexOf(piece, i + 1, StringComparison.Ordinal))
        {
            int end = i + piece.Length;
            if (i > 0 && key[i - 1] == '}' || end < key.Length && key[end] == '{') return true;
            if (piece.Length >= 30 && (i == 0 || end == key.Length)) return true;
        }
        return false;
    }
}
