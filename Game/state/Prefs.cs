/*
 * Static calls to read, write, test and delete settings, each passed straight on to the settings
 * store of the world that is current at that moment.
 */
using Engine;
using Engine.Settings;

namespace Game.State;

/// <summary>Stored settings of the game's world, for the game's static helpers that have no component at hand.</summary>
public static class Prefs
{
    /// <summary>
    /// Looked up again on every call and not kept, so after a change of world the next call reaches
    /// the new world's store. Without a world even a read throws; the default value stands in for a
    /// missing key, not for a missing store.
    /// </summary>
    private static SettingsStore Store => GameWorld.Current?.Settings
        ?? throw new InvalidOperationException("No world is running, so there are no stored settings.");

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
