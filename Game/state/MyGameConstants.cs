using Engine.Settings;

namespace Game.State;

/// <summary>Names of every stored key, the process-wide campaign switch and the cash operations.</summary>
public static class MyGameConstants
{
    public static readonly string weaponsPref = "Weapons";
    public static readonly string currentLevelPref = "SelectedLevelPrefs";
    public static readonly string currentLevelPrefHalloween = "SelectedLevelPrefsHalloween";
    public static readonly string unlockedLevelPref = "UnlockedLevelsPrefs";
    public static readonly string unlockedLevelPrefHalloween = "UnlockedLevelsPrefsHalloween";
    public static readonly string fxVolume = "savedVolume";
    public static readonly string musicVolume = "savedMusicVolume";
    public static readonly string healthFactor = "HealthmultiplyFactor";
    public static readonly string gernadesQuantity = "GernadesGiven";
    public static readonly string cashPref = "cashEarned";
    public static readonly string defaultCash = "DefaultCash";
    public static readonly string equippedWeapon = "equippedWeapon";
    public static readonly string textureNo = "textureNo";
    public static readonly string isFirstTime = "isFirstTime";
    public static readonly string isFirstTimeHorror = "isFirstTimeHorror";
    public static readonly string ratePref = "rateDialoug_show";
    public static readonly string coins = "coins";
    public static readonly string EnergyBars = "EnergyBars";
    public static readonly string FirstTimeMM = "FirstTimeMM";
    public static readonly string XP = "XP";
    public static readonly string totalCoinsEarned = "totalCoinsEarned";
    public static readonly string RobotSelectionFirstTime = "RobotSelectionFirstTime";
    public static readonly string RobotSelectionFirstTimeHalloween = "RobotSelectionFirstTimeHalloween";
    public static readonly string robot1 = "robot1";
    public static readonly string robot2 = "robot2";
    public static readonly string robot3 = "robot3";
    public static readonly string robot4 = "robot4";
    public static readonly string robot5 = "robot5";
    public static readonly string robot1halloween = "robot1halloween";
    public static readonly string robot2halloween = "robot2halloween";
    public static readonly string robot3halloween = "robot3halloween";
    public static readonly string robot4halloween = "robot4halloween";
    public static readonly string robot5halloween = "robot5halloween";
    public static readonly string characterSelection = "characterSelection";
    public static readonly string characterSelectionHalloween = "characterSelectionHalloween";
    public static readonly string prev_robot = "robot";
    public static readonly string prev_robothalloween = "robothalloween";
    public static readonly string IsfirsttimeReward = "IsfirsttimeReward";
    public static readonly string characterPrefs = "characterPrefs";
    public static readonly string characterPrefsHalloween = "characterPrefsHalloween";
    public static readonly string EnergyGetter = "EnergyGetter";

    /// <summary>Which campaign the menu serves: false regular, true the second campaign. Lives for the process only.</summary>
    public static bool HalloweenMode
    {
        get => GameWorld.Kept<Kept>().HalloweenMode;
        set => GameWorld.Kept<Kept>().HalloweenMode = value;
    }

    /// <summary>The cash last read or granted by <see cref="getCash"/>; not refreshed by the setters.</summary>
    public static int cash
    {
        get => GameWorld.Kept<Kept>().Cash;
        set => GameWorld.Kept<Kept>().Cash = value;
    }

    private sealed class Kept
    {
        public bool HalloweenMode;
        public int Cash;
    }

    /// <summary>The cash balance. The first call of an installation grants the starting 10.</summary>
    public static int getCash()
    {
        if (Prefs.GetInt(defaultCash, 0) == 1)
        {
            cash = Math.Max(0, Prefs.GetInt(cashPref, 0));
            return cash;
        }
        Prefs.SetInt(defaultCash, 1);
        cash = 10;
        Prefs.SetInt(cashPref, 10);
        return 10;
    }

    /// <summary>Stores the cash balance; never below 0.</summary>
    public static void SetCash(int cashParam) => Prefs.SetInt(cashPref, Math.Max(0, cashParam));

    /// <summary>Adds to the cash balance, stopping at the largest stored integer instead of wrapping.</summary>
    public static void AddCash(int cashParam) => Prefs.SetInt(cashPref, Balances.Add(getCash(), cashParam));

    /// <summary>The stored key of weapon slot k: "Weapons" followed by k in decimal.</summary>
    public static string WeaponKey(int slot) => weaponsPref + slot;

    /// <summary>Resets the process-lifetime values, as a fresh start of the application would.</summary>
    public static void ResetProcessState()
    {
        HalloweenMode = false;
        cash = 0;
    }
}
