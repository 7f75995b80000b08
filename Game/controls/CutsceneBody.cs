using Engine;
using Engine.Logging;

namespace Game.Controls;

/// <summary>Chooses the cutscene figure of the player's character body, never outside the figures at hand.</summary>
public static class CutsceneBody
{
    public const string CharacterKey = "characterPrefs";

    public static int StoredIndex(Engine.Settings.SettingsStore settings) => settings.GetInt(CharacterKey, 0);

    /// <summary>The figure for the body index; body 0 (with a warning) when the index has no figure.</summary>
    public static SceneObject Pick(IReadOnlyList<SceneObject> figures, int index, Log log, string owner)
    {
        if (figures == null || figures.Count == 0)
        {
            log.Warning($"{owner}: no cutscene figures.");
            return null;
        }
        if (index < 0 || index >= figures.Count)
        {
            log.Warning($"{owner}: no figure for body {index}; showing body 0.");
            index = 0;
        }
        return figures[index];
    }
}
