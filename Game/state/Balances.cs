using Engine.Settings;

namespace Game.State;

/// <summary>
/// Arithmetic of coins, cash, energy and counters: a sum stops at the largest stored integer instead of
/// wrapping round to a negative balance, and no balance goes (or is shown) below 0.
/// </summary>
public static class Balances
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0L, int.MaxValue);

    /// <summary>Adds to a stored balance (a negative amount takes away) and returns the new value.</summary>
    public static int Add(SettingsStore settings, string key, int amount, int defaultValue = 0)
    {
        int value = Add(settings.GetInt(key, defaultValue), amount);
        settings.SetInt(key, value);
        return value;
    }

    /// <summary>A stored balance as shown and spent: never below 0, whatever an older version stored.</summary>
    public static int Read(SettingsStore settings, string key) => Math.Max(0, settings.GetInt(key, 0));
}
