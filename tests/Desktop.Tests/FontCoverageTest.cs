/*
 * Compares the characters in the game's sources with charset.txt, the list the font is built from.
 * The font file itself isn't opened, so the check holds only while the font matches that list.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>Every Chinese character the game's code can show is in the shipped font, so none turns into a box.</summary>
public sealed class FontCoverageTest
{
    /// <summary>
    /// Covers Chinese punctuation, two blocks of ideographs and the full-width forms, each matched
    /// as a single UTF-16 unit.
    /// </summary>
    private static readonly Regex Wide = new(@"[\u3000-\u303f\u3400-\u4dbf\u4e00-\u9fff\uff00-\uffef]");

    [Fact]
    public void Every_chinese_character_in_the_game_code_is_in_the_font_charset()
    {
        var root = RepoRoot.Find();
        var charset = File.ReadAllText(Path.Combine(root, "assets", "fonts", "charset.txt"), Encoding.UTF8);
        var covered = new HashSet<char>(charset.Where(c => c != '\n'));

        // Sorted for a stable message; TryAdd keeps the first file in which a character was found.
        var missing = new SortedDictionary<char, string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "Game"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            // Reads the whole file, so a character that appears only in a comment must be in the
            // charset too.
            foreach (Match m in Wide.Matches(File.ReadAllText(file, Encoding.UTF8)))
                if (!covered.Contains(m.Value[0])) missing.TryAdd(m.Value[0], Path.GetRelativePath(root, file));
        }
        Assert.True(missing.Count == 0,
            "Not in the font (run tools/font/subset.sh): " + string.Join(", ", missing.Select(p => $"{p.Key} ({p.Value})")));
    }

    [Fact]
    public void The_charset_covers_latin_text_and_the_showcase_labels()
    {
        var charset = File.ReadAllText(Path.Combine(RepoRoot.Find(), "assets", "fonts", "charset.txt"), Encoding.UTF8);
        foreach (char c in "Shadow Strike 0123456789 ?!%，。现在收集地图恭喜获得奖励")
            Assert.Contains(c, charset);
    }
}
