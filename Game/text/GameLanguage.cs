using Engine.Settings;

namespace Game.Text;

/// <summary>The languages the game's texts are shown in.</summary>
public enum GameLanguage { Chinese, English }

/// <summary>
/// The player's language, kept in the stored settings so every screen reads the same choice at the moment it
/// draws. Without a stored choice the game is Chinese, as its texts are written.
/// </summary>
public static class LanguageSetting
{
    public const string Key = "GameLanguage";
    private const string ChineseCode = "zh";
    private const string EnglishCode = "en";

    public static GameLanguage Read(SettingsStore settings) =>
        settings.GetString(Key, ChineseCode) == EnglishCode ? GameLanguage.English : GameLanguage.Chinese;

    public static void Write(SettingsStore settings, GameLanguage language) =>
        settings.SetString(Key, language == GameLanguage.English ? EnglishCode : ChineseCode);

    public static GameLanguage Toggle(SettingsStore settings)
    {
        var next = Read(settings) == GameLanguage.Chinese ? GameLanguage.English : GameLanguage.Chinese;
        Write(settings, next);
        return next;
    }

    /// <summary>Chinese for a Chinese locale ("zh", "zh-CN", "zh_TW.UTF-8"), English for any other.</summary>
    public static GameLanguage ForLocale(string locale) =>
        locale != null && locale.StartsWith(ChineseCode, StringComparison.OrdinalIgnoreCase) ? GameLanguage.Chinese : GameLanguage.English;

    /// <summary>On the very first start the system's language is taken and kept; later starts keep the player's choice.</summary>
    public static void ChooseOnFirstStart(SettingsStore settings, string systemLocale)
    {
        if (!settings.HasKey(Key)) Write(settings, ForLocale(systemLocale));
    }

    public static GameLanguage? Parse(string code) => code?.ToLowerInvariant() switch
    {
        ChineseCode or "chinese" => GameLanguage.Chinese,
        EnglishCode or "english" => GameLanguage.English,
        _ => null,
    };
}
